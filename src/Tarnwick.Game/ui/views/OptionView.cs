using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Sound and music switches; one instance per window that offers options.</summary>
public class OptionView : GenericViews
{
    public Text? musicText;
    public Text? soundText;
    public Toggle? soundToggle;
    public Toggle? musicToggle;
    public Button? BackButton;
    public bool IsMainMenu;
    public bool isGameMode;
}

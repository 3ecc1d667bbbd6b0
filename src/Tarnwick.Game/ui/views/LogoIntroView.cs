namespace Tarnwick.Game.UI;

/// <summary>The word-mark's intro: hidden when created, and opening it shows nothing.</summary>
public class LogoIntroView : GenericViews
{
    public override void Open()
    {
    }
}

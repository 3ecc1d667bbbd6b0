namespace Tarnwick.Game.UI;

public class SelectArenaModeView : GenericViews
{
}

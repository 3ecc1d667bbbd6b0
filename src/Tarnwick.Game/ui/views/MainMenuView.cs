namespace Tarnwick.Game.UI;

public class MainMenuView : GenericViews
{
}

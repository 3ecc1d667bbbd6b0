namespace Tarnwick.Game.UI;

public class MenuGameView : GenericViews
{
}

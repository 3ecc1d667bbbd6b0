namespace Tarnwick.Game.UI;

public class GameView : GenericViews
{
}

namespace Tarnwick.Game.UI;

public class LoseArenaView : GenericViews
{
}

namespace Tarnwick.Game.UI;

public class WinArenaIntermediate : GenericViews
{
}

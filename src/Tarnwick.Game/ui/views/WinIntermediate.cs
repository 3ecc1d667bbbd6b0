namespace Tarnwick.Game.UI;

public class WinIntermediate : GenericViews
{
}

namespace Tarnwick.Game.UI;

/// <summary>A plain view holder with no behaviour of its own.</summary>
public class StandardViewController : GenericViewController
{
}

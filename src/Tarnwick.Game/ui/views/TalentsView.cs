/*
 * Adds no state or behaviour to what GenericViews provides.
 */
namespace Tarnwick.Game.UI;

public class TalentsView : GenericViews
{
}

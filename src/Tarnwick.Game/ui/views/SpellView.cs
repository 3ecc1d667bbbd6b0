/*
 * Opens and closes as GenericViews does, with nothing overridden.
 */
namespace Tarnwick.Game.UI;

public class SpellView : GenericViews
{
}

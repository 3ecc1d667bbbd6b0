/*
 * Depends on GenericViews for all behaviour and overrides nothing.
 */
namespace Tarnwick.Game.UI;

public class TowersView : GenericViews
{
}

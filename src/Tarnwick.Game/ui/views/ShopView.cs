/*
 * Has only what GenericViews gives it, with no own members.
 */
namespace Tarnwick.Game.UI;

public class ShopView : GenericViews
{
}

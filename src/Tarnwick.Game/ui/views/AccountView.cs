/*
 * Takes all its behaviour from GenericViews and adds none itself.
 */
namespace Tarnwick.Game.UI;

public class AccountView : GenericViews
{
}

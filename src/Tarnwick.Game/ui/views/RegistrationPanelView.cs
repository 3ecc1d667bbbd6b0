/*
 * Uses the behaviour of GenericViews unchanged and adds no members.
 */
namespace Tarnwick.Game.UI;

public class RegistrationPanelView : GenericViews
{
}

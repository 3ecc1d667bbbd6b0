/*
 * Leaves all behaviour to GenericViews and declares no members.
 */
namespace Tarnwick.Game.UI;

public class ResetPasswordView : GenericViews
{
}

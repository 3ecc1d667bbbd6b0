/*
 * Marks one window root; showing, hiding and waking come from GenericWindows.
 */
namespace Tarnwick.Game.UI;

public class MainMenuWindow : GenericWindows
{
}

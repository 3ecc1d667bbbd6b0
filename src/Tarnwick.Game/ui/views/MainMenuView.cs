/*
 * Holds four optional button references on top of GenericViews and attaches no handlers itself.
 */
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

public class MainMenuView : GenericViews
{
    public Button? playButton;
    public Button? loreButton;
    public Button? optionsButton;
    public Button? quitButton;
}

/*
 * Finds the tagged background's animator when the window starts; it stays null if there is none.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.UI;

public class StartMenuWindowViewController : GenericViewController
{
    public Animation? Anim;
    public Animator? ParallaxBackground;

    protected override void OnStarted() =>
        ParallaxBackground = Engine.FindWithTag("background")?.GetComponentInChildren<Animator>();
}

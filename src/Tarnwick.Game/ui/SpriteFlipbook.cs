/*
 * Advances through a list of sprites on unscaled time, so the pictures keep turning while the
 * game's time scale is zero. Enabling restarts at the first frame, and both enabling and updating
 * draw through the same method.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Cycles an interface image through its frames: the walking invaders and growing towers of the lore book.</summary>
public class SpriteFlipbook : Component
{
    public Image? Target;
    public List<Sprite> Frames = new();
    private float framesPerSecond = 8f;

    [NonSerialized] private float clock;
    [NonSerialized] private int frame;

    protected override void OnEnable()
    {
        clock = 0;
        frame = 0;
        Show();
    }

    protected override void Update()
    {
        if (Frames.Count == 0 || framesPerSecond <= 0) return;
        clock += Time.UnscaledDeltaTime;
        var step = 1f / framesPerSecond;
        // A long update may cross several frames: at 8 per second a step is 0.125 s, so 0.3 s
        // advances two and carries 0.05 s over.
        while (clock >= step)
        {
            clock -= step;
            frame = (frame + 1) % Frames.Count;
        }
        Show();
    }

    private void Show()
    {
        var image = Target ?? GetComponent<Image>();
        // The remainder keeps the index in range if the list was swapped for a shorter one since
        // the last step.
        if (image != null && Frames.Count > 0) image.Sprite = Frames[frame % Frames.Count];
    }
}

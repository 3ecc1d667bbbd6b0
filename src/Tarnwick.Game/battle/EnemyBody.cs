using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Battle;

/// <summary>
/// An enemy's animated body: plays the walk cycle of the current leg on game time, can be held still for a
/// while (freezing) and plays a death picture of a known length.
/// </summary>
public class EnemyBody : Component
{
    public SpriteRenderer? Renderer;
    public EnemyWalkSet? Walk;

    /// <summary>Mirrors the body on top of the walk set's own flip.</summary>
    public bool Mirrored;

    public Sprite? DeathSprite;
    private float deathLength = 0.6f;

    /// <summary>Speed of the animation.</summary>
    public float TimeScale = 1f;

    /// <summary>Seconds the animation stays still before it goes on; counts down like the time it holds.</summary>
    public float Delay;

    [NonSerialized] private float clipTime;
    [NonSerialized] private bool dying;

    /// <summary>Puts on a new walk cycle from its first picture.</summary>
    public void SetWalk(EnemyWalkSet? walk, bool mirrored)
    {
        Walk = walk;
        Mirrored = mirrored;
        clipTime = 0;
        Apply();
    }

    /// <summary>Shows the death picture; returns how long the death lasts.</summary>
    public float PlayDeath()
    {
        dying = true;
        Delay = 0;
        clipTime = 0;
        if (Renderer != null && DeathSprite != null) Renderer.Sprite = DeathSprite;
        return deathLength;
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        var step = Time.DeltaTime * (float.IsNaN(TimeScale) || TimeScale < 0 ? 0 : TimeScale);
        if (Delay > 0)
        {
            Delay -= step;
            if (Delay > 0) return;
            step = -Delay;
            Delay = 0;
        }

        clipTime += step;
        if (dying)
        {
            // Fades out over the death.
            if (Renderer != null && deathLength > 0)
            {
                var c = Renderer.Color;
                Renderer.Color = c with { A = Math.Clamp(1f - clipTime / deathLength, 0f, 1f) };
            }

            return;
        }

        Apply();
    }

    private void Apply()
    {
        if (Renderer == null || dying || Walk == null || Walk.Frames.Count == 0) return;
        var index = Walk.FrameTime <= 0 ? 0 : (int)(clipTime / Walk.FrameTime) % Walk.Frames.Count;
        Renderer.Sprite = Walk.Frames[index];
        Renderer.FlipX = Walk.FlipX ^ Mirrored;
    }
}

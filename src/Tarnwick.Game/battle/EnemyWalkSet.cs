using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The body an enemy wears on one diagonal leg of its path: a looping cycle of pictures, drawn mirrored when
/// <see cref="FlipX"/> is set. Shared between copies like any picture.
/// </summary>
public sealed class EnemyWalkSet(string name, Sprite[] frames, bool flipX, float frameTime = 0.12f) : IAsset
{
    public string Name { get; } = name;
    public IReadOnlyList<Sprite> Frames { get; } = frames;
    public bool FlipX { get; } = flipX;

    /// <summary>Seconds each picture shows.</summary>
    public float FrameTime { get; } = frameTime;

    public override string ToString() => $"EnemyWalkSet({Name})";
}

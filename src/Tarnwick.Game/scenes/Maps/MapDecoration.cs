using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>
/// One picture laid on the map for looks only: no collider, never over a road or a build tile.
/// Decorations draw above the ground and below the roads; among themselves by <see cref="SortingOrder"/>.
/// </summary>
public sealed record MapDecoration(string Sprite, Vector2 Position, float Scale, bool FlipX, int SortingOrder)
{
    /// <summary>Sorting order of flat patches (water), below every upright decoration.</summary>
    public const int PatchOrder = -30000;

    public Color Tint { get; init; } = Color.White;

    /// <summary>A flat patch of ground (a pond, a river) rather than something standing on it.</summary>
    public bool IsPatch => Sprite.StartsWith("ground.", StringComparison.Ordinal);

    /// <summary>An upright thing: lower on the screen draws in front.</summary>
    public static MapDecoration Upright(string sprite, float x, float y, float scale = 1f, bool flipX = false) =>
        new(sprite, new Vector2(x, y), scale, flipX, -GameMath.RoundToInt(y * 100f));

    /// <summary>A flat patch, drawn under everything upright.</summary>
    public static MapDecoration Patch(string sprite, float x, float y, float scale = 1f) =>
        new(sprite, new Vector2(x, y), scale, false, PatchOrder);
}

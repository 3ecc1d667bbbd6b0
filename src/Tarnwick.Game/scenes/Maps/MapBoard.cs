using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>
/// The battle board every campaign map is laid on: 16:9, filling the screen at full zoom with the camera at
/// the origin, and the screen areas the battle interface covers, where no build tile may sit.
/// </summary>
public static class MapBoard
{
    public const float Width = 19.2f;
    public const float Height = 10.8f;
    public const float HalfWidth = Width / 2f;
    public const float HalfHeight = Height / 2f;

    /// <summary>A build tile's footprint, about the pad picture's size.</summary>
    public const float TileSize = 1.2f;

    /// <summary>The top bar of the battle screen (gold, ammunition, waves, village health).</summary>
    public static readonly Rect HudBar = new(-HalfWidth, HalfHeight - 1.1f, Width, 1.1f);

    /// <summary>The spell buttons, bottom left.</summary>
    public static readonly Rect SpellCorner = new(-HalfWidth, -HalfHeight, 5.4f, 1.7f);

    /// <summary>The speed buttons, bottom right.</summary>
    public static readonly Rect SpeedCorner = new(HalfWidth - 4f, -HalfHeight, 4f, 1.7f);

    public static IReadOnlyList<Rect> InterfaceAreas { get; } = [HudBar, SpellCorner, SpeedCorner];

    public static bool Contains(Vector2 p) => MathF.Abs(p.X) <= HalfWidth && MathF.Abs(p.Y) <= HalfHeight;

    /// <summary>The square a build tile takes around its position.</summary>
    public static Rect TileRect(Vector2 tile) => new(tile.X - (TileSize / 2f), tile.Y - (TileSize / 2f), TileSize, TileSize);
}

using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>
/// The fifteen campaign maps, indexed by <see cref="CampaignLevel"/>. Early maps are short lessons with a
/// handful of tiles at the bends; from Level_11 on every map has two roads that meet or run side by side.
/// The maps themselves are in the Early, Middle and Late parts of this class.
/// </summary>
public static partial class CampaignMaps
{
    /// <summary>The first level with two roads.</summary>
    public const CampaignLevel TwinRoadsFrom = CampaignLevel.Level_11;

    // Snow on the pines and rocks of the winter maps; soot on what the fire left standing.
    private static readonly Color frosted = new(0.72f, 0.86f, 1f);
    private static readonly Color charred = new(0.38f, 0.32f, 0.28f);
    private static readonly Color sooty = new(0.66f, 0.62f, 0.58f);

    public static IReadOnlyList<MapLayout> All { get; } =
    [
        Level01(), Level02(), Level03(), Level04(), Level05(),
        Level06(), Level07(), Level08(), Level09(), Level10(),
        Level11(), Level12(), Level13(), Level14(), Level15(),
    ];

    public static MapLayout Get(CampaignLevel level) =>
        level is >= CampaignLevel.Level_Tutorial and < CampaignLevel.None
            ? All[(int)level]
            : throw new ArgumentOutOfRangeException(nameof(level), level, "Only the fifteen campaign levels have maps.");

    // The factory gets dearer to heal with as the campaign goes on; its levels keep one price list.
    private static FactorySettings Factory(int heal) => new([0, 120, 200], [10, 16, 24], heal);

    private static Vector2 P(double x, double y) => new((float)x, (float)y);

    private static MapDecoration Tree(double x, double y, double scale = 1, bool flip = false) => Upright("deco.tree", x, y, scale, flip);

    private static MapDecoration Pine(double x, double y, double scale = 1, bool flip = false) => Upright("deco.pine", x, y, scale, flip);

    private static MapDecoration Rock(double x, double y, double scale = 1, bool flip = false) => Upright("deco.rock", x, y, scale, flip);

    private static MapDecoration Bush(double x, double y, double scale = 1, bool flip = false) => Upright("deco.bush", x, y, scale, flip);

    private static MapDecoration Fence(double x, double y, double scale = 1, bool flip = false) => Upright("deco.fence", x, y, scale, flip);

    private static MapDecoration Water(double x, double y, double scale = 1) => MapDecoration.Patch("ground.water", (float)x, (float)y, (float)scale);

    private static MapDecoration Upright(string sprite, double x, double y, double scale, bool flip) =>
        MapDecoration.Upright(sprite, (float)x, (float)y, (float)scale, flip);

    private static MapDecoration Tinted(MapDecoration decoration, Color tint) => decoration with { Tint = tint };
}

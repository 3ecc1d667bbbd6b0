using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>What a battle map needs to become a level object, in world units (y up).</summary>
public sealed record BattleLayout
{
    public required CampaignLevel LevelName { get; init; }
    public required IReadOnlyList<Vector2> Path1 { get; init; }
    public IReadOnlyList<Vector2> Path2 { get; init; } = [];
    public required IReadOnlyList<Vector2> BuildTiles { get; init; }

    /// <summary>The village gate, where the "end_point" trigger sits.</summary>
    public required Vector2 VillagePosition { get; init; }

    public Vector2 FactoryPosition { get; init; }
    public bool HasFactory { get; init; } = true;
    public int[] AmmoUpgradeCost { get; init; } = [0, 150, 300];
    public int[] AmmoIncomeUpgrade { get; init; } = [20, 30, 40];
    public int HealthUpgradeCost { get; init; } = 50;
    public string TitleNotification { get; init; } = "";
    public string DescriptionLevel { get; init; } = "";
    public TowerUnlocked[]? Towers { get; init; }
    public SpellCampaignUnlock[]? Spells { get; init; }
}

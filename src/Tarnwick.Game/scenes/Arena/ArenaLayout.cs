using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Scenes.Maps;

namespace Tarnwick.Game.Scenes.Arena;

/// <summary>One arena challenge's scene data: its map, what it offers, its reward and the texts that explain it.</summary>
public sealed record ArenaLayout
{
    public required ArenaBundle Bundle { get; init; }
    public required MapLayout Map { get; init; }

    /// <summary>The rule in one line, as the selection card and the battle's corner show it.</summary>
    public required string Rule { get; init; }

    /// <summary>The tower kinds and highest levels, in <see cref="TowerName"/> order.</summary>
    public required byte[] TowerRanks { get; init; }

    /// <summary>The rank each spell is lent at, in <see cref="SpellName"/> order; 0 = not offered.</summary>
    public required byte[] SpellRanks { get; init; }

    /// <summary>Medallions of the first win.</summary>
    public int Reward { get; init; } = 5;

    public bool HasFactory { get; init; } = true;

    public TowerUnlocked[] Towers() =>
        TowerRanks.Select((rank, i) => new TowerUnlocked { Name = (TowerName)i, CurrentSkin = SkinName.Skin1, Rank = rank }).ToArray();

    public SpellCampaignUnlock[] Spells() =>
        SpellRanks.Select((rank, i) => new SpellCampaignUnlock
        {
            Spell = new SpellUnlocked { Name = (SpellName)i, Rank = Math.Max((byte)1, rank) },
            IsUnlocked = rank > 0,
        }).ToArray();
}

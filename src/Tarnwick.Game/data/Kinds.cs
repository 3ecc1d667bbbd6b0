using System.Collections.ObjectModel;

namespace Tarnwick.Game.Data;

/// <summary>
/// The kinds of towers, spells and invaders, and how many levels, ranks and challenges there are, read
/// from their enums so that a kind added there is counted everywhere. The keys are the lower-case names
/// the art is filed under ("tower.arrow.1", "enemy.elf.front.walk0").
/// </summary>
public static class Kinds
{
    public static ReadOnlyCollection<TowerName> Towers { get; } = Array.AsReadOnly(Enum.GetValues<TowerName>());
    public static ReadOnlyCollection<SpellName> Spells { get; } = Array.AsReadOnly(Enum.GetValues<SpellName>());
    public static ReadOnlyCollection<EnemyType> Invaders { get; } = Array.AsReadOnly(Enum.GetValues<EnemyType>());

    /// <summary>The spells cast at a place the player picks, in the order a tap tries them; frost nova takes the whole board.</summary>
    public static ReadOnlyCollection<SpellName> AimedSpells { get; } =
        Array.AsReadOnly([SpellName.HailOfArrows, SpellName.Fireball, SpellName.PoisonBottles]);

    public static int TowerCount => Towers.Count;
    public static int SpellCount => Spells.Count;
    public static int InvaderCount => Invaders.Count;

    public const int CampaignLevels = (int)CampaignLevel.None;
    public const int Challenges = (int)ArenaBundle.None;

    /// <summary>A spell's highest rank (rank IV).</summary>
    public const int SpellRanks = (int)SpellRank.Rank4;

    /// <summary>A tower's highest level.</summary>
    public const int TowerLevels = (int)TowerLevel.Level3;

    public static ReadOnlyCollection<string> TowerKeys { get; } = Keys(Towers);
    public static ReadOnlyCollection<string> InvaderKeys { get; } = Keys(Invaders);

    private static ReadOnlyCollection<string> Keys<T>(IEnumerable<T> kinds) where T : struct, Enum =>
        Array.AsReadOnly(kinds.Select(k => k.ToString().ToLowerInvariant()).ToArray());
}

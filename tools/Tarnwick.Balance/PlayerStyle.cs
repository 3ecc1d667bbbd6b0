namespace Tarnwick.Balance;

/// <summary>The reference player's habits; the defaults are the good player, the one Hard is measured with.</summary>
public sealed record PlayerStyle
{
    /// <summary>The style's name in the balance table.</summary>
    public string Name { get; init; } = "good";

    public bool CastSpells { get; init; } = true;

    /// <summary>Builds and upgrades by the towers' prices; off where another player buys (the random towers).</summary>
    public bool Purchases { get; init; } = true;

    /// <summary>Uses the arena challenge's power.</summary>
    public bool UsePower { get; init; } = true;

    /// <summary>Buys factory levels when short of ammunition and heals the village there.</summary>
    public bool UseFactory { get; init; } = true;

    /// <summary>Presses go-now when the last wave came through without a leak and every tower is loaded.</summary>
    public bool GoNow { get; init; } = true;

    /// <summary>Frames of 0.02 s between two looks at the battle.</summary>
    public int DecisionFrames { get; init; } = 10;

    /// <summary>Weight of an upgrade's extra firepower against a new tower's.</summary>
    public float UpgradeBias { get; init; } = 1f;

    /// <summary>While saving for the best purchase, an affordable one at least this good (as a share) is taken instead.</summary>
    public float SettleFor { get; init; } = 0.7f;

    public int TowersBeforeFactory { get; init; } = 2;

    /// <summary>Heals while the village has at most this share of its health left.</summary>
    public float HealBelow { get; init; } = 0.5f;

    /// <summary>Invaders an area spell must catch, unless one is about to reach the gate.</summary>
    public int SpellCrowd { get; init; } = 3;

    /// <summary>Invaders on the map before the Frost Nova is worth casting, unless one is about to reach the gate.</summary>
    public int FrostCrowd { get; init; } = 8;

    /// <summary>
    /// A new player: builds and upgrades, reloads towers running low, never touches the factory or the spells
    /// and lets every countdown run out.
    /// </summary>
    public static PlayerStyle New { get; } = new()
    {
        Name = "new",
        CastSpells = false,
        UseFactory = false,
        GoNow = false,
        DecisionFrames = 25,
        SettleFor = 0.5f,
    };

    /// <summary>A competent player: uses the factory and the spells, but looks less often and waits for bigger crowds.</summary>
    public static PlayerStyle Competent { get; } = new()
    {
        Name = "competent",
        DecisionFrames = 25,
        SpellCrowd = 5,
        FrostCrowd = 12,
        HealBelow = 0.35f,
        GoNow = false,
    };

    /// <summary>A good player: the defaults.</summary>
    public static PlayerStyle Good { get; } = new();

    public static IReadOnlyList<PlayerStyle> All { get; } = [New, Competent, Good];

    /// <summary>A style by its name in the table.</summary>
    public static PlayerStyle Named(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"option --players: '{name}' is not new, competent or good");
}

namespace Tarnwick.Balance;

/// <summary>The reference player's habits; the defaults are the player the balance is measured with.</summary>
public sealed record PlayerStyle
{
    public bool CastSpells { get; init; } = true;

    /// <summary>Builds and upgrades by the towers' prices; off where another player buys (the random towers).</summary>
    public bool Purchases { get; init; } = true;

    /// <summary>Uses the arena challenge's power.</summary>
    public bool UsePower { get; init; } = true;

    /// <summary>Presses go-now when the last wave came through without a leak and every tower is loaded.</summary>
    public bool GoNow { get; init; } = true;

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
}

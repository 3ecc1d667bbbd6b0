namespace Tarnwick.Balance;

/// <summary>What the reference player did in one battle.</summary>
public sealed class PlayerActions
{
    public int Builds;
    public int Upgrades;
    public int Reloads;
    public int FactoryUpgrades;
    public int Heals;
    public int Casts;
    public int GoNows;

    /// <summary>Taps that did not land on the wanted tile, so the menu was opened the way a tap opens it.</summary>
    public int MissedTaps;

    /// <summary>Samples of a tower with an invader in range, and of those the tower could not fire for want of ammunition.</summary>
    public int BusySamples;
    public int DrySamples;

    public double DryShare => BusySamples > 0 ? DrySamples / (double)BusySamples : 0;

    public override string ToString() =>
        $"build {Builds} up {Upgrades} reload {Reloads} factory {FactoryUpgrades} heal {Heals} spells {Casts} go {GoNows} dry {DryShare:P0}";
}

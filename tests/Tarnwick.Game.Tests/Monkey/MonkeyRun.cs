namespace Tarnwick.Game.Tests.Monkey;

/// <summary>One seeded run: the same seed, profile and connection always play the same actions.</summary>
public sealed record MonkeyRun(int Seed, int Actions, MonkeyProfile Profile, bool Online)
{
    /// <summary>A campaign level to start straight into (as <c>--level NAME --difficulty Easy</c> does), or none.</summary>
    public string? StartLevel { get; init; }

    /// <summary>
    /// Every battle starts with a large purse, so the monkey builds and upgrades freely and battles are won too,
    /// reaching the screens that follow a win.
    /// </summary>
    public bool Rich { get; init; }

    public override string ToString() =>
        $"seed {Seed}, {Profile.ToString().ToLowerInvariant()} profile, {(Online ? "online" : "offline")}" +
        (Rich ? ", rich" : "") + (StartLevel != null ? $", started in {StartLevel}" : "");

    /// <summary>How a seed plays when only seeds are given: every mix of profile, connection and purse takes its turn.</summary>
    public static MonkeyRun ForSeed(int seed, int actions) =>
        new(seed, actions, (seed & 1) == 0 ? MonkeyProfile.New : MonkeyProfile.Further, (seed & 2) == 0) { Rich = (seed & 4) != 0 };

    /// <summary>True when the seed alone (through <see cref="ForSeed"/>) plays this run again.</summary>
    public bool ReplaysFromSeed => this with { Actions = 0 } == ForSeed(Seed, 0);
}

using Tarnwick.Game.Data;

namespace Tarnwick.Balance;

/// <summary>How one headless battle ended.</summary>
public sealed record BattleResult(
    CampaignLevel Level,
    Difficulty Difficulty,
    bool Won,
    bool Finished,
    float VillageHealthLeft,
    float VillageHealth,
    int GoldLeft,
    int AmmoLeft,
    int WavesReached,
    int Waves,
    float GameSeconds,
    TimeSpan WallTime,
    int Errors,
    string? LastError,
    PlayerActions Actions)
{
    /// <summary>The arena challenge played, when it was one.</summary>
    public ArenaBundle? Arena { get; init; }

    /// <summary>The player style's name.</summary>
    public string Player { get; init; } = PlayerStyle.Good.Name;

    /// <summary>Game time simulated per second of wall time.</summary>
    public double SpeedUp => WallTime.TotalSeconds > 0 ? GameSeconds / WallTime.TotalSeconds : double.PositiveInfinity;
}

using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;

namespace Tarnwick.Game.Replay;

/// <summary>
/// One battle as it was played: where and how it started (level, difficulty, seed, clock, the profile) and
/// every frame after it (real delta, what the devices said, the screen size), with the state it ended in.
/// </summary>
public sealed class BattleReplay
{
    public GameMode Mode;
    public CampaignLevel Level = CampaignLevel.None;
    public Difficulty Difficulty = Difficulty.None;
    public ArenaBundle Arena = ArenaBundle.None;
    public int Seed;
    public ClockState Clock;

    /// <summary>The part of the frame in which the level was made (a press in the interface, a quick start in Update).</summary>
    public FramePhase StartPhase = FramePhase.Interface;

    public int ScreenWidth = 1280;
    public int ScreenHeight = 720;

    /// <summary>The profile as the battle saw it, in the profile file's own form.</summary>
    public string Profile = "";

    /// <summary>What the devices said in the frame before the battle, so the first frame's presses read the same.</summary>
    public InputSnapshot LastInput = new();

    /// <summary>Which levels' descriptions this run had shown by then (a first play's description pauses the battle).</summary>
    public bool[] DescriptionsSeen = [];

    public List<ReplayFrame> Frames = new();
    public ReplayOutcome? Outcome;

    /// <summary>When it was recorded (file names and lists only, never the battle).</summary>
    public DateTime RecordedUtc;

    public string Title => Mode switch
    {
        GameMode.CampaignMode => $"{Level} {Difficulty}",
        GameMode.ArenaMode => $"Arena {Arena}",
        _ => Mode.ToString(),
    };
}

/// <summary>One frame: its real delta, the devices' state it read, and the drawable size.</summary>
public sealed record ReplayFrame(float Delta, InputSnapshot Input, int Width, int Height);

public enum ReplayResult
{
    /// <summary>The player left (menu, restart, quit) before the battle was decided.</summary>
    Left,
    Won,
    Lost,
}

/// <summary>What a battle ended with; a replay has to end with exactly the same.</summary>
public sealed record ReplayOutcome(ReplayResult Result, int Gold, int Ammo, float VillageHealthLost, int Kills, int Wave, int Frames, long FixedSteps)
{
    public override string ToString() =>
        FormattableString.Invariant($"{Result}, gold {Gold}, ammo {Ammo}, village damage {VillageHealthLost:0.###}, kills {Kills}, wave {Wave}, {Frames} frames, {FixedSteps} fixed steps");

    /// <summary>The differences from <paramref name="expected"/>, in words; empty when they are the same.</summary>
    public List<string> DifferencesFrom(ReplayOutcome expected)
    {
        var list = new List<string>();
        void Check<T>(string what, T actual, T wanted)
        {
            if (!EqualityComparer<T>.Default.Equals(actual, wanted)) list.Add(FormattableString.Invariant($"{what} {actual} instead of {wanted}"));
        }
        Check("result", Result, expected.Result);
        Check("gold", Gold, expected.Gold);
        Check("ammo", Ammo, expected.Ammo);
        Check("village damage", VillageHealthLost, expected.VillageHealthLost);
        Check("kills", Kills, expected.Kills);
        Check("wave", Wave, expected.Wave);
        Check("frames", Frames, expected.Frames);
        Check("fixed steps", FixedSteps, expected.FixedSteps);
        return list;
    }
}

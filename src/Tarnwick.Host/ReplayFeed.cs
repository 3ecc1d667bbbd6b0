using System.Numerics;
using Tarnwick.Game.Replay;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;

namespace Tarnwick.Host;

/// <summary>
/// Feeds a replay to the window's game one recorded frame per window frame: the game boots to its menu in
/// real time, then every frame takes the recorded length and input. When the last one has run it says how the
/// battle ended, and the window's own input takes over.
/// </summary>
public sealed class ReplayFeed(ReplayPlayer player, TextWriter report)
{
    private bool reported;

    public ReplayPlayer Player => player;

    /// <summary>The length of the frame about to run with its input queued, or null once the replay is over.</summary>
    public float? Prepare(Engine engine, float realDelta)
    {
        if (!player.Started)
        {
            engine.Input.Enqueue(new InputSnapshot());
            if (!player.ReadyToStart) return realDelta;
            player.Start();
        }
        if (player.NextFrame() is not { } frame)
        {
            if (!reported)
            {
                reported = true;
                report.WriteLine(ReplayReport.Describe(player, player.Verdict()));
            }
            return null;
        }
        var input = frame.Input.Copy();
        // Drawn at another size than recorded, the pointer goes where it was on the picture.
        if (frame.Width != engine.Screen.Width || frame.Height != engine.Screen.Height)
            input.Pointer *= new Vector2((float)engine.Screen.Width / frame.Width, (float)engine.Screen.Height / frame.Height);
        engine.Input.Enqueue(input);
        return frame.Delta;
    }
}

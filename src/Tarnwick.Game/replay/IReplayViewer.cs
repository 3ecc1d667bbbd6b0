namespace Tarnwick.Game.Replay;

/// <summary>Shows a replay file to the player; the desktop opens a second window playing it.</summary>
public interface IReplayViewer
{
    /// <summary>Null when it started, else why not, in words.</summary>
    string? Watch(string file);
}

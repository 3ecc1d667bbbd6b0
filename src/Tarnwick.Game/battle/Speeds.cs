namespace Tarnwick.Game.Battle;

/// <summary>The battle speeds; the value is also the time scale it stands for.</summary>
public enum Speeds
{
    Paused = 0,
    Normal = 1,
    Fast = 2,
}

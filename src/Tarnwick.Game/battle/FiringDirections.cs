namespace Tarnwick.Game.Battle;

/// <summary>The four children of a firing effect, one per diagonal.</summary>
public enum FiringDirections
{
    BottomLeft = 0,
    BottomRight = 1,
    TopLeft = 2,
    TopRight = 3,
}

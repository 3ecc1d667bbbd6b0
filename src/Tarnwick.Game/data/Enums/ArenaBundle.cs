/*
 * Values 0 to 4 index GameManager's arena templates; None falls outside them.
 */
namespace Tarnwick.Game.Data;

/// <summary>The arena challenge bundles.</summary>
public enum ArenaBundle
{
    RandomTowers = 0,
    LittleVanniks = 1,
    GiantVanniks = 2,
    Whack_A_Vannik = 3,
    InvisibleVanniks = 4,
    None = 5,
}

namespace Tarnwick.Game.Battle;

/// <summary>The actions of a tower's menu.</summary>
public enum TowerAction
{
    Firing = 0,
    Reload = 1,
    Upgrade = 2,
    Sell = 3,
    Priority = 4,
}

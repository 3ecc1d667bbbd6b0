namespace Tarnwick.Game.Battle;

/// <summary>Level of the ammo factory; used directly as an index into its price and income arrays.</summary>
public enum FactoryLevel
{
    level1 = 0,
    level2 = 1,
    level3 = 2,
}

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>
/// The ammo factory's values as set on the factory object of a campaign map: the gold price of reaching
/// each of its three levels (the first is charged at the start of the battle, so it is 0), the ammunition
/// each village delivery brings at each level, and the first price of a one-point heal.
/// </summary>
public sealed record FactorySettings(IReadOnlyList<int> AmmoUpgradeCost, IReadOnlyList<int> AmmoIncomeUpgrade, int HealthUpgradeCost);

using Tarnwick.Game.Battle;
using Tarnwick.Platform;

namespace Tarnwick.Game.Insight;

/// <summary>"Resupply all": every tower short of its stock reloaded, the one needing least first, as far as the village's ammunition goes.</summary>
public static class Resupply
{
    /// <summary>Towers short of ammunition, cheapest first (ties in scene order).</summary>
    public static List<(TowerController Tower, int Need)> Needs(Engine engine)
    {
        var list = new List<(TowerController, int)>();
        foreach (var t in engine.FindObjectsOfType<TowerController>())
            if (t.CurrentLevel is { } l && l.AmmoMax - l.Ammo > 0) list.Add((t, l.AmmoMax - l.Ammo));
        return list.OrderBy(n => n.Item2).ToList();
    }

    /// <summary>The ammunition a full resupply would take: the sum of the needs.</summary>
    public static int TotalPrice(Engine engine) => Needs(engine).Sum(n => n.Need);

    /// <summary>Reloads each tower in turn through its own reload, so it costs what pressing each would; returns what was spent.</summary>
    public static int All(Engine engine)
    {
        var resources = ResourcesManager.Instance;
        if (resources == null) return 0;
        var before = resources.Ammo;
        foreach (var (tower, _) in Needs(engine)) tower.ReloadAmmo();
        return before - resources.Ammo;
    }
}

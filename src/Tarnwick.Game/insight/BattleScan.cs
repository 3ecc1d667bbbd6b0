using Tarnwick.Game.Battle;
using Tarnwick.Game.Horde;
using Tarnwick.Platform;

namespace Tarnwick.Game.Insight;

/// <summary>
/// The towers and invaders of the battle, found where the level keeps them (towers on its tiles, invaders
/// under their road's first point) rather than by a search of the whole scene, which a crowded field makes slow.
/// </summary>
public static class BattleScan
{
    public static void Towers(Engine engine, List<TowerController> into)
    {
        into.Clear();
        var tiles = GameManager.Instance?.currentLevel?.Find("Tiles");
        if (tiles == null)
        {
            into.AddRange(engine.FindObjectsOfType<TowerController>());
            return;
        }
        foreach (var tile in tiles.Children)
            foreach (var child in tile.Children)
                if (child.ActiveInHierarchy && child.GetComponent<TowerController>() is { IsDestroyed: false } t) into.Add(t);
    }

    public static void Enemies(Engine engine, List<EnemyController> into)
    {
        into.Clear();
        var roots = new List<Transform>(2);
        if (engine.Scene.Get<LevelManager>() is { } level)
        {
            if (level.WayPoints.Count > 0) roots.Add(level.WayPoints[0]);
            if (level.WayPoints_2.Count > 0) roots.Add(level.WayPoints_2[0]);
        }
        else if (engine.Scene.Get<HordeManager>() is { } horde && horde.WayPoints.Count > 0) roots.Add(horde.WayPoints[0]);
        if (roots.Count == 0)
        {
            into.AddRange(engine.FindObjectsOfType<EnemyController>());
            return;
        }
        foreach (var root in roots)
            foreach (var child in root.GameObject.Children)
                if (child.ActiveInHierarchy && child.GetComponent<EnemyController>() is { IsDestroyed: false } e) into.Add(e);
    }
}

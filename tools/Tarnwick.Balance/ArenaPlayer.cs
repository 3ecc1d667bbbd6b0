/*
 * Wraps a ReferencePlayer and adds the arena's own moves around it. Each Act first switches off a
 * mallet left on, lets the inner player take its turn, then uses the challenge's power and, on the
 * random towers, buys. Buttons are clicked directly, while taps on the map are queued as input and
 * take effect when the engine steps after Act. The tile list is built once, best road cover first,
 * and both the detectors and the purchases rely on that order.
 */
using System.Numerics;
using Tarnwick.Game;
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Host;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Balance;

/// <summary>
/// The reference player in the arena: it plays as in the campaign and, through the same buttons a player
/// presses, uses the challenge's power (enlarges a crowd of small invaders, strikes shielded invaders in a
/// tower's reach with the mallet, sets detectors on its best-placed towers) and, on the random towers, buys
/// the dearest die on its best free tile and rerolls its weakest tower once every tile is built.
/// </summary>
public sealed class ArenaPlayer
{
    private const int enlargeCrowd = 4;

    private readonly HeadlessBattle battle;
    private readonly ReferencePlayer inner;
    private readonly PlayerStyle style;
    /// <summary>
    /// Filled on the first Act and kept for the battle, sorted by falling cover, so the first match
    /// in it is the best-placed one.
    /// </summary>
    private List<(GameObject Tile, TileBuild Menu, float Cover)>? tiles;

    public ArenaPlayer(HeadlessBattle battle, PlayerStyle? style = null)
    {
        this.battle = battle;
        this.style = style ?? new PlayerStyle();
        // Must come before the inner player is built, since that player gets this style; otherwise
        // both would spend the same gold on towers.
        if (battle.Bundle == ArenaBundle.RandomTowers) this.style = this.style with { Purchases = false };
        inner = new ReferencePlayer(battle, this.style);
    }

    /// <summary>
    /// The inner player's own counters, which BuyRandom also raises, so one tally covers both.
    /// </summary>
    public PlayerActions Actions => inner.Actions;

    public int PowerUses { get; private set; }

    private Engine Engine => battle.Engine;

    /// <summary>
    /// Does nothing once the battle is over. The mallet goes down first because UsePower skips a
    /// button that is still on, so a mallet left on would block the next strike.
    /// </summary>
    public void Act()
    {
        if (battle.IsOver) return;
        tiles ??= FindTiles();
        PutMalletDown();
        inner.Act();
        if (style.UsePower) UsePower();
        if (battle.Bundle == ArenaBundle.RandomTowers) BuyRandom();
    }

    private List<(GameObject, TileBuild, float)> FindTiles()
    {
        var holder = battle.LevelObject.Find("Tiles")!;
        var roads = battle.Map.Roads.Select(r => r.ToArray()).ToList();
        return holder.Children
            .Select(t => (t, t.GetComponentInChildren<TileBuild>(true)!, Cover(t.Transform.Position, roads)))
            .OrderByDescending(t => t.Item3)
            .ToList();
    }

    // Length of road within three units: what a tower there would see.
    private static float Cover(Vector2 at, List<Vector2[]> roads)
    {
        // Each stretch between two road points is cut into 40 equal pieces, and a piece counts in
        // full when its midpoint is within reach. A stretch 8 long has pieces of 0.2, so 25
        // midpoints in reach add 5. Roads are summed separately, so ground shared by two roads
        // counts twice.
        var length = 0f;
        foreach (var road in roads)
            for (var i = 1; i < road.Length; i++)
                for (var s = 0; s < 40; s++)
                    if (Vector2.Distance(Vector2.Lerp(road[i - 1], road[i], (s + 0.5f) / 40), at) <= 3f)
                        length += Vector2.Distance(road[i - 1], road[i]) / 40;
        return length;
    }

    private Toggle? PowerButton => Engine.Scene.Get<ArenaSpellModel>()?.ToggleSpell;

    private List<EnemyController> Enemies(string tag) =>
        Engine.FindObjectsOfType<EnemyController>().Where(e => !e.isKilled && !e.GameObject.IsBeingDestroyed && e.GameObject.Tag == tag).ToList();

    private void UsePower()
    {
        var button = PowerButton;
        // A toggle already on is left alone, as another click would switch it off.
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable() || button.IsOn) return;
        switch (battle.Bundle)
        {
            case ArenaBundle.LittleVanniks:
                if (Enemies(Tags.Enemy).Count >= enlargeCrowd && Press(button)) PowerUses++;
                break;
            case ArenaBundle.Whack_A_Vannik:
                Strike(button);
                break;
            case ArenaBundle.InvisibleVanniks:
                Detect(button);
                break;
        }
    }

    private void Strike(Toggle button)
    {
        var mallet = Engine.Scene.Get<ArenaMallet>();
        if (mallet == null || mallet.Charges <= 0) return;
        var towers = Engine.FindObjectsOfType<TowerController>();
        // Keeps shielded invaders within a tower's radius plus 0.3; a tower without a radius
        // collider reaches just 0.3.
        var shielded = Enemies(Tags.EnemyShield)
            .Where(e => towers.Any(t => Vector2.Distance(t.Transform.Position, e.Transform.Position) <= (t.RadiusCollider?.Radius ?? 0) + 0.3f))
            .ToList();
        if (shielded.Count == 0) return;
        // Picks the invader with the most shielded ones within the mallet's radius. Each counts
        // itself, so a lone invader scores 1.
        var target = shielded.MaxBy(e => shielded.Count(o => Vector2.Distance(o.Transform.Position, e.Transform.Position) <= Game.Scenes.Arena.ArenaLevels.MalletRadius))!;
        // The toggle must be on before the tap is queued, and a refused press ends the strike
        // without a tap or a count.
        if (!Press(button)) return;
        Tap(target.Transform.Position + new Vector2(0, 0.3f));
        PowerUses++;
    }

    private void PutMalletDown()
    {
        if (battle.Bundle != ArenaBundle.Whack_A_Vannik) return;
        var button = PowerButton;
        if (button is { IsOn: true } && button.IsInteractable()) Press(button);
    }

    private void Detect(Toggle button)
    {
        // Tiles without a tower view and towers that already have a detector drop out; the first
        // left has the widest cover.
        var best = tiles!
            .Select(t => t.Tile.GetComponentInChildren<TowerView>())
            .Where(v => v != null && !ArenaWatcher.HasDetector(v.GameObject.Parent))
            .FirstOrDefault();
        if (best == null || !Press(button)) return;
        Tap(best.Transform.Position);
        PowerUses++;
    }

    private void BuyRandom()
    {
        var manager = TowerManager.Instance;
        var gold = battle.Resources.Gold;
        if (manager == null) return;
        // With no free tile this yields a default tuple whose Tile is null, which sends the code
        // on to the upgrades.
        var free = tiles!.FirstOrDefault(t => !t.Menu.TowerBuilt.IsAlive());
        if (free.Tile != null)
        {
            // Saves up for the last button instead of taking a cheaper one, and upgrades nothing
            // while a tile is free.
            if (gold < TileRandomizer.RandomButtons) return;
            if (!Open(free.Tile, free.Menu)) return;
            if (Press(free.Menu.buttonBuildTowers[TileRandomizer.RandomButtons - 1])) Actions.Builds++;
            manager.ClearSelection();
            return;
        }

        if (gold < TileRandomizer.UpgradePrice) return;
        // Towers at level 3 are left out. The sort is stable, so among equally low levels the tile
        // with the better cover comes first.
        var weakest = tiles!
            .Where(t => t.Menu.TowerBuilt.IsAlive())
            .Select(t => (t, Tower: t.Menu.TowerBuilt!.GetComponent<TowerController>()!))
            .Where(x => x.Tower.Level < TowerLevel.Level3)
            .OrderBy(x => x.Tower.Level)
            .FirstOrDefault();
        if (weakest.Tower == null) return;
        var (tile, menu, _) = weakest.t;
        if (!Open(tile, menu) || menu.TowerViewBuilt is not { } view) return;
        Press(view.ConstructionButton);
        // The construction button is pressed first and its result ignored; an upgrade is counted
        // when this second press is accepted.
        if (Press(view.UpgradeButton)) Actions.Upgrades++;
        manager.ClearSelection();
    }

    /// <summary>
    /// Tries a real selection at the tile's screen position first. If that picks something else,
    /// the selection is cleared and this tile's menu is set and shown directly, so both paths end
    /// with true.
    /// </summary>
    private bool Open(GameObject tile, TileBuild menu)
    {
        var manager = TowerManager.Instance!;
        manager.Select(Engine.MainCamera!.WorldToScreenPoint(tile.Transform.Position));
        if (manager.TileSelected == menu.GameObject) return true;
        manager.ClearSelection();
        manager.TileSelected = menu.GameObject;
        menu.GameObject.SetActive(true);
        return true;
    }

    /// <summary>
    /// Queues a press and then a release at the same point, so the tap is complete once the engine
    /// has taken both snapshots.
    /// </summary>
    private void Tap(Vector2 world)
    {
        var screen = Engine.MainCamera!.WorldToScreenPoint(world);
        Engine.Input.Enqueue(new InputSnapshot { Pointer = screen, LeftButton = true });
        Engine.Input.Enqueue(new InputSnapshot { Pointer = screen, LeftButton = false });
    }

    /// <summary>
    /// True means the click was delivered to an active, interactable button, not that the game
    /// acted on it. Callers use it to decide what to count.
    /// </summary>
    private static bool Press(Selectable? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        button.OnPointerClick(new PointerEventData());
        return true;
    }
}

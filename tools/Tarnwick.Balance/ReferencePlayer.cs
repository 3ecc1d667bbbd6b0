/*
 * Plays a battle by repeated calls to Act, each of which looks at the battle afresh and makes one
 * round of decisions. The constructor prepares what stays fixed, the invaders' health shares and
 * the roads, and Value combines these into a worth for a tower on a tile. Purchase ranks its
 * choices by that worth per gold, while the other decisions follow thresholds, many of them from
 * PlayerStyle. Actions go through OpenTile or OpenFactory, Press and CloseMenus where a button
 * exists, and are tallied in Actions. A few fields carry memory between calls, such as whether
 * ammunition ran short or the last wave did damage.
 */
using System.Numerics;
using Tarnwick.Game;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Game.Spells;
using Tarnwick.Host;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Balance;

/// <summary>
/// A steady, unremarkable player. It acts only through what a player can press: it taps a tile and presses
/// the build, reload, construction and upgrade buttons of its menus, taps the factory for its upgrade and
/// heal, switches spell toggles on and taps the map, and presses go-now. Each decision it builds or
/// upgrades whatever adds the most firepower on the road per gold, reloads low towers, buys factory levels
/// when the village runs short of ammunition, heals a badly hurt village and casts ready spells at the
/// densest group of invaders, leading them by the spell's warning time.
/// </summary>
public sealed class ReferencePlayer
{
    // The area spells catch for a moment after their warning; aim where the invaders will be then.
    private const float spellLead = 0.9f;
    /// <summary>
    /// Target spacing of the sample points along a road. A smaller step measures coverage more
    /// finely and costs more distance tests per tile and range.
    /// </summary>
    private const float roadSample = 0.05f;
    /// <summary>
    /// Reload refills a tower below this fraction while go-now is unavailable, and below
    /// topUpBetweenWaves when it is available. GoNow uses the higher mark too, so towers have to be
    /// topped up before the next wave is called.
    /// </summary>
    private const float lowAmmo = 0.35f;
    private const float topUpBetweenWaves = 0.8f;

    private readonly HeadlessBattle battle;
    private readonly PlayerStyle style;
    private readonly Towers towers;
    private readonly Enemies enemyTable;
    /// <summary>
    /// Indexed by the number of an EnemyType: WeighRoster fills the slots by hand and Power reads
    /// them through a cast, so both must keep the same order.
    /// </summary>
    private readonly float[] kindWeight = new float[4];
    private readonly List<Vector2[]> roads = [];
    /// <summary>
    /// Results of RoadInRange by position and range. Entries stay valid because the roads are
    /// copied once in the constructor and not changed afterwards.
    /// </summary>
    private readonly Dictionary<(Vector2, float), float> coverage = [];
    private List<TileState>? tiles;
    /// <summary>
    /// Set by Reload when the village could not fill a tower, and cleared by UpgradeFactory once it
    /// has tried to buy a level.
    /// </summary>
    private bool starved;
    /// <summary>
    /// Holds the health lost, not the health left, as it stood when the current wave was first
    /// seen.
    /// </summary>
    private float healthAtWaveStart;
    private int waveSeen;
    private bool leakedLastWave = true;

    /// <summary>
    /// Needs a battle whose tower and enemy data are loaded, and throws otherwise. WeighRoster
    /// reads enemyTable, so it has to come after that assignment.
    /// </summary>
    public ReferencePlayer(HeadlessBattle battle, PlayerStyle? style = null)
    {
        this.battle = battle;
        this.style = style ?? new PlayerStyle();
        var game = battle.Manager;
        towers = game.Towers ?? throw new InvalidOperationException("no towers data");
        enemyTable = game.Enemies ?? throw new InvalidOperationException("no enemies data");
        WeighRoster();
        foreach (var road in battle.Map.Roads) roads.Add([.. road]);
    }

    public PlayerActions Actions { get; } = new();

    public PlayerStyle Style => style;

    private Engine Engine => battle.Engine;
    private ResourcesManager Resources => battle.Resources;

    /// <summary>One decision: at most one spell and one purchase, any number of reloads.</summary>
    public void Act()
    {
        if (battle.IsOver) return;
        // The lookup is repeated on each call until tiles are found, then kept for the rest of the
        // battle. Methods below that use tiles! rely on the return that follows.
        tiles ??= FindTiles();
        if (tiles == null) return;
        TrackWaves();
        // Sampled before Reload, so a tower that ran dry since the last decision is counted before
        // it is refilled.
        SampleAmmo();

        if (style.CastSpells) CastSpell();
        // From here the order sets who gets the gold first: healing, then the factory, then
        // towers, each reading the gold left by the one before. Reload runs before UpgradeFactory
        // so that a shortage it finds can be answered in the same decision.
        if (style.UseFactory) Heal();
        Reload();
        if (style.UseFactory) UpgradeFactory();
        if (style.Purchases) Purchase();
        if (style.GoNow) GoNow();
    }

    // --- What the map offers ---

    private List<TileState>? FindTiles()
    {
        var holder = battle.LevelObject.Find("Tiles");
        if (holder == null) return null;
        var found = holder.Children.Where(c => c.CompareTag(Tags.Tile) && !c.IsBeingDestroyed).ToList();
        if (found.Count == 0) return null;
        // The argument true includes inactive children, so a tile's menu is found even while it is
        // closed.
        return found.Select(t => new TileState(t, t.GetComponentInChildren<TileBuild>(true)!)).ToList();
    }

    /// <summary>Share of the level's invader health by kind, so towers are valued against what will come.</summary>
    private void WeighRoster()
    {
        var waves = battle.Waves;
        foreach (var group in waves.SelectMany(w => w.EnemiesGroup))
        {
            kindWeight[0] += group.ElfNumber * enemyTable.elfEnemy.HealthMax;
            kindWeight[1] += group.GrinderNumber * enemyTable.grinderEnemy.HealthMax;
            kindWeight[2] += group.PaladinNumber * enemyTable.paladinEnemy.HealthMax;
            kindWeight[3] += group.RamNumber * enemyTable.ramEnemy.HealthMax;
        }
        var total = kindWeight.Sum();
        // Turns the totals into shares that add up to 1: health sums of 600, 200, 200 and 0 become
        // 0.6, 0.2, 0.2 and 0. A level with no invader health gets four equal shares.
        for (var i = 0; i < kindWeight.Length; i++) kindWeight[i] = total > 0 ? kindWeight[i] / total : 0.25f;
    }

    /// <summary>Length of road whose invaders a tower at <paramref name="at"/> with that range would reach.</summary>
    private float RoadInRange(Vector2 at, float range)
    {
        if (coverage.TryGetValue((at, range), out var known)) return known;
        // An invader is reached once its collider touches the range, so its radius widens the
        // reach. The offset lifts each road point by the same radius, to where the body's centre
        // is while its feet are on the road.
        var reach = range + EnemyTemplates.ColliderRadius;
        var offset = new Vector2(0, EnemyTemplates.ColliderRadius);
        var length = 0f;
        foreach (var road in roads)
        {
            for (var i = 1; i < road.Length; i++)
            {
                var a = road[i - 1];
                var b = road[i];
                var leg = Vector2.Distance(a, b);
                // Each leg is cut into equal pieces tested at their midpoints. A leg of 1.03 gives
                // 20 pieces of 0.0515 each, and one shorter than the spacing still gets a single
                // piece.
                var samples = Math.Max(1, (int)(leg / roadSample));
                for (var s = 0; s < samples; s++)
                {
                    var p = Vector2.Lerp(a, b, (s + 0.5f) / samples) + offset;
                    if (Vector2.Distance(p, at) <= reach) length += leg / samples;
                }
            }
        }
        coverage[(at, range)] = length;
        return length;
    }

    /// <summary>Damage a tower level puts out per second on the level's invaders, counting the crowd it hits.</summary>
    private float Power(TowerName kind, TowerLevel level)
    {
        var record = towers.GetLevel(kind, level);
        var perHit = record.Damage;
        // Poison is credited with the full run of its damage over time on top of the hit itself.
        if (record is LevelPoison poison) perHit += poison.poisonSettings.DotTimes * poison.poisonSettings.DotDamage;
        // An estimate of how many invaders one shot hits: one for arrows, a flat 2.5 for poison,
        // and for the rest a number growing with splash, so a splash of 2 counts as 1 + 1.5 * 2 =
        // 4.
        var crowd = kind switch
        {
            TowerName.Arrow => 1f,
            TowerName.Poison => 2.5f,
            _ => 1f + (1.5f * record.Splash),
        };
        // The average over the roster, weighted by health share. As the shares add up to 1, this
        // comes to 1 when the percentage is 0 for all four kinds.
        var against = 0f;
        for (var k = 0; k < 4; k++)
            against += kindWeight[k] * (1f + (enemyTable.GetEnemy((EnemyType)k).DamageReduction(kind) / 100f));
        // The floor of 0.05 on the cooldown keeps a zero from dividing and a tiny one from
        // swamping the comparison.
        return perHit / Math.Max(0.05f, record.AttackCoolDown) * crowd * against;
    }

    /// <summary>
    /// Power times covered road stands for the damage dealt to invaders passing by. It serves to
    /// compare choices and is not an amount of damage.
    /// </summary>
    private float Value(TileState tile, TowerName kind, TowerLevel level) =>
        Power(kind, level) * RoadInRange(tile.Position, towers.GetLevel(kind, level).Range);

    // --- Taps and buttons ---

    private Vector2 ScreenOf(Vector2 world) => Engine.MainCamera!.WorldToScreenPoint(world);

    /// <summary>Taps a tile: its menu opens as the tower manager opens it on a tap.</summary>
    private bool OpenTile(TileState tile)
    {
        var manager = TowerManager.Instance;
        if (manager == null) return false;
        var menu = tile.Menu.GameObject;
        foreach (var spot in TapSpots(tile.Position))
        {
            manager.Select(ScreenOf(spot));
            // A tap may land on a neighbouring tile, so it counts only if this tile's own menu
            // became the selected one; otherwise the next spot is tried.
            if (manager.TileSelected == menu) return true;
        }

        // Every spot of this pad lies under a neighbour's box: open its menu as the tap would.
        Actions.MissedTaps++;
        manager.ClearSelection();
        manager.TileSelected = menu;
        menu.SetActive(true);
        return true;
    }

    /// <summary>
    /// The centre comes first, then five rows of five spots, 26 in all. Being lazy, the list goes
    /// no further than the spot that works.
    /// </summary>
    private static IEnumerable<Vector2> TapSpots(Vector2 centre)
    {
        yield return centre;
        foreach (var dy in new[] { 0.3f, -0.3f, 0.6f, -0.6f, 1.0f })
            foreach (var dx in new[] { 0f, -0.6f, 0.6f, -1.2f, 1.2f })
                yield return centre + new Vector2(dx, dy);
    }

    /// <summary>
    /// Refuses a button that is missing, hidden or greyed out, so the player cannot do what the
    /// interface forbids. True means the click was delivered, not that the game carried out the
    /// purchase.
    /// </summary>
    private static bool Press(Selectable? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        button.OnPointerClick(new PointerEventData());
        return true;
    }

    private static void CloseMenus()
    {
        TowerManager.Instance?.ClearSelection();
        // The factory's menu stays open until closed, like a player would close it.
        AmmoFactory.Instance?.CloseMenu();
    }

    // --- Decisions ---

    private void TrackWaves()
    {
        if (battle.Wave == waveSeen) return;
        var lost = Resources.VillageHealthLost;
        // Runs when the wave number changes and compares the loss now with that at the previous
        // change. The first change has nothing to compare with and counts as a leak, which holds
        // GoNow back.
        leakedLastWave = waveSeen == 0 || lost > healthAtWaveStart;
        healthAtWaveStart = lost;
        waveSeen = battle.Wave;
    }

    /// <summary>Counts, among towers with an invader in range, those that cannot fire for want of ammunition.</summary>
    private void SampleAmmo()
    {
        foreach (var tile in tiles!)
        {
            var tower = tile.Tower;
            var level = tower?.CurrentLevel;
            if (tower == null || level == null || !tower.Enemies.Any(e => e.IsAlive() && !e.isKilled)) continue;
            Actions.BusySamples++;
            if (level.Ammo * level.AmmoConsumption <= 0 || level.Ammo < level.AmmoConsumption) Actions.DrySamples++;
        }
    }

    private void Purchase()
    {
        // Keeps two candidates: the best ratio at any price, and the best among those the gold
        // covers. The actions are only stored while comparing, so at most one is carried out,
        // after all tiles have been seen.
        var gold = Resources.Gold;
        var unlocked = battle.Mode.Towers ?? [];
        (float Ratio, int Price, Action Buy)? best = null, bestAffordable = null;

        void Consider(float ratio, int price, Action buy)
        {
            if (ratio <= 0) return;
            if (best == null || ratio > best.Value.Ratio) best = (ratio, price, buy);
            if (price <= gold && (bestAffordable == null || ratio > bestAffordable.Value.Ratio)) bestAffordable = (ratio, price, buy);
        }

        foreach (var tile in tiles!)
        {
            var tower = tile.Tower;
            if (tower == null)
            {
                for (var k = 0; k < 4; k++)
                {
                    var kind = (TowerName)k;
                    if (unlocked[k].Rank == 0) continue;
                    var price = towers.GetLevel(kind, TowerLevel.Level1).BuyPrice;
                    var t = tile;
                    Consider(Value(tile, kind, TowerLevel.Level1) / Math.Max(1, price), price, () => Build(t, kind));
                }
            }
            else if (tower.Level < TowerLevel.Level3 && (int)tower.Level < (int)tower.LevelRestrict)
            {
                var price = tower.CurrentLevel?.UpgradePrice ?? 0;
                // An upgrade is worth only what it adds, through both power and range, so the
                // present level's value is taken off. UpgradeBias above 1 then favours upgrades
                // over new towers.
                var gain = Value(tile, tower.TowerType, tower.Level + 1) - Value(tile, tower.TowerType, tower.Level);
                var t = tile;
                Consider(gain * style.UpgradeBias / Math.Max(1, price), price, () => Upgrade(t));
            }
        }

        if (best == null) return;
        // If the best choice is too dear, the player buys the affordable one only when it comes
        // close enough, and otherwise saves. With SettleFor at 0.5 and a best ratio of 10, a
        // fallback of 6 is bought and one of 4 is not.
        if (best.Value.Price <= gold) best.Value.Buy();
        else if (bestAffordable is { } fallback && fallback.Ratio >= style.SettleFor * best.Value.Ratio) fallback.Buy();
    }

    private void Build(TileState tile, TowerName kind)
    {
        if (!OpenTile(tile)) return;
        if (Press(tile.Menu.buttonBuildTowers[(int)kind])) Actions.Builds++;
        CloseMenus();
    }

    private void Upgrade(TileState tile)
    {
        var view = tile.Tower?.TowerView;
        if (view == null || !OpenTile(tile)) return;
        // The construction button is pressed first and its result ignored; just an accepted click
        // on the upgrade button counts as an upgrade.
        Press(view.ConstructionButton);
        if (Press(view.UpgradeButton)) Actions.Upgrades++;
        CloseMenus();
    }

    private void Reload()
    {
        var village = Resources.Ammo;
        var threshold = battle.GoNowInteractable ? topUpBetweenWaves : lowAmmo;
        // Emptiest first, so scarce ammunition goes where it is needed most, and the first tower
        // at or above the threshold ends the loop. Tiles without a tower report a full 1 and sort
        // to the back.
        foreach (var tile in tiles!.OrderBy(t => t.AmmoFraction))
        {
            var tower = tile.Tower;
            var level = tower?.CurrentLevel;
            if (tower == null || level == null || level.AmmoMax <= 0) continue;
            if (tile.AmmoFraction >= threshold) break;
            var need = level.AmmoMax - level.Ammo;
            // A shortfall is noted even if a partial refill follows. With 10 of 40 rounds in the
            // tower and 20 in the village, need is 30 and starved is set, yet the reload goes
            // ahead as long as one shot takes no more than 20.
            if (village < need) starved = true;
            if (village < level.AmmoConsumption) break;
            if (!OpenTile(tile)) continue;
            if (Press(tower.TowerView?.ReloadButton)) Actions.Reloads++;
            CloseMenus();
            village = Resources.Ammo;
        }
    }

    private void UpgradeFactory()
    {
        var factory = AmmoFactory.Instance;
        if (factory == null || !starved || factory.level >= FactoryLevel.level3) return;
        if (tiles!.Count(t => t.Tower != null) < style.TowersBeforeFactory) return;
        // Costs are indexed by the level being bought, hence the + 1; the level3 test above stops
        // the lookup at the last level. Returning here for lack of gold leaves starved set, so the
        // purchase is tried again at the next decision.
        var next = factory.AmmoUpgradeCost[(int)factory.level + 1];
        if (Resources.Gold < next) return;
        if (!OpenFactory(factory)) return;
        var menu = factory.factoryMenu;
        var before = factory.level;
        if (menu?.UpgradeButton != null) Press(menu.UpgradeButton);
        else factory.UpgradeAmmoFactory();
        // Success is judged by the level having changed, since neither a click nor the direct call
        // reports it.
        if (factory.level != before) Actions.FactoryUpgrades++;
        starved = false;
        CloseMenus();
    }

    private void Heal()
    {
        var factory = AmmoFactory.Instance;
        if (factory == null) return;
        var left = Resources.VillageHealth - Resources.VillageHealthLost;
        // With HealBelow at 0.5 and a village of 20, a loss of 12 leaves 8, not above 10, and the
        // heal goes on; a loss of 8 leaves 12 and it stops here.
        if (Resources.VillageHealthLost <= 0 || left > Resources.VillageHealth * style.HealBelow) return;
        if (Resources.Gold < factory.HealthUpgradeCost) return;
        if (!OpenFactory(factory)) return;
        var menu = factory.factoryMenu;
        var healed = menu?.HealthButton != null ? Press(menu.HealthButton) : Heal(factory);
        if (healed) Actions.Heals++;
        CloseMenus();
    }

    private static bool Heal(AmmoFactory factory)
    {
        factory.UpgradeHealth();
        return true;
    }

    /// <summary>Taps the factory; its menu buttons (when it has any) then answer as the menu allows.</summary>
    private bool OpenFactory(AmmoFactory factory)
    {
        var manager = TowerManager.Instance;
        if (manager == null) return false;
        manager.Select(ScreenOf(factory.Transform.Position));
        // A factory without a menu also counts as open, because the callers then invoke its
        // upgrade methods directly.
        return factory.factoryMenu == null || factory.factoryMenu.GameObject.ActiveSelf;
    }

    private void GoNow()
    {
        // Calling a wave early is left to a player in full control: past the first wave, no damage
        // in the last one, none outstanding, and each tower filled to at least topUpBetweenWaves.
        if (!battle.GoNowInteractable || battle.Wave <= 1 || leakedLastWave) return;
        if (Resources.VillageHealthLost > 0) return;
        if (tiles!.Any(t => t.Tower != null && t.AmmoFraction < topUpBetweenWaves)) return;
        battle.Mode.SetGoNow();
        Actions.GoNows++;
    }

    private void CastSpell()
    {
        var bar = SpellManager.Instance;
        var spells = battle.Manager.Spells;
        if (bar == null || spells == null) return;
        var enemies = LiveEnemies();
        if (enemies.Count == 0) return;

        // Spells are tried in enum order and the first one cast ends the method, so a lower number
        // has priority when several are ready.
        for (var i = 0; i < Kinds.SpellCount; i++)
        {
            var spell = (SpellName)i;
            var toggle = battle.SpellBar.GetSpellToggle(spell);
            if (toggle == null || !toggle.IsActiveAndEnabled || !toggle.IsInteractable() || bar.timer[i] > 0f) continue;
            var rank = bar.spellRanks[i];
            if (rank == SpellRank.Locked) continue;

            if (spell == SpellName.FrostNova)
            {
                // Frost needs no aim, so pressing its toggle is the whole cast. Here, as for aimed
                // spells, one invader near the gate is enough to waive the minimum crowd.
                if (enemies.Count < style.FrostCrowd && !enemies.Any(NearTheGate)) continue;
                if (Press(toggle)) Actions.Casts++;
                return;
            }

            var radius = spells.GetSpell(spell, rank) is SpellArea area ? area.Splash : 1f;
            var (target, caught) = DensestPoint(enemies, radius);
            if (caught < style.SpellCrowd && !enemies.Any(NearTheGate)) continue;
            if (!Press(toggle)) continue;
            var screen = ScreenOf(target);
            // Press and release are queued as two snapshots so that the engine sees a complete
            // click on the map, which aims the spell whose toggle was just switched on.
            Engine.Input.Enqueue(new InputSnapshot { Pointer = screen, LeftButton = true });
            Engine.Input.Enqueue(new InputSnapshot { Pointer = screen, LeftButton = false });
            Actions.Casts++;
            return;
        }
    }

    private List<EnemyController> LiveEnemies() =>
        Engine.FindObjectsOfType<EnemyController>()
            .Where(e => !e.isKilled && !e.GameObject.IsBeingDestroyed && e.GameObject.CompareTag(Tags.Enemy))
            .ToList();

    private static bool NearTheGate(EnemyController enemy) => enemy.Distance > -2.5f;

    /// <summary>The point, among where the invaders will be when the spell catches, that catches the most of them.</summary>
    private static (Vector2 Point, int Caught) DensestPoint(List<EnemyController> enemies, float radius)
    {
        var ahead = enemies.Select(e => Ahead(e, spellLead)).ToList();
        var reach = radius + EnemyTemplates.ColliderRadius;
        // Needs at least one invader, which CastSpell ensures. Each candidate point catches
        // itself, so Caught ends at 1 or more, and on a tie the earlier one stays.
        var best = (Point: ahead[0], Caught: 0);
        foreach (var centre in ahead)
        {
            var caught = ahead.Count(p => Vector2.Distance(p, centre) <= reach);
            if (caught > best.Caught) best = (centre, caught);
        }
        return best;
    }

    /// <summary>Where an invader's body will be after some seconds of walking its path (a frozen one waits first).</summary>
    private static Vector2 Ahead(EnemyController enemy, float seconds)
    {
        var position = enemy.Transform.Position + new Vector2(0, EnemyTemplates.ColliderRadius);
        if (enemy.Frozen) seconds -= enemy.DurationFrozen;
        // Speed is a distance per simulation step, so dividing by Step gives it per second. A
        // freeze of 0.5 s leaves 0.4 of a 0.9 s lead for walking, and a longer one leaves none.
        var left = (enemy.Enemy?.Speed ?? 0f) / HeadlessBattle.Step * Math.Max(0f, seconds);
        var here = enemy.Transform.Position;
        for (var i = enemy.WaypointIndex; i < enemy.Waypoints.Length && left > 0f; i++)
        {
            var next = enemy.Waypoints[i].Position;
            var leg = Vector2.Distance(here, next);
            // The walk ends inside this leg. With 3 left and legs of 2 and 4, the first leg uses
            // up 2 and the invader stops a quarter of the way along the second. As left is above
            // 0, leg cannot be 0 in the division.
            if (leg >= left)
            {
                here += (next - here) / leg * left;
                left = 0f;
                break;
            }
            left -= leg;
            here = next;
        }
        // The path was followed at ground level; this adds the body's offset back. An invader that
        // runs out of waypoints is placed at the last one.
        return here + (position - enemy.Transform.Position);
    }

    /// <summary>A build tile as the player knows it.</summary>
    private sealed class TileState(GameObject tile, TileBuild menu)
    {
        public GameObject Tile { get; } = tile;
        public TileBuild Menu { get; } = menu;
        public Vector2 Position => Tile.Transform.Position;

        public TowerController? Tower =>
            Menu.TowerBuilt.IsAlive() ? Menu.TowerBuilt!.GetComponent<TowerController>() : null;

        /// <summary>
        /// A tile with no tower, or a tower that holds no ammunition, counts as full, so it neither
        /// asks for a reload nor holds GoNow back.
        /// </summary>
        public float AmmoFraction =>
            Tower?.CurrentLevel is { AmmoMax: > 0 } level ? level.Ammo / (float)level.AmmoMax : 1f;
    }
}

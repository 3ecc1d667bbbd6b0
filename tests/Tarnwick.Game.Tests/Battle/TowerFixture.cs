/*
 * Builds the smallest battle in which towers and spells can run without a screen, and serves as
 * the base for the tower tests and for SpellFixture. The constructor enters an engine, fills the
 * GameManager with fixed tables and a fresh player, assembles the level's components and steps
 * once so they start. Tests then add towers and enemies and advance time with Run. StillMode
 * answers the questions a real game mode would, taking its offers from the player's progress, and
 * RecordingAchievements keeps events for later checks. Each fixture must be disposed to leave the
 * engine it entered.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Scenes;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>
/// A headless battle for towers, tiles and spells: a game manager with small known tables, a level object with
/// resources and the tower manager, build tiles from the real templates and still enemies placed by hand.
/// </summary>
internal sealed class TowerFixture : IDisposable
{
    public readonly Engine Engine;
    public readonly GameManager Game;
    public readonly GameObject Level;
    public readonly ResourcesManager Resources;
    public readonly TowerManager Manager;
    public readonly RecordingAchievements Achievements;
    /// <summary>
    /// The scope returned by Engine.Enter, kept so that Dispose can end it.
    /// </summary>
    private readonly IDisposable entered;

    public TowerFixture(GameMode mode = GameMode.HordeMode)
    {
        // An exception inside a component surfaces in the test, and the fixed seed keeps random
        // choices the same from run to run.
        Engine = new Engine(new EngineOptions { ThrowOnComponentError = true, Seed = 7 });
        entered = Engine.Enter();
        Game = Engine.CreateObject("GameManager").AddComponent<GameManager>();
        Game.Towers = TestTowers();
        Game.Spells = TestSpells();
        Game.UserGame = new UserGame();
        // A tower's rank limits the level it can be upgraded to, so 3 opens every level; tests of
        // the limit lower it before adding their tower.
        foreach (var t in Game.UserGame.ProgressCampain.Towers) t.Rank = 3;
        Game.gameMode = mode;
        Level = Engine.CreateObject("Level");
        Game.currentLevel = Level;
        Level.AddComponent<StillMode>();
        Achievements = Level.AddComponent<RecordingAchievements>();
        Resources = Level.AddComponent<ResourcesManager>();
        Manager = Level.AddComponent<TowerManager>();
        Engine.Step(1);
        // Set after the step, so that the starting values handed out while the components start
        // cannot overwrite them.
        Resources.Gold = 1000;
        Resources.Ammo = 100;
    }

    public void Dispose() => entered.Dispose();

    /// <summary>Level n of every kind: buy 100, upgrade 150·n, sell 60·n, ammunition 0 + 10·n, damage 100, one shot a second, range 3.</summary>
    public static Towers TestTowers()
    {
        // Gives a new object on every call, so a test can edit one level without touching another.
        // For n = 1, 2, 3 the upgrade price is 150, 300 and 0, there being nothing above level 3,
        // and the capacity is 10, 15 and 20.
        Level L(int n) => new()
        {
            BuyPrice = 100,
            UpgradePrice = n < 3 ? 150 * n : 0,
            SellPrice = 60 * n,
            Ammo = 0,
            AmmoMax = n == 1 ? 10 : 10 + 5 * (n - 1),
            AmmoConsumption = 1,
            Damage = 100,
            AttackCoolDown = 1f,
            Splash = 1f,
            Range = 3f,
        };
        // Takes prices and capacity from L(n) but hits for only 10, leaving the rest to the
        // poison: three ticks, half a second apart, of 2, 4 or 6 for n = 1, 2, 3.
        LevelPoison P(int n)
        {
            var l = L(n);
            return new LevelPoison
            {
                BuyPrice = l.BuyPrice,
                UpgradePrice = l.UpgradePrice,
                SellPrice = l.SellPrice,
                AmmoMax = l.AmmoMax,
                AmmoConsumption = 1,
                Damage = 10,
                AttackCoolDown = 1f,
                Range = 3f,
                poisonSettings = new LevelPoisonValues { DotTimes = 3, DotDamage = 2 * n, DotCooldown = 0.5f },
            };
        }
        return new Towers
        {
            ArrowTower = new ArrowTower { levels = [L(1), L(2), L(3)] },
            CannonTower = new CannonTower { levels = [L(1), L(2), L(3)] },
            PoisonTower = new PoisonTower { levels = [P(1), P(2), P(3)] },
            TeslaTower = new TeslaTower { levels = [L(1), L(2), L(3)] },
        };
    }

    public static Tarnwick.Game.Data.Spells TestSpells()
    {
        var spells = new Tarnwick.Game.Data.Spells();
        // The records are changed in place. The index starts at 0, so the cooldowns for ranks 1 to
        // 4 are 10, 11, 12 and 13, which lets a test tell the ranks apart.
        foreach (var (rank, record) in new[] { spells.HailOfArrows.rank1, spells.HailOfArrows.rank2, spells.HailOfArrows.rank3, spells.HailOfArrows.rank4 }.Select((r, i) => (i, r)))
        {
            record.Cooldown = 10f + rank;
            record.Splash = 1f;
            record.Damage = 40f;
        }
        // From here on only the ranks listed are filled; the others keep what the Spells
        // constructor gave them. A test that casts another rank has to set its record first.
        spells.Fireball.rank1 = new Fireball { Cooldown = 8f, Splash = 1f, Damage = 30f };
        spells.PoisonBottles.rank1 = new PoisonBottles { Cooldown = 9f, Splash = 1f, Damage = 5f, DotDamage = 3f, DotCooldown = 0.5f, DotActive = 4 };
        // Differs from rank 1 only in tick damage and interval, so a test can see which of the two
        // records was used.
        spells.PoisonBottles.rank2 = new PoisonBottles { Cooldown = 9f, Splash = 1f, Damage = 5f, DotDamage = 6f, DotCooldown = 0.25f, DotActive = 4 };
        spells.Frostnova.rank3 = new Frostnova { Cooldown = 20f, Duration = 3f };
        spells.Frostnova.rank4 = new Frostnova { Cooldown = 20f, Duration = 3f };
        return spells;
    }

    /// <summary>A tile from the real template, placed at <paramref name="position"/>.</summary>
    public GameObject AddTile(Vector2 position)
    {
        // Both templates are built anew on each call, so changes made to one tile's templates do
        // not carry over to the next.
        var tile = Engine.Instantiate(TileTemplates.Build(Engine, TowerTemplates.Build(Engine)), position, Level);
        return tile;
    }

    /// <summary>A tower of that kind on a new tile, started (level 1 reached).</summary>
    public TowerController AddTower(TowerName kind, Vector2 position, Action<TowerController>? beforeStart = null)
    {
        // A bare tile with only a tag and a box, which is enough for a tower to stand on. It has
        // no build menu; AddTile gives one that does.
        var tile = Engine.CreateObject("Tile", Level);
        tile.Transform.Position = position;
        tile.Tag = Tags.Tile;
        tile.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 1.8f);
        var tower = Engine.Instantiate(TowerTemplates.Build(Engine, kind), tile);
        var controller = tower.GetComponent<TowerController>()!;
        // Runs between creation and the tower's first step, which is the only chance to set a
        // custom level or ammunition before level 1 is reached.
        beforeStart?.Invoke(controller);
        Engine.Step(1);
        return controller;
    }

    /// <summary>An enemy standing still at a point, with a trigger body as the enemy templates have.</summary>
    public EnemyController AddEnemy(Vector2 position, float health = 1000f, float distance = 0f, string tag = Tags.Enemy)
    {
        // No step is taken here, so several enemies can be placed before the next step lets towers
        // notice them.
        var o = Engine.CreateObject("Enemy", Level);
        o.Tag = tag;
        o.Transform.Position = position;
        o.AddComponent<Rigidbody2D>();
        o.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var enemy = o.AddComponent<EnemyController>();
        enemy.Type = (EnemyType)99;
        // Health starts at its maximum. With the default of 1000, a hit can be read straight off
        // the remainder: 900 means 100 damage.
        enemy.Enemy = new Enemy { HealthMax = health, Health = health };
        enemy.Distance = distance;
        return enemy;
    }

    /// <summary>Runs game time in fixed-step frames.</summary>
    public void Run(float seconds) => Engine.Step(Math.Max(1, (int)MathF.Round(seconds / 0.02f)), 0.02f);

    // Offers the player's own towers and spells, as a mode without level rosters does.
    private sealed class StillMode : Component, IBattleModeController
    {
        public int AmmoAddedVillage { get; set; }
        public TowerUnlocked[]? Towers => GameManager.Instance?.UserGame?.ProgressCampain.Towers;
        /// <summary>
        /// Kills earn nothing here, so gold changes only through what a test does with its towers.
        /// </summary>
        public void KillEnemyType(EnemyType enemyName, int goldEnemy, int pointsEnemy) { }
        public void InitResources(ResourcesManager resources) => resources.SetResourcesManager(1000, 100, 20, null, 0);
        public void SetGoNow() { }

        public SpellOffer OfferSpell(int index, SpellUnlocked[]? player)
        {
            // A missing roster or an index past its end is treated like rank 0: the spell is still
            // described, but marked as not available. A rank of 2 gives an available offer at
            // SpellRank 2.
            var own = player != null && index < player.Length ? player[index] : null;
            return new SpellOffer((SpellName)index, own != null && own.Rank != 0, (SpellRank)(own?.Rank ?? 0));
        }
    }
}

/// <summary>Counts the achievement events the battle raises.</summary>
internal sealed class RecordingAchievements : Component, IBattleAchievements
{
    /// <summary>
    /// Events are kept in the order raised, with repeats, so a test can count them as well as look
    /// for one.
    /// </summary>
    public readonly List<AchievementName> Events = [];
    public readonly List<int> HordeWaves = [];
    public void RegisterEvent(AchievementName name) => Events.Add(name);
    public void VerifyDifficulty() { }
    public void VerifyCollectors() { }
    public void VerifyHordeWaves(int waves) => HordeWaves.Add(waves);
}

using System.Collections;
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Story;

/// <summary>
/// The first level as a lesson. It halts and resumes the level, has the chief speak, lets the invaders'
/// catapults knock down the towers that stand at the start, then teaches building, go-now, reloading, the
/// ammo factory and a spell, each by pointing at the real thing to press and waiting for it, and lets the
/// level end in victory.
/// </summary>
public class TutorialLevelOne : Singleton<TutorialLevelOne>
{
    public const int LessonAmmo = 6;
    public const string FactoryOutOfReach = "Found factory upgrade uninteractable";
    public const string NoFactory = "No ammo factory for the lesson";

    public EnumType.LevelOneTutorialMessages CurrentMessage;
    public GameObject? tileTrigger;
    public GameObject? towerTrigger;
    public Queue<(TutorialStep Step, Action Run)> events = new();
    public GameView? view;
    public Transform? tile;

    /// <summary>The tiles that carry a tower when the level begins, and which towers.</summary>
    private int[] startTowerTiles = [1, 2, 3, 4];
    private TowerName[] startTowerKinds = [TowerName.Arrow, TowerName.Cannon, TowerName.Arrow, TowerName.Cannon];

    /// <summary>The catapult stone put on each of those towers.</summary>
    public GameObject? catapultRock;

    /// <summary>The lesson's tile: the first tile of the level.</summary>
    public int LessonTile;

    [NonSerialized] public TutorialStep CurrentStep;

    [NonSerialized] private LevelManager? level;
    [NonSerialized] private TutorialSpellAuto? shamans;
    [NonSerialized] private bool watching;
    [NonSerialized] private bool waveBegun;
    [NonSerialized] private int watchedWave;
    [NonSerialized] private bool ended;
    [NonSerialized] private bool hailHidden;
    [NonSerialized] private Lesson lesson;
    [NonSerialized] private Button? lessonButton;
    [NonSerialized] private bool spellAimed;
    [NonSerialized] private Vector2? spellCast;

    /// <summary>Invaders on the road before the spell lesson begins (or one past the road's middle).</summary>
    public const int SpellCrowd = 3;

    private enum Lesson
    {
        None,
        Factory,
        Spell,
    }

    public TutorialPointer? Pointer => Panel?.Pointer;

    private static TutorialsController? Panel => TutorialsController.Instance;

    /// <summary>Where the lesson's spell was cast, once it has been.</summary>
    public Vector2? SpellCast => spellCast;

    protected override void Start()
    {
        level = GetComponentInParent<LevelManager>() ?? LevelManager.Instance;
        shamans = GetComponent<TutorialSpellAuto>();
        view = GameView.Instance;
        HideHail(true);
        Fill();
        StartCoroutine(Begin());
    }

    private IEnumerator Begin()
    {
        // The tiles are made when the level starts; the panel is wired when the battle window comes up; and
        // the level's first step queues its first wave (and counts it), which the wave watch must see done.
        yield return null;
        while (level != null && level.currentState == LevelState.Start && level.Level?.HasWaves() == true) yield return null;
        Panel?.EnsureWired();
        PlaceStartTowers();
        shamans?.Begin();
        NextEvent();
    }

    private void Fill()
    {
        events.Clear();
        void Add(TutorialStep step, Action run) => events.Enqueue((step, run));
        Add(TutorialStep.IntroductionMessageOne, () =>
        {
            Say(EnumType.LevelOneTutorialMessages.IntroductionOne);
            Show(true, true, true);
            Halt();
            LockTiles(true);
        });
        Add(TutorialStep.WaveOneStarted, () =>
        {
            Show(true, false, false);
            Resume();
            Watch();
        });
        Add(TutorialStep.DestroyTowersDelay, () =>
        {
            Say(EnumType.LevelOneTutorialMessages.DestroyTowersDelay);
            Show(true, true, true);
            Halt();
            LockTiles(true);
        });
        Add(TutorialStep.DestroyTowers, () =>
        {
            Show(true, false, false);
            StartCoroutine(RemoveTowers());
        });
        Add(TutorialStep.DestroyedTowersMessage, () =>
        {
            Say(EnumType.LevelOneTutorialMessages.DestroyTowers);
            Show(true, true, true);
            Halt();
            LockTiles(true);
            shamans?.Stop();
        });
        Add(TutorialStep.IntroductionMessageTwo, () => Say(EnumType.LevelOneTutorialMessages.IntroductionTwo));
        Add(TutorialStep.HighlightSlot, () =>
        {
            Say(EnumType.LevelOneTutorialMessages.TileHighlight);
            Show(true, true, false);
            OnlyTiles(LessonTile);
            LockTiles(false);
            PlaceMarker(tileTrigger);
        });
        Add(TutorialStep.HighlightBuildButton, () => Say(EnumType.LevelOneTutorialMessages.BuildTowerHighlight));
        Add(TutorialStep.WaveTwoStarted, () => GoNowLesson(EnumType.LevelOneTutorialMessages.GoNowButtonHighlight));
        Add(TutorialStep.HighlightTowerAndReloadButton, () =>
        {
            Say(EnumType.LevelOneTutorialMessages.ReloadButtonHighlight);
            Show(true, true, false);
            Halt();
            TowerManager.Instance?.ClearSelection();
            OnlyTiles(LessonTile);
            LockTiles(false);
            PlaceMarker(towerTrigger);
        });
        Add(TutorialStep.WaveThreeStarted, () => GoNowLesson(EnumType.LevelOneTutorialMessages.GoNowButton2Highlight));
        Add(TutorialStep.HighlightFactory, () =>
        {
            Say(EnumType.LevelOneTutorialMessages.FactoryHighlight);
            Show(true, true, false);
            Halt();
            TowerManager.Instance?.ClearSelection();
            OnlyTiles(-1);
            LockTiles(false);
            lesson = Lesson.Factory;
            lessonButton = null;
            if (AmmoFactory.Instance == null)
            {
                Log.Log(NoFactory);
                EndLesson();
            }
        });
        Add(TutorialStep.WaveFourStarted, () =>
        {
            Show(true, false, false);
            Pointer?.Point(view?.GoNowToggle?.GameObject);
            LockTiles(false);
            Resume();
            Watch();
        });
        Add(TutorialStep.HighlightSpell, () =>
        {
            // Wave four is on the road: the level and its invaders hold still until the spell is cast on them.
            Say(EnumType.LevelOneTutorialMessages.SpellHighlight);
            Show(true, true, false);
            Halt();
            TowerManager.Instance?.ClearSelection();
            OnlyTiles(null);
            LockTiles(true);
            HideHail(false);
            lesson = Lesson.Spell;
            spellAimed = false;
            HoldInvaders();
        });
        Add(TutorialStep.WinMessage, () =>
        {
            Say(EnumType.LevelOneTutorialMessages.WinMessage);
            Show(true, true, true);
            Halt();
            LockTiles(true);
        });
        Add(TutorialStep.Medallions, () => Say(EnumType.LevelOneTutorialMessages.Medalions));
        Add(TutorialStep.VictoryScreen, () =>
        {
            ended = true;
            Show(false, false, false);
            Pointer?.Hide();
            LockTiles(false);
            Resume();
        });
    }

    /// <summary>Runs the next step of the lesson, if any is left.</summary>
    public void NextEvent()
    {
        // A lesson passed by a click on the chief (an upgrade out of reach) is over too.
        if (lesson != Lesson.None) CleanLesson();
        if (events.Count == 0) return;
        var (step, run) = events.Dequeue();
        CurrentStep = step;
        run();
    }

    // --- What the steps do ---

    private void Say(EnumType.LevelOneTutorialMessages line)
    {
        CurrentMessage = line;
        Panel?.ChangeTutorialText(Messages.Get(line));
    }

    private static void Show(bool guy, bool paper, bool touch) => Panel?.SetTutorialLevelOne(guy, paper, touch);

    /// <summary>The level's state machine stops; go-now cannot be pressed.</summary>
    private void Halt()
    {
        if (level == null) return;
        level.currentState = LevelState.None;
        Hud?.SetGoNowToggle(false, false);
        Hud?.GoNowGlowAnimation(false);
    }

    private void Resume()
    {
        if (level == null) return;
        var goNow = level.GoNowInteractable;
        Hud?.SetGoNowToggle(false, goNow);
        Hud?.GoNowGlowAnimation(goNow);
        level.currentState = level.previousState;
    }

    /// <summary>
    /// The level stays halted with go-now lit: the next wave waits for the player's press (a click or G),
    /// which starts the level again through the level's own go-now.
    /// </summary>
    private void GoNowLesson(EnumType.LevelOneTutorialMessages line)
    {
        Say(line);
        Show(true, true, false);
        LockTiles(true);
        OnlyTiles(null);
        Hud?.SetGoNowToggle(false, true);
        Hud?.GoNowGlowAnimation(true);
        Pointer?.Point(view?.GoNowToggle?.GameObject);
        Watch();
    }

    private static void LockTiles(bool locked)
    {
        var manager = TowerManager.Instance;
        if (manager == null) return;
        if (locked) manager.ClearSelection();
        manager.Enabled = !locked;
    }

    /// <summary>Only the given tile answers taps (-1: none; null: all of them again).</summary>
    private void OnlyTiles(int? only)
    {
        var tiles = Tiles();
        for (var i = 0; i < tiles.Count; i++)
        {
            var box = tiles[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = only == null || only == i;
        }
    }

    /// <summary>The level's build tiles in order.</summary>
    public List<GameObject> Tiles()
    {
        var root = level?.GameObject ?? GameObject.Parent;
        var holder = root?.Children.FirstOrDefault(c => c.GetComponent<LevelTiles>() != null);
        return holder == null ? [] : holder.Children.Where(c => c.CompareTag(Tags.Tile)).ToList();
    }

    private void PlaceMarker(GameObject? template)
    {
        var tiles = Tiles();
        if (template == null || LessonTile >= tiles.Count)
        {
            NextEvent();
            return;
        }
        tile = tiles[LessonTile].Transform;
        var marker = Engine.Instantiate(template, tile.GameObject);
        marker.Transform.LocalPosition = Vector2.Zero;
        marker.GetComponent<TriggerEventBase>()?.SetParentTutorial(this);
        marker.SetActive(true);
    }

    private void Watch()
    {
        if (level == null) return;
        watching = true;
        waveBegun = false;
        watchedWave = level.Wave;
    }

    private void HideHail(bool hide)
    {
        hailHidden = hide;
        var toggle = view?.HailOfArrowsToggle;
        if (toggle != null && toggle.GameObject.ActiveSelf == hide) toggle.GameObject.SetActive(!hide);
    }

    private void PlaceStartTowers()
    {
        var tiles = Tiles();
        for (var i = 0; i < startTowerTiles.Length; i++)
        {
            var index = startTowerTiles[i];
            if (index < 0 || index >= tiles.Count) continue;
            var build = tiles[index].GetComponentInChildren<TileBuild>(true);
            if (build == null) continue;
            var kind = i < startTowerKinds.Length ? startTowerKinds[i] : TowerName.Arrow;
            build.Build((int)kind, 0);
            var tower = build.TowerBuilt;
            if (tower == null) continue;
            var catapult = tower.AddComponent<TowerCatapultDestroyTrigger>();
            if (catapultRock != null)
            {
                var rock = Engine.Instantiate(catapultRock, tower);
                rock.SetActive(false);
                catapult.particleObject = rock;
                catapult.rockParticles = rock.GetComponent<ParticleEffect>();
                catapult.towerDestroyParticles = (rock.Children.Count > 0 ? rock.Children[0] : null)?.GetComponent<ParticleEffect>();
            }
        }
    }

    /// <summary>The catapults knock the towers down one by one, short and long pauses in turn.</summary>
    private IEnumerator RemoveTowers()
    {
        var tiles = Tiles();
        var carrying = tiles.Select((t, i) => (Tile: t, Index: i, Tower: t.GetComponentInChildren<TileBuild>(true)?.TowerBuilt))
            .Where(x => x.Tower.IsAlive()).ToList();
        for (var n = 0; n < carrying.Count; n++)
        {
            var (tileObject, i, tower) = carrying[n];
            yield return new WaitForSeconds(i == 0 || i % 2 == 1 ? 0.2f : 1.0f);
            var controller = tower!.GetComponent<TowerController>();
            if (controller == null) continue;
            controller.DestroyTower();
            if (n == carrying.Count - 1)
            {
                while (tower.IsAlive()) yield return null;
            }
        }
        foreach (var (tileObject, _, _) in carrying) TowerManager.Instance?.SetColliderScale(tileObject, false);
        NextEvent();
    }

    // --- Watching the waves and the lessons ---

    protected override void FixedUpdate()
    {
        if (ended || level == null) return;
        if (ResourcesManager.Instance?.IsGameOver() == true)
        {
            // The village fell: the lesson gives way to the end view.
            ended = true;
            watching = false;
            shamans?.Stop();
            Show(false, false, false);
            Pointer?.Hide();
            return;
        }
        if (lesson == Lesson.Spell)
        {
            HoldInvaders();
            HoldFire();
        }
        if (!watching) return;
        if (CurrentStep == TutorialStep.WaveFourStarted && SpellTime())
        {
            NextEvent();
            return;
        }
        if (level.Wave > watchedWave || level.currentState == LevelState.Finish)
        {
            // A wave over before the spell lesson could start (everything shot down at the gate) skips the lesson.
            if (CurrentStep == TutorialStep.WaveFourStarted && events.Count > 0 && events.Peek().Step == TutorialStep.HighlightSpell)
            {
                events.Dequeue();
                HideHail(false);
            }
            watching = false;
            // Catch the level before the next countdown (or the end) runs on.
            Halt();
            NextEvent();
        }
    }

    protected override void Update()
    {
        if (ended) return;
        if (hailHidden && view?.HailOfArrowsToggle is { GameObject.ActiveSelf: true } hail) hail.GameObject.SetActive(false);
        if (watching && !waveBegun && level != null && !level.GoNowInteractable && level.currentState != LevelState.None)
        {
            waveBegun = true;
            Show(true, false, false);
            Pointer?.Hide();
            // Once the second wave has begun, the player may build while the chief is silent.
            if (CurrentStep >= TutorialStep.WaveTwoStarted)
            {
                OnlyTiles(null);
                LockTiles(false);
            }
        }
        switch (lesson)
        {
            case Lesson.Factory: FactoryLesson(); break;
            case Lesson.Spell: SpellLesson(); break;
        }
    }

    private void FactoryLesson()
    {
        var factory = AmmoFactory.Instance;
        var menu = factory?.factoryMenu;
        if (factory == null || menu == null)
        {
            EndLesson();
            return;
        }
        if (!menu.GameObject.ActiveInHierarchy)
        {
            var hut = factory.FactoryCurrentSprite?.GameObject ?? factory.GameObject;
            if (Pointer?.Target != hut) Pointer?.Point(hut);
            return;
        }
        var upgrade = menu.UpgradeButton;
        if (upgrade == null)
        {
            EndLesson();
            return;
        }
        if (lessonButton == null)
        {
            lessonButton = upgrade;
            upgrade.OnClick.AddListener(OnLessonButton);
            if (!upgrade.IsInteractable())
            {
                // Not enough gold yet: the player sees the price, and a click on the chief goes on.
                Log.Log(FactoryOutOfReach);
                Show(true, true, true);
            }
        }
        if (Pointer?.Target != lessonButton.GameObject) Pointer?.Point(lessonButton.GameObject);
    }

    private void OnLessonButton()
    {
        if (lesson != Lesson.Factory) return;
        EndLesson();
    }

    private void SpellLesson()
    {
        var toggle = view?.HailOfArrowsToggle;
        var bar = SpellManager.Instance;
        if (toggle == null || bar == null)
        {
            EndLesson();
            return;
        }
        // A cast starts the spell's cooldown; an aim taken back (Escape, a second press) does not.
        if (spellAimed && !toggle.IsOn && bar.timer[(int)SpellName.HailOfArrows] > 0f)
        {
            // The invaders stay held a moment longer, so the arrows land where the player aimed; the wave goes on.
            spellCast = Engine.MainCamera?.ScreenToWorldPoint(Engine.Input.MousePosition);
            CleanLesson();
            HoldInvaders();
            Show(true, false, false);
            LockTiles(false);
            Resume();
            return;
        }
        if (toggle.IsOn)
        {
            spellAimed = true;
            var road = RoadPoint();
            if (road != null && Pointer?.Target != road) Pointer?.Point(road);
        }
        else if (Pointer?.Target != toggle.GameObject)
        {
            Pointer?.Point(toggle.GameObject);
        }
    }

    /// <summary>The invaders walking the road now.</summary>
    public List<EnemyController> Invaders() =>
        Engine.FindObjectsOfType<EnemyController>().Where(e => !e.IsDestroyed && e.Enemy.Health > 0).ToList();

    /// <summary>Wave four has brought a few invaders onto the road, or one has walked past its middle.</summary>
    private bool SpellTime()
    {
        if (!waveBegun) return false;
        var invaders = Invaders();
        var middle = (level?.WayPoints.Count ?? 0) / 2;
        return invaders.Count >= SpellCrowd || (invaders.Count > 0 && invaders.Any(e => e.WaypointIndex > middle));
    }

    // Frozen without the frost picture: the leader stops and the ones behind walk up and stop beside it, so one
    // spell catches them all; they thaw a second after the lesson lets go.
    private void HoldInvaders()
    {
        var invaders = Invaders();
        if (invaders.Count == 0) return;
        held.RemoveWhere(e => e.IsDestroyed);
        if (held.Count == 0) held.Add(invaders.OrderByDescending(e => e.Distance).First());
        var close = 0.35f * (SpellManager.Instance?.AimRadius(SpellName.HailOfArrows) ?? 0f);
        foreach (var invader in invaders)
        {
            if (!held.Contains(invader) && held.Any(h => Vector2.Distance(h.Transform.Position, invader.Transform.Position) <= close)) held.Add(invader);
            if (held.Contains(invader) && (!invader.Frozen || invader.DurationFrozen < holdFor / 2)) invader.FreezeSet(holdFor, -1);
        }
    }

    [NonSerialized] private readonly HashSet<EnemyController> held = [];

    private const float holdFor = 1.2f;

    // The towers wait with the invaders, so the road still holds them when the player is ready to cast.
    private static void HoldFire()
    {
        var tiles = TutorialLevelOne.Instance?.Tiles() ?? [];
        foreach (var tower in tiles.Select(t => t.GetComponentInChildren<TileBuild>(true)?.TowerBuilt?.GetComponent<TowerController>()))
        {
            if (tower?.CurrentLevel is { } now) now.AttackTimer = Math.Max(now.AttackTimer, 0.1f);
        }
    }

    /// <summary>A mark among the held invaders (midway on the road while none is on it) for the arrow to point at while a spell is aimed.</summary>
    private GameObject? RoadPoint()
    {
        var path = level?.WayPoints;
        if (path == null || path.Count == 0) return null;
        var point = path[path.Count / 2].GameObject;
        var mark = point.Children.FirstOrDefault(c => c.Name == "TutorialRoadMark");
        if (mark == null)
        {
            mark = Engine.CreateObject("TutorialRoadMark", point);
            var r = mark.AddComponent<SpriteRenderer>();
            r.Sprite = Engine.Sprite("fx.warning");
            r.Color = new Color(1f, 0.9f, 0.4f, 0.5f);
            r.SortingLayer = 1;
        }
        if (Crowd() is { } centre) mark.Transform.Position = centre;
        return mark;
    }

    /// <summary>The middle of the largest bunch of invaders one Hail of Arrows catches, or null with none on the road.</summary>
    public Vector2? Crowd()
    {
        var invaders = Invaders().Select(e => e.Transform.Position).ToList();
        if (invaders.Count == 0) return null;
        var reach = SpellManager.Instance?.AimRadius(SpellName.HailOfArrows) ?? 0f;
        var best = invaders.Select(p => invaders.Where(q => Vector2.Distance(p, q) <= reach).ToList())
            .OrderByDescending(g => g.Count).First();
        return best.Aggregate(Vector2.Zero, (sum, p) => sum + p) / best.Count;
    }

    private void EndLesson()
    {
        CleanLesson();
        NextEvent();
    }

    private void CleanLesson()
    {
        if (lessonButton.IsAlive()) lessonButton!.OnClick.RemoveListener(OnLessonButton);
        lessonButton = null;
        if (lesson == Lesson.Spell) RemoveRoadMark();
        lesson = Lesson.None;
        OnlyTiles(null);
        Pointer?.Hide();
    }

    private void RemoveRoadMark()
    {
        var path = level?.WayPoints;
        if (path == null || path.Count == 0) return;
        var mark = path[path.Count / 2].GameObject.Children.FirstOrDefault(c => c.Name == "TutorialRoadMark");
        if (mark != null) Destroy(mark);
    }

    private IBattleHud? Hud => view.IsAlive() ? view : null;

    protected override void OnDestroy()
    {
        shamans?.Stop();
        if (lessonButton.IsAlive()) lessonButton!.OnClick.RemoveListener(OnLessonButton);
        Pointer?.Hide();
        Show(false, false, false);
    }
}

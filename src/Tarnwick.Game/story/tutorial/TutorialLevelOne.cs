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

    private enum Lesson
    {
        None,
        Factory,
        Spell,
    }

    public TutorialPointer? Pointer => Panel?.Pointer;

    private static TutorialsController? Panel => TutorialsController.Instance;

    /// <summary>Whether the lesson is waiting for the end of a wave.</summary>
    public bool IsWatchingWave => watching;

    public bool HasEnded => ended;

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
        Add(TutorialStep.HighlightSpell, () =>
        {
            Say(EnumType.LevelOneTutorialMessages.SpellHighlight);
            Show(true, true, false);
            Halt();
            TowerManager.Instance?.ClearSelection();
            OnlyTiles(null);
            LockTiles(true);
            HideHail(false);
            lesson = Lesson.Spell;
            spellAimed = false;
        });
        Add(TutorialStep.WaveFourStarted, () =>
        {
            Show(true, false, false);
            Pointer?.Point(view?.GoNowToggle?.GameObject);
            LockTiles(false);
            Resume();
            Watch();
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
                catapult.towerDestroyParticles = rock.Children.FirstOrDefault()?.GetComponent<ParticleEffect>();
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
        if (!watching) return;
        if (level.Wave > watchedWave || level.currentState == LevelState.Finish)
        {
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
            EndLesson();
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

    /// <summary>A picture on the road, midway, for the arrow to point at while a spell is aimed.</summary>
    private GameObject? RoadPoint()
    {
        var path = level?.WayPoints;
        if (path == null || path.Count == 0) return null;
        var point = path[path.Count / 2].GameObject;
        var mark = point.Children.FirstOrDefault(c => c.Name == "TutorialRoadMark");
        if (mark != null) return mark;
        mark = Engine.CreateObject("TutorialRoadMark", point);
        var r = mark.AddComponent<SpriteRenderer>();
        r.Sprite = Engine.Sprite("fx.warning");
        r.Color = new Color(1f, 0.9f, 0.4f, 0.5f);
        r.SortingLayer = 1;
        return mark;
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

using System.Globalization;
using System.Numerics;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The battle HUD: gold, ammunition, points, wave counter, village bar, go-now, the spell and speed buttons
/// and the arena's special button. Creating it creates the level, so the level exists as long as the window.
/// </summary>
public class GameView : GenericViews, IBattleHud, ISpellBarView, IGoldPopups
{
    public const string GoNowAnimation = "GoNowAnimation";
    public const string GoNowDisable = "GoNowDisable";

    public GameObject? TopPanel;
    public GameObject? PointsObject;
    public Toggle? GoNowToggle;
    public Text? GameGold;
    public Text? GameAmmo;
    public Text? GamePoints;
    public Text? GameWave;
    public Image? VillageHealth;
    public Toggle? HailOfArrowsToggle;
    public Toggle? FireballToggle;
    public Toggle? PoisonBottlesToggle;
    public Toggle? FrostnovaToggle;
    public Image? HailOfArrowsGlow;
    public Image? FireballGlow;
    public Image? PoisonBottlesGlow;
    public Image? FrostnovaGlow;
    public Image? HailOfArrowsReload;
    public Image? FireballReload;
    public Image? PoisonBottlesReload;
    public Image? FrostnovaReload;
    public Toggle? StopToggle;
    public Toggle? PlayToggle;
    public Toggle? FastToggle;
    public Animation? Anim;
    public Toggle? ArenaToggle;
    public Image? ArenaGlow;
    public Image? ArenaReload;
    public GameObject? ArenaSliderObject;
    public Image? ArenaSlidebar;

    /// <summary>The arena challenge's rule in one line, shown through its battle.</summary>
    public Text? ArenaRuleText;

    /// <summary>Holder of the three speed buttons, hidden while a spell is aimed.</summary>
    public GameObject? SpeedPanel;

    /// <summary>Holder of the go-now button; it is moved next to where the invaders enter.</summary>
    public RectTransform? GoNowHolder;

    /// <summary>Holder of the arena special button.</summary>
    public GameObject? ArenaHolder;

    /// <summary>The banner that announces a reward tier of the horde, and how long it stays (game seconds).</summary>
    public GameObject? MedallionsBanner;
    public Text? MedallionsBannerText;
    private float medallionsBannerSeconds = 4f;

    /// <summary>The rank plaque on each spell button, indexed by spell.</summary>
    public Image?[] SpellRankBadges = new Image?[Kinds.SpellCount];

    /// <summary>The spell pictures, indexed by spell, shown when the spell bar has no rank picture of its own.</summary>
    public Sprite?[] SpellPictures = new Sprite?[Kinds.SpellCount];

    /// <summary>The rank plaques, entry rank − 1.</summary>
    public Sprite?[] RankPictures = new Sprite?[Kinds.SpellRanks];

    /// <summary>The village's health as a number over its bar, and the amount lost at a leak.</summary>
    public Text? VillageText;
    public Text? VillageLoss;
    public Image? VillageFrame;

    /// <summary>The dimmed field with "Paused" shown while the speed buttons have stopped the game.</summary>
    public GameObject? PausedShade;

    /// <summary>Under go-now during a countdown: which wave comes and when, and what it brings.</summary>
    public GameObject? WaveInfo;
    public Text? GoNowCountdown;
    public GameObject? WavePreview;
    public Image?[] WavePreviewIcons = new Image?[Kinds.InvaderCount];
    public Text?[] WavePreviewCounts = new Text?[Kinds.InvaderCount];
    public Sprite?[] EnemyPictures = new Sprite?[Kinds.InvaderCount];

    /// <summary>The card of the invader tapped last, following it while it lives.</summary>
    public FigureCard? EnemyCard;

    /// <summary>The holder of the "+6" pop-ups over the map.</summary>
    public GameObject? GoldPopups;

    /// <summary>Seconds a gold pop-up rises and fades, in game time.</summary>
    public const float GoldPopupTime = 1.1f;

    [NonSerialized] private readonly List<(Text Text, Vector2 World, float Age)> popups = [];

    public void ShowGold(Vector2 world, int amount)
    {
        if (GoldPopups == null || !GoldPopupSetting.IsOn(Engine)) return;
        // A free one of the few built; a burst of kills shows as many as there are.
        Text? text = null;
        foreach (var t in GoldPopups.GetComponentsInChildren<Text>(true))
        {
            if (t.GameObject.ActiveSelf) continue;
            text = t;
            break;
        }
        if (text == null) return;
        text.Content = "+" + amount.ToString(CultureInfo.InvariantCulture);
        text.GameObject.SetActive(true);
        popups.Add((text, world, 0f));
        PlacePopups(0f);
    }

    private void PlacePopups(float dt)
    {
        var camera = Engine.MainCamera;
        var k = GoldPopups?.GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;
        for (var i = popups.Count - 1; i >= 0; i--)
        {
            var (text, world, age) = popups[i];
            age += dt;
            if (age >= GoldPopupTime || camera == null || text.IsDestroyed)
            {
                if (!text.IsDestroyed) text.GameObject.SetActive(false);
                popups.RemoveAt(i);
                continue;
            }
            popups[i] = (text, world, age);
            var at = camera.WorldToScreenPoint(world) / k;
            var rise = 70f * age / GoldPopupTime;
            text.RectTransform.Place(new Vector2(at.X - 70, at.Y - 90 - rise), new Vector2(140, 48));
            text.Color = text.Color with { A = Math.Clamp(2f * (1f - age / GoldPopupTime), 0f, 1f) };
        }
    }

    /// <summary>A short line under the top bar telling why something did not happen.</summary>
    public Text? NoticeText;

    public const float NoticeTime = 2.5f;

    [NonSerialized] private float noticeLeft;

    public void ShowNotice(string text)
    {
        if (NoticeText == null) return;
        NoticeText.Content = text;
        NoticeText.GameObject.SetActive(true);
        noticeLeft = NoticeTime;
    }

    /// <summary>How long the village's bar flashes after a leak, in real seconds.</summary>
    public const float LeakFlashTime = 1.2f;

    [NonSerialized] private float shownLost = -1f;
    [NonSerialized] private float leakFlash;

    /// <summary>Keeps the go-now button this far inside the canvas, in reference pixels (left, top, right, bottom).</summary>
    public Vector4 GoNowMargins = new(20, 20, 20, 20);

    /// <summary>The HUD's own bars and buttons, which go-now and its wave preview keep clear of.</summary>
    public GameObject?[] HudBlocks = [];

    /// <summary>Announcements that may show during a countdown: their place stays clear even while they are hidden, so go-now never jumps.</summary>
    public GameObject?[] AnnouncementBlocks = [];

    [NonSerialized] private bool goNowWired;
    [NonSerialized] private bool spellsWired;
    [NonSerialized] private bool speedsWired;
    [NonSerialized] private bool arenaWired;

    /// <summary>The HUD of the running game: cached, else the first active one in the scene.</summary>
    public static GameView? Instance => Engine.Current?.Scene.Get<GameView>();

    protected override void OnCreated()
    {
        GameManager.Instance?.CreateCampaignLevel();
        WireArenaSound();
        base.OnCreated();
    }

    public override void Open()
    {
        base.Open();
        standardViewFrame?.SetActive(false);
        TopPanel?.SetActive(true);
        ShowArenaButton();
    }

    // --- What the battle pushes ---

    public void SetGameDetails(int gold, int ammo, int points, int wave, int wavesTotal)
    {
        if (GameGold != null) GameGold.Content = gold.ToString(CultureInfo.InvariantCulture);
        if (GameAmmo != null) GameAmmo.Content = ammo.ToString(CultureInfo.InvariantCulture);
        if (GamePoints != null) GamePoints.Content = points.ToString(CultureInfo.InvariantCulture);
        if (GameWave == null || wave <= 0) return;
        var text = wave.ToString(CultureInfo.InvariantCulture);
        if (wavesTotal > 0) text += "/" + wavesTotal.ToString(CultureInfo.InvariantCulture);
        GameWave.Content = text;
    }

    public void SetVillageHealth(float percentage)
    {
        if (VillageHealth != null) VillageHealth.FillAmount = percentage;
    }

    public void ShowPoints(bool show) => PointsObject?.SetActive(show);

    public void AddGoNowListener()
    {
        if (GoNowToggle == null || goNowWired) return;
        goNowWired = true;
        GoNowToggle.OnValueChanged.AddListener(OnGoNowChanged);
    }

    private void OnGoNowChanged(bool isOn)
    {
        var sounds = SoundManager.Instance;
        sounds?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
        sounds?.PlayInterfaceSound(InterfaceSoundCollection.WaveStart);
        if (isOn) GoNow();
    }

    /// <summary>Starts the next wave now, through the current mode's controller.</summary>
    public void GoNow()
    {
        if (BattleMode.Of(Engine) is { } mode) mode.SetGoNow();
        else Log.LogError("Level controller couldn't be found");
    }

    public void AnnounceMedallions(int wave, int medallions)
    {
        if (MedallionsBanner == null) return;
        if (MedallionsBannerText != null)
            MedallionsBannerText.Content = string.Create(CultureInfo.InvariantCulture, $"Wave {wave}! +{medallions} medallions when the run ends");
        MedallionsBanner.SetActive(true);
        StartCoroutine(HideBannerLater());
    }

    private System.Collections.IEnumerator HideBannerLater()
    {
        yield return new WaitForSeconds(medallionsBannerSeconds);
        MedallionsBanner?.SetActive(false);
    }

    // The controller switches the toggle off itself; that is not a press, so it plays nothing.
    public void SetGoNowToggle(bool isOn, bool interactable)
    {
        if (GoNowToggle == null) return;
        GoNowToggle.SetIsOnWithoutNotify(isOn);
        GoNowToggle.Interactable = interactable;
        PlaceGoNow();
    }

    public void GoNowGlowAnimation(bool isGlow)
    {
        Anim?.Play(isGlow ? GoNowAnimation : GoNowDisable);
    }

    /// <summary>The campaign's closing story belongs to the story sequences; without them the win view shows.</summary>
    public void FinishCampaign()
    {
        if (Engine.Scene.Get<ICampaignOutro>() is { } outro)
        {
            outro.Play();
            return;
        }
        GUIManager.ShowGameWindow()?.Open((int)GameViewsEnums.WinCampaignView);
    }

    // --- Speed buttons ---

    public void AddSpeedListeners()
    {
        if (speedsWired) return;
        speedsWired = true;
        Wire(StopToggle, Speeds.Paused);
        Wire(PlayToggle, Speeds.Normal);
        Wire(FastToggle, Speeds.Fast);

        void Wire(Toggle? toggle, Speeds speed) => toggle?.OnValueChanged.AddListener(isOn => OnSpeedChanged(speed, isOn));
    }

    private void OnSpeedChanged(Speeds speed, bool isOn)
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
        if (!isOn) return;
        GameSpeeds.Instance?.SetGameTimescale(speed, speed == Speeds.Paused, speed == Speeds.Normal, speed == Speeds.Fast);
    }

    public void SetSpeedToggles(bool stopTogglePressed, bool playTogglePressed, bool fastTogglePressed)
    {
        Mark(StopToggle, stopTogglePressed);
        Mark(PlayToggle, playTogglePressed);
        Mark(FastToggle, fastTogglePressed);

        static void Mark(Toggle? toggle, bool pressed)
        {
            if (toggle == null) return;
            toggle.SetIsOnWithoutNotify(pressed);
            toggle.Interactable = !pressed;
        }
    }

    public bool IsSpeedToggleOn(Speeds speed) => SpeedToggle(speed)?.IsOn ?? false;

    public Toggle? SpeedToggle(Speeds speed) => speed switch
    {
        Speeds.Paused => StopToggle,
        Speeds.Normal => PlayToggle,
        Speeds.Fast => FastToggle,
        _ => null,
    };

    public void HideSpeedToggles() => SpeedPanel?.SetActive(false);

    public void ActivateSpeedsUI() => SpeedPanel?.SetActive(true);

    public void DeactivateSpeedsUI() => SpeedPanel?.SetActive(false);

    // --- Spell buttons ---

    public Toggle? GetSpellToggle(SpellName spell) => spell switch
    {
        SpellName.HailOfArrows => HailOfArrowsToggle,
        SpellName.Fireball => FireballToggle,
        SpellName.PoisonBottles => PoisonBottlesToggle,
        SpellName.FrostNova => FrostnovaToggle,
        _ => null,
    };

    public Image? GetSpellReload(SpellName spell) => spell switch
    {
        SpellName.HailOfArrows => HailOfArrowsReload,
        SpellName.Fireball => FireballReload,
        SpellName.PoisonBottles => PoisonBottlesReload,
        SpellName.FrostNova => FrostnovaReload,
        _ => null,
    };

    Toggle? ISpellBarView.ArenaToggle => ArenaToggle;

    public void AddSpellListeners()
    {
        if (spellsWired) return;
        spellsWired = true;
        foreach (var spell in Kinds.Spells)
        {
            var toggle = GetSpellToggle(spell);
            if (toggle == null) continue;
            var s = spell;
            toggle.OnValueChanged.AddListener(isOn => OnSpellChanged(s, isOn));
        }
    }

    private void OnSpellChanged(SpellName spell, bool isOn)
    {
        var bar = SpellManager.Instance;
        if (spell == SpellName.FrostNova)
        {
            if (isOn) bar?.ActivateSpell(SpellName.FrostNova);
        }
        else
        {
            bar?.Spell(spell);
        }
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
    }

    private void WireArenaSound()
    {
        if (ArenaToggle == null || arenaWired) return;
        arenaWired = true;
        ArenaToggle.OnValueChanged.AddListener(PlayButtons);
    }

    private void PlayButtons(bool _) => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);

    private void ShowArenaButton()
    {
        // Only a mode with a power (some arena challenges) has the button.
        var shown = BattleMode.Of(Engine)?.HasPowerButton == true;
        (ArenaHolder ?? ArenaToggle?.GameObject)?.SetActive(shown);
        if (!shown) ArenaSliderObject?.SetActive(false);
    }

    // --- Each frame: the looks the battle does not set ---

    protected override void Update()
    {
        DressSpellButtons();
        ShowVillage();
        ShowWaveInfo();
        PausedShade?.SetActive(IsSpeedToggleOn(Speeds.Paused));
        PlaceGoNow();
        ShowEnemyCard();
        PlacePopups(Time.DeltaTime);
        // Real time: the notice mostly comes while the game is stopped.
        noticeLeft -= Time.UnscaledDeltaTime;
        if (noticeLeft <= 0f && NoticeText != null && NoticeText.GameObject.ActiveSelf) NoticeText.GameObject.SetActive(false);
    }

    private void ShowEnemyCard()
    {
        if (EnemyCard == null) return;
        var manager = TowerManager.Instance;
        var enemy = manager?.Inspected;
        if (enemy == null || enemy.isKilled || enemy.GameObject.IsBeingDestroyed || enemy.IsDestroyed || Engine.MainCamera is not { } camera)
        {
            if (manager != null) manager.Inspected = null;
            if (EnemyCard.GameObject.ActiveSelf) EnemyCard.Hide();
            return;
        }
        EnemyCard.Show(enemy.Type.ToString(), EnemyRows(enemy.Enemy, Time.FixedDeltaTime), "Tap elsewhere to close");
        var canvas = EnemyCard.GetComponentInParent<Canvas>()?.RootCanvas;
        var k = canvas?.ScaleFactor ?? 1f;
        var at = camera.WorldToScreenPoint(enemy.Transform.Position) / k;
        EnemyCard.PlaceBeside(new Rect(at.X - 40, at.Y - 120, 80, 120));
    }

    /// <summary>An invader's figures: health, speed, what it costs the village, its gold, and how each tower kind hurts it.</summary>
    public static List<(string, string)> EnemyRows(Enemy e, float fixedStep)
    {
        var rows = new List<(string, string)>
        {
            ("Health", $"{FigureCard.Number(MathF.Ceiling(e.Health))} / {FigureCard.Number(e.HealthMax)}"),
            ("Speed", FigureCard.Number(fixedStep > 0 ? e.Speed / fixedStep : e.Speed) + " a second"),
            ("Village damage", e.DamageToOrc.ToString(CultureInfo.InvariantCulture)),
            ("Gold", e.GoldPerKill.ToString(CultureInfo.InvariantCulture)),
        };
        foreach (var kind in Kinds.Towers)
        {
            var p = e.DamageReduction(kind);
            var word = p > 0 ? $"+{FigureCard.Number(p)}% (weak)" : p < 0 ? $"{FigureCard.Number(p)}% (resists)" : "normal";
            rows.Add((kind + " towers", word));
        }
        return rows;
    }

    private void ShowVillage()
    {
        var r = ResourcesManager.Instance;
        if (r == null) return;
        var left = Math.Max(0f, r.VillageHealth - r.VillageHealthLost);
        if (VillageText != null) VillageText.Content = $"{FigureCard.Number(MathF.Ceiling(left))} / {FigureCard.Number(r.VillageHealth)}";
        if (shownLost >= 0f && r.VillageHealthLost > shownLost + 0.001f && VillageLoss != null)
        {
            VillageLoss.Content = "-" + FigureCard.Number(r.VillageHealthLost - shownLost);
            leakFlash = LeakFlashTime;
        }
        shownLost = r.VillageHealthLost;
        leakFlash = MathF.Max(0f, leakFlash - Time.UnscaledDeltaTime);
        VillageLoss?.GameObject.SetActive(leakFlash > 0f);
        if (VillageFrame != null)
        {
            // A red pulse that fades out.
            var t = leakFlash / LeakFlashTime;
            VillageFrame.Color = Color.Lerp(Color.White, new Color(1f, 0.3f, 0.25f, 1f), t * (0.5f + 0.5f * MathF.Cos(t * 12f)));
        }
    }

    /// <summary>The countdown and the coming wave, while go-now can be pressed: the mode says which wave that is.</summary>
    private void ShowWaveInfo()
    {
        var coming = BattleMode.Of(Engine)?.NextWave;
        WaveInfo?.SetActive(coming != null);
        if (coming == null) return;
        if (GoNowCountdown != null) GoNowCountdown.Content = coming.Countdown;
        var counts = coming.PerKind;
        var slot = 0;
        for (var kind = 0; kind < counts.Length; kind++)
        {
            if (counts[kind] == 0 || slot >= WavePreviewIcons.Length) continue;
            if (WavePreviewIcons[slot] is { } icon)
            {
                icon.Sprite = kind < EnemyPictures.Length ? EnemyPictures[kind] : null;
                icon.Enabled = true;
            }
            if (WavePreviewCounts[slot] is { } count) count.Content = coming.Roads > 1 ? $"{coming.Roads}×{counts[kind]}" : counts[kind].ToString(CultureInfo.InvariantCulture);
            slot++;
        }
        for (; slot < WavePreviewIcons.Length; slot++)
        {
            if (WavePreviewIcons[slot] is { } icon) icon.Enabled = false;
            if (WavePreviewCounts[slot] is { } count) count.Content = "";
        }
    }

    /// <summary>Invaders per kind (Elf, Grinder, Paladin, Ram) a wave sends down each road.</summary>
    public static int[] ComingWave(EnemyWave wave) => Battle.ComingWave.Count(wave);

    /// <summary>Spell pictures stay when the spell bar has none of its own; the plaque shows the rank in this battle.</summary>
    private void DressSpellButtons()
    {
        var bar = SpellManager.Instance;
        foreach (var spell in Kinds.Spells)
        {
            var i = (int)spell;
            var toggle = GetSpellToggle(spell);
            if (toggle == null) continue;
            if (toggle.Image is { Sprite: null } picture && i < SpellPictures.Length) picture.Sprite = SpellPictures[i];
            var badge = i < SpellRankBadges.Length ? SpellRankBadges[i] : null;
            if (badge == null) continue;
            var rank = bar != null && i < bar.spellRanks.Length ? (int)bar.spellRanks[i] : 0;
            badge.Enabled = rank >= 1 && rank <= RankPictures.Length;
            if (badge.Enabled) badge.Sprite = RankPictures[rank - 1];
        }
    }

    [NonSerialized] private (GameObject? Level, int Tiles, bool Factory, Vector2 Camera, float Size, int Width, int Height, float Scale, int Bars) goNowKey;
    [NonSerialized] private Vector2 goNowSpot;
    [NonSerialized] private GoNowLayout[]? goNowLayouts;
    [NonSerialized] private int goNowLayout;
    [NonSerialized] private float goNowScale = 1f;

    /// <summary>Smaller and smaller, for a map crowded enough that no shape fits at full size.</summary>
    private static readonly float[] goNowScales = [1f, 0.85f, 0.75f, 0.65f];

    /// <summary>The holder's size and where the button and the wave's info sit in it.</summary>
    public readonly record struct GoNowLayout(Vector2 Size, Vector2 Button, Vector2 Info);

    /// <summary>
    /// The ways the button and the wave's info may sit together: as built (the info under the button), else side
    /// by side, else the info above. A crowded map may have room for one shape and not another.
    /// </summary>
    public IReadOnlyList<GoNowLayout> GoNowLayouts()
    {
        if (goNowLayouts != null) return goNowLayouts;
        var button = GoNowToggle?.GetComponent<RectTransform>();
        var info = WaveInfo?.GetComponent<RectTransform>();
        var built = new GoNowLayout(GoNowHolder!.SizeDelta, button?.AnchoredPosition ?? Vector2.Zero, info?.AnchoredPosition ?? Vector2.Zero);
        if (button == null || info == null) return goNowLayouts = [built];
        var b = button.SizeDelta;
        var i = info.SizeDelta;
        var gap = MathF.Max(0f, info.AnchoredPosition.Y - b.Y);
        var wide = new Vector2(b.X + gap + i.X, MathF.Max(b.Y, i.Y));
        float Middle(float h) => (wide.Y - h) / 2f;
        return goNowLayouts =
        [
            built,
            new(wide, new Vector2(0, Middle(b.Y)), new Vector2(b.X + gap, Middle(i.Y))),
            new(wide, new Vector2(i.X + gap, Middle(b.Y)), new Vector2(0, Middle(i.Y))),
            new(built.Size, new Vector2(0, i.Y + gap), Vector2.Zero),
        ];
    }

    /// <summary>
    /// Puts the go-now button at the free spot nearest the first path's entry: it covers no build tile (nor the
    /// tallest tower that may stand there), no road, the village or the factory, and keeps clear of the HUD's bars.
    /// </summary>
    public void PlaceGoNow()
    {
        if (GoNowHolder == null) return;
        var mode = BattleMode.Of(Engine);
        // A mode that names no entry (the arena) enters by its level's first road.
        var path = mode?.EntryPath ?? FirstRoad((mode as Component)?.GameObject);
        var camera = Engine.MainCamera;
        if (path == null || path.Count == 0 || camera == null) return;
        var canvas = GoNowHolder.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas == null) return;
        var layouts = GoNowLayouts();
        // Tiles and the factory appear as the level starts; the spot is found again when they do.
        var level = (mode as Component)?.GameObject;
        var tiles = level?.Find("Tiles")?.Children.Count(t => t.ActiveInHierarchy && t.CompareTag(Tags.Tile)) ?? 0;
        var key = (level, tiles, AmmoFactory.Instance != null, camera.Transform.Position, camera.OrthographicSize,
            Engine.Screen.Width, Engine.Screen.Height, canvas.ScaleFactor, ShownBars());
        if (key != goNowKey)
        {
            goNowKey = key;
            (goNowSpot, goNowLayout, goNowScale, var seen) = FindGoNowSpot(camera, canvas, path, layouts);
            // A level made this frame is not in the scene yet: its tiles were missed, look again next frame.
            if (seen < tiles) goNowKey = default;
        }
        var layout = layouts[goNowLayout];
        GoNowHolder.Place(goNowSpot, layout.Size);
        GoNowHolder.Transform.LocalScale = new Vector2(goNowScale);
        if (GoNowToggle?.GetComponent<RectTransform>() is { } button)
        {
            // The glow rings the button wherever it sits.
            if (GoNowHolder.GameObject.Find("Glow")?.GetComponent<RectTransform>() is { } glow)
                glow.AnchoredPosition += layout.Button - button.AnchoredPosition;
            button.AnchoredPosition = layout.Button;
        }
        if (WaveInfo?.GetComponent<RectTransform>() is { } info) info.AnchoredPosition = layout.Info;
    }

    /// <summary>Which of the HUD's bars show, one bit each: a bar that comes or goes moves the free spots.</summary>
    private int ShownBars()
    {
        var bits = 0;
        for (var i = 0; i < HudBlocks.Length && i < 31; i++)
            if (HudBlocks[i] is { ActiveInHierarchy: true }) bits |= 1 << i;
        return bits;
    }

    [NonSerialized] private (GameObject? Level, List<Transform>? Road) firstRoad;

    private List<Transform>? FirstRoad(GameObject? level)
    {
        if (firstRoad.Level == level && firstRoad.Road != null) return firstRoad.Road;
        var holder = level?.Children.FirstOrDefault(c => c.Tag == Tags.Waypoints);
        firstRoad = (level, holder?.Children.Select(p => p.Transform).ToList());
        return firstRoad.Road;
    }

    /// <summary>The area of the canvas a control over the map may use: inside the margins, below the top bar, above the bottom bars.</summary>
    public Rect FreeArea(Canvas canvas) =>
        new(GoNowMargins.X, GoNowMargins.Y, canvas.Size.X - GoNowMargins.X - GoNowMargins.Z, canvas.Size.Y - GoNowMargins.Y - GoNowMargins.W);

    /// <summary>Where the road comes into view, in canvas pixels.</summary>
    public Vector2 RoadEntry(Camera camera, Canvas canvas, IReadOnlyList<Transform> path)
    {
        var k = canvas.ScaleFactor;
        var area = FreeArea(canvas);
        var entry = camera.WorldToScreenPoint(path[0].Position) / k;
        // The road often starts beyond the edge: follow it until it is on screen.
        for (var i = 1; i < path.Count && !area.Contains(entry); i++)
        {
            var next = camera.WorldToScreenPoint(path[i].Position) / k;
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                var p = Vector2.Lerp(entry, next, t);
                if (!area.Contains(p)) continue;
                entry = p;
                break;
            }
            if (!area.Contains(entry)) entry = next;
        }
        return new Vector2(Math.Clamp(entry.X, area.X, area.XMax), Math.Clamp(entry.Y, area.Y, area.YMax));
    }

    /// <summary>
    /// The built shape where it fits; else the other shape whose free spot lies nearest the entry; else the same
    /// a size smaller. The holder scales about its top-left corner.
    /// </summary>
    private (Vector2 Spot, int Layout, float Scale, int Tiles) FindGoNowSpot(Camera camera, Canvas canvas, IReadOnlyList<Transform> path, IReadOnlyList<GoNowLayout> layouts)
    {
        var k = canvas.ScaleFactor;
        var area = FreeArea(canvas);
        var entry = RoadEntry(camera, canvas, path);
        var clearance = MapClearance.Of(Engine, camera, k);
        foreach (var block in HudBlocks)
            if (block != null && block.ActiveInHierarchy) clearance.AddBlock(block.GetComponent<RectTransform>()!.GetCanvasRect());
        foreach (var block in AnnouncementBlocks)
            if (block?.GetComponent<RectTransform>() is { } rect) clearance.AddBlock(rect.GetCanvasRect());
        foreach (var scale in goNowScales)
        {
            if (clearance.Nearest(layouts[0].Size * scale, area, entry) is { } spot) return (spot, 0, scale, clearance.Tiles);
            (Vector2 Spot, int Layout, float Scale, int Tiles)? best = null;
            var bestDistance = float.MaxValue;
            for (var i = 1; i < layouts.Count; i++)
            {
                var size = layouts[i].Size * scale;
                if (clearance.Nearest(size, area, entry) is not { } other) continue;
                var d = Vector2.DistanceSquared(other + size / 2f, entry);
                if (d >= bestDistance) continue;
                best = (other, i, scale, clearance.Tiles);
                bestDistance = d;
            }
            if (best is { } found) return found;
        }
        Log.LogWarning("No free spot for the go-now button; it sits at the road's entry");
        var box = layouts[0].Size;
        return (new Vector2(Math.Clamp(entry.X - box.X / 2, area.X, MathF.Max(area.X, area.XMax - box.X)),
            Math.Clamp(entry.Y - box.Y / 2, area.Y, MathF.Max(area.Y, area.YMax - box.Y))), 0, 1f, clearance.Tiles);
    }
}

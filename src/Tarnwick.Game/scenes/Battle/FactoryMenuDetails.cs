using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>
/// What the factory's menu shows beside its prices: the level reached, what a delivery brings now and after the
/// upgrade, whether the village has health to win back; and the menu's close button.
/// </summary>
public class FactoryMenuDetails : Component
{
    public AmmoFactory? Factory;
    public Image?[] LevelStars = [];
    public Sprite? StarReached;
    public Sprite? StarOpen;
    public Text? LevelText;
    public Text? IncomeText;
    public Text? NextIncomeText;

    /// <summary>The next level's income; hidden once the top level is reached.</summary>
    public GameObject? NextIncome;

    /// <summary>Shown instead of the next income at the top level.</summary>
    public GameObject? TopLevelNote;

    /// <summary>The coin beside the upgrade price; there is nothing left to pay at the top level.</summary>
    public GameObject? UpgradeCoin;

    public Text? HealNote;
    public Button? CloseButton;

    /// <summary>Buttons that click when pressed.</summary>
    public Button?[] Clicking = [];

    public const string HealNoteDamaged = "for the village";
    public const string HealNoteWhole = "village is whole";

    [NonSerialized] private bool wired;
    [NonSerialized] private int shownLevel = -1;
    [NonSerialized] private int shownIncome = int.MinValue;
    [NonSerialized] private int shownNext = int.MinValue;
    [NonSerialized] private int shownWhole = -1;

    protected override void Start()
    {
        if (wired) return;
        wired = true;
        CloseButton?.OnClick.AddListener(Close);
        foreach (var button in Clicking)
            button?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
    }

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    public void Close()
    {
        if (Factory.IsAlive()) Factory!.CloseMenu();
        else GameObject.SetActive(false);
    }

    /// <summary>Rewrites only what changed, so an open menu costs nothing from frame to frame.</summary>
    public void Show()
    {
        if (!Factory.IsAlive()) return;
        var level = (int)Factory!.level;
        var incomes = Factory.AmmoIncomeUpgrade;
        var top = Factory.level >= FactoryLevel.level3;
        var income = level < incomes.Length ? incomes[level] : 0;
        var next = !top && level + 1 < incomes.Length ? incomes[level + 1] : income;

        if (level != shownLevel)
        {
            shownLevel = level;
            for (var i = 0; i < LevelStars.Length; i++)
                if (LevelStars[i] is { } star) star.Sprite = i <= level ? StarReached : StarOpen;
            if (LevelText != null) LevelText.Content = "Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
            NextIncome?.SetActive(!top);
            TopLevelNote?.SetActive(top);
            UpgradeCoin?.SetActive(!top);
        }

        if (income != shownIncome)
        {
            shownIncome = income;
            if (IncomeText != null) IncomeText.Content = income.ToString(CultureInfo.InvariantCulture) + " a delivery";
        }

        if (next != shownNext)
        {
            shownNext = next;
            if (NextIncomeText != null) NextIncomeText.Content = next.ToString(CultureInfo.InvariantCulture);
        }

        var whole = (ResourcesManager.Instance?.VillageHealthLost ?? 0f) <= 0f ? 1 : 0;
        if (whole != shownWhole)
        {
            shownWhole = whole;
            if (HealNote != null) HealNote.Content = whole == 1 ? HealNoteWhole : HealNoteDamaged;
        }
    }
}

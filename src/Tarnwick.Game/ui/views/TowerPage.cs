/*
 * Shows one tower kind a level at a time. Open starts at the first level, takes the player's
 * progress for Name from the game manager, wires the buttons and draws. NextLevel and
 * PreviousLevel move currentIndex within the unlocked levels and then call Show, which redraws the
 * page from currentIndex and Tower. The roster view opens and hides pages, and calls the same two
 * step methods for its keys.
 */
using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>One tower kind of the roster: its levels up to the highest unlocked, with their figures.</summary>
public class TowerPage : Component
{
    public new TowerName Name;
    /// <summary>
    /// One picture per level, indexed by the zero-based currentIndex; an index past the end leaves
    /// the image as it was.
    /// </summary>
    public Sprite?[] rankSprites = new Sprite?[Kinds.TowerLevels];
    /// <summary>
    /// Entry 0 is the icon while the button can be pressed, entry 1 while it cannot; SetIcon picks
    /// between them.
    /// </summary>
    private Sprite?[] nextButtonSprites = new Sprite?[2];
    private Sprite?[] previousButtonSprites = new Sprite?[2];
    public Text? LevelText;
    public Text? Title;
    public Text? TextContext;
    public Text? StatsText;
    public Text? SkinText;
    public Button? PreviousLevelButton;
    public Button? NextLevelButton;
    public Image? TowerImage;

    [NonSerialized] public TowerUnlocked? Tower;
    /// <summary>
    /// Zero-based, whereas the label and TowerLevel count from 1: index 0 is "Level 1".
    /// </summary>
    [NonSerialized] private int currentIndex;
    [NonSerialized] private bool wired;

    public void Open()
    {
        // Set before Show, so a page opened again starts at its first level rather than where it
        // was left.
        currentIndex = 0;
        Tower = GameManager.Instance?.UserGame?.ProgressCampain.Towers[(int)Name];
        // Open runs each time the page is turned to; a second wiring would make one click move two
        // levels.
        if (!wired)
        {
            wired = true;
            NextLevelButton?.OnClick.AddListener(NextLevel);
            PreviousLevelButton?.OnClick.AddListener(PreviousLevel);
            foreach (var b in new[] { NextLevelButton, PreviousLevelButton })
                b?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
        }
        GameObject.SetActive(true);
        Show();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// 0 when no tower was found, which leaves both buttons off and the page on level 1.
    /// </summary>
    private int Rank => Tower?.Rank ?? 0;

    public void Show()
    {
        var canPrevious = currentIndex > 0;
        // Rank counts unlocked levels: with rank 3 the last index is 2, so next works at 0 and 1
        // only.
        var canNext = currentIndex < Rank - 1;
        if (PreviousLevelButton != null) { PreviousLevelButton.Interactable = canPrevious; SetIcon(PreviousLevelButton, previousButtonSprites, canPrevious); }
        if (NextLevelButton != null) { NextLevelButton.Interactable = canNext; SetIcon(NextLevelButton, nextButtonSprites, canNext); }
        if (TowerImage != null && currentIndex < rankSprites.Length) TowerImage.Sprite = rankSprites[currentIndex];
        if (LevelText != null) LevelText.Content = "Level " + (currentIndex + 1).ToString(CultureInfo.InvariantCulture);
        if (StatsText != null) StatsText.Content = Stats();
        if (SkinText != null) SkinText.Content = "Skin: " + (Tower?.CurrentSkin ?? SkinName.Skin1) switch
        {
            SkinName.Skin2 => "Skin 2",
            SkinName.Skin3 => "Skin 3",
            _ => "Skin 1",
        };
    }

    private static void SetIcon(Button b, Sprite?[] sprites, bool selectable)
    {
        if (b.GameObject.Find("Icon")?.GetComponent<Image>() is { } icon && sprites.Length > 1 && sprites[selectable ? 0 : 1] is { } s) icon.Sprite = s;
    }

    public void NextLevel()
    {
        // Clamped here as well as by the button state, because keys call this directly. The inner
        // Max turns rank 0 into index 0, not -1.
        currentIndex = Math.Min(currentIndex + 1, Math.Max(0, Rank - 1));
        Show();
    }

    public void PreviousLevel()
    {
        currentIndex = Math.Max(currentIndex - 1, 0);
        Show();
    }

    /// <summary>The level's figures from the tower data, with the player's talents added as the battle adds them.</summary>
    private string Stats()
    {
        var gm = GameManager.Instance;
        var towers = gm?.Towers;
        if (towers == null) return "";
        var level = towers.GetLevel(Name, (TowerLevel)(currentIndex + 1));
        var skills = gm!.UserGame?.ArenaSkills.defenseSkill?.GetTowerSkills(Name);
        // Empty for zero or less, so only real bonuses are printed; 12.5 gives "  (+12.5%
        // talents)".
        string Bonus(float p) => p > 0 ? string.Create(CultureInfo.InvariantCulture, $"  (+{p:0.##}% talents)") : "";
        var inv = CultureInfo.InvariantCulture;
        // Percentages stand beside the base figures and are not multiplied in. The first level
        // shows what building costs, later ones the upgrade price.
        return string.Join("\n",
            currentIndex == 0 ? string.Create(inv, $"Price: {level.BuyPrice} gold") : string.Create(inv, $"Upgrade: {level.UpgradePrice} gold"),
            string.Create(inv, $"Damage: {level.Damage:0.#}") + Bonus(skills?.GetDamagePercentage() ?? 0),
            string.Create(inv, $"Range: {level.Range:0.##}") + Bonus(skills?.GetRangePercentage() ?? 0),
            string.Create(inv, $"Shot every {level.AttackCoolDown:0.##} s") + Bonus(skills?.GetSpeedPercentage() ?? 0),
            string.Create(inv, $"Ammunition: {level.AmmoMax}") + Bonus(skills?.GetAmmoPecentage() ?? 0));
    }
}

/*
 * Shows and sells the talents of one tower kind at a time, with currentPanel choosing the kind and
 * selected the talent in the details panel. OpenPanel redraws the whole tree for a kind and clears
 * the selection; SelectTalent then fills the details, and the unlock and upgrade buttons act on
 * the selection. Three parallel sources are read by the same column and index: the player's chains
 * for state, the default chains for prices and the details for texts and pictures. IsBound must
 * hold for a column before they are indexed. TalentShop applies the purchases and resets, and the
 * view redraws afterwards.
 */
using System.Globalization;
using System.Text;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The talent tree of one tower kind at a time: four columns (speed, damage, ammunition, range) of talents
/// bought with medallions, a details panel with unlock and level-up, and a reset with its refund.
/// </summary>
public class TalentsView : GenericViews, IEscapeBack
{

    public Button?[] towerTabs = new Button?[Kinds.TowerCount];
    /// <summary>
    /// Runs parallel to towerTabs: OpenPanel uses the glow's index on the tabs too, so towerTabs
    /// must be at least as long.
    /// </summary>
    public GameObject?[] tabGlows = new GameObject?[Kinds.TowerCount];
    private Sprite?[] tabBackgrounds = new Sprite?[Kinds.TowerCount];
    public Image? DefenseTalendsPanel;
    /// <summary>Talent buttons per column (speed, damage, ammunition, range).</summary>
    public Button?[][] columnButtons = [[], [], [], []];
    public GameObject? selectionGlow;
    public GameObject? detailsPanel;
    public GameObject? informationPanel;
    public Image? detailsImage;
    public Text? detailsTitle;
    public Text? detailsLevel;
    public Text? detailsDescription;
    public Text? detailsPrice;
    public Button? unlockButton;
    public Button? upgradeButton;
    public Image? rankImage;
    public Sprite?[] RankImages = [];
    public Button? resetButton;
    /// <summary>
    /// Index 0 is shown while there is something to reset, index 1 when nothing is unlocked.
    /// </summary>
    public Sprite?[] ResetSkillsSprites = new Sprite?[2];
    public Image? resetIcon;
    public Sprite?[] resetIcons = new Sprite?[Kinds.TowerCount];
    public GameObject? resetPanel;
    public Text? resetTitle;
    public Text? resetText;
    public Button? confirmResetButton;
    public Button? rejectResetButton;
    public Text? medallionsText;
    public GameObject? topPannel;

    public static readonly Color LockedTint = new(0.32f, 0.3f, 0.28f);

    [NonSerialized] public TowersEnumPanel currentPanel;
    /// <summary>
    /// Null while no talent is chosen, in which case the purchase methods and FillDetails do
    /// nothing. SelectTalent sets it only for a bound column, which is what lets those methods
    /// index the chains.
    /// </summary>
    [NonSerialized] public (int Column, int Index)? selected;
    [NonSerialized] private bool wired;

    private UserGame? User => GameManager.Instance?.UserGame;
    private ArenaSkills? Defaults => GameManager.Instance?.currentArenaSkills;
    private SkillTreeDetails? Details => SkillTreeDetails.Instance;

    public override void Open()
    {
        base.Open();
        topPannel?.SetActive(false);
        // Opening starts on the arrow tower whichever kind was shown last.
        OpenPanel((int)TowersEnumPanel.ArrowPanel);
        UpdateMedallions();
    }

    public override void Close()
    {
        resetPanel?.SetActive(false);
        informationPanel?.SetActive(true);
        topPannel?.SetActive(!NextHidesMedallions(this));
        base.Close();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (wired) return;
        wired = true;
        for (var i = 0; i < towerTabs.Length; i++)
        {
            // The lambdas need a copy made inside the loop. A for loop has one shared variable, so
            // capturing i itself would send every tab click to OpenPanel with towerTabs.Length.
            // The talent buttons below copy both indexes for the same reason.
            var tab = i;
            towerTabs[i]?.OnClick.AddListener(() => OpenPanel(tab));
            towerTabs[i]?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ChangePageBook));
        }
        for (var c = 0; c < columnButtons.Length; c++)
        {
            for (var i = 0; i < columnButtons[c].Length; i++)
            {
                var (column, index) = (c, i);
                columnButtons[c][i]?.OnClick.AddListener(() => SelectTalent(column, index));
                columnButtons[c][i]?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
            }
        }
        unlockButton?.OnClick.AddListener(UnlockSelected);
        upgradeButton?.OnClick.AddListener(LevelUpSelected);
        resetButton?.OnClick.AddListener(AskReset);
        confirmResetButton?.OnClick.AddListener(ConfirmReset);
        rejectResetButton?.OnClick.AddListener(RejectReset);
        closeButton?.OnClick.AddListener(Back);
    }

    protected override void Update()
    {
        // Paging is blocked while the reset question is open, because ConfirmReset resets
        // whichever kind is current and the question has already named one.
        if (resetPanel is { ActiveSelf: true }) return;
        var input = Engine.Input;
        // Both directions wrap round the four kinds. Adding 3 steps back by one without going
        // negative: from 0 it gives 3, from 2 it gives 5 % 4 = 1.
        if (input.GetKeyDown(Key.PageDown)) OpenPanel(((int)currentPanel + 1) % 4);
        else if (input.GetKeyDown(Key.PageUp)) OpenPanel(((int)currentPanel + 3) % 4);
    }

    /// <summary>
    /// A plain cast, so the TowersEnumPanel and TowerName values must agree.
    /// </summary>
    private TowerName Kind => (TowerName)(int)currentPanel;

    private TowerSkills? PlayerKind => User?.ArenaSkills.defenseSkill?.GetTowerSkills(Kind);

    private TowerSkills? DefaultKind => Defaults?.defenseSkill?.GetTowerSkills(Kind);

    /// <summary>Whether column <paramref name="c"/> lines up with the player's and default chains and its texts.</summary>
    private bool IsBound(int c)
    {
        // Each lookup gives null when a link on the way is missing, and null makes the column
        // unbound. The player's chain and the details must match the button count exactly, while
        // the default chain may be longer: with 5 buttons, counts of 5, 5 and 6 pass, but a
        // default chain of 4 fails. The null-forgiving accesses elsewhere in the class rely on
        // this check.
        var own = PlayerKind?.Chains[c];
        var def = DefaultKind?.Chains[c];
        var det = Details?.defenseSkillDet.Get(Kind).Columns[c];
        return own != null && def != null && det != null && own.Count == columnButtons[c].Length
            && det.Count == columnButtons[c].Length && def.Count >= own.Count;
    }

    public void OpenPanel(int index)
    {
        // An index out of range is pulled to the nearest kind, so 7 becomes 3 and -1 becomes 0.
        currentPanel = (TowersEnumPanel)Math.Clamp(index, 0, 3);
        resetPanel?.SetActive(false);
        informationPanel?.SetActive(true);
        SetTalentsSelectable(true);
        for (var c = 0; c < columnButtons.Length; c++)
        {
            var bound = IsBound(c);
            if (!bound) Log.Log("your speed buttons are missing or arena skills or ...");
            for (var i = 0; i < columnButtons[c].Length; i++)
            {
                var b = columnButtons[c][i];
                if (b == null) continue;
                // A button in an unbound column is disabled and keeps its old picture, because
                // RefreshButton returns early for it.
                b.Interactable = bound;
                RefreshButton(c, i, bound);
            }
        }
        for (var t = 0; t < tabGlows.Length; t++)
        {
            tabGlows[t]?.SetActive(t == (int)currentPanel);
            if (towerTabs[t]?.TargetGraphic is Image img) img.Color = t == (int)currentPanel ? Color.White : new Color(0.7f, 0.7f, 0.7f);
        }
        if (DefenseTalendsPanel != null && tabBackgrounds[(int)currentPanel] != null) DefenseTalendsPanel.Sprite = tabBackgrounds[(int)currentPanel];
        // The selection has to go, since its column and index would now point at a talent of
        // another tower kind.
        HideDetails();
        RefreshReset();
    }

    private void RefreshButton(int c, int i, bool bound)
    {
        var b = columnButtons[c][i];
        if (b == null || !bound) return;
        var talent = PlayerKind!.Chains[c][i];
        var det = Details!.defenseSkillDet.Get(Kind).Columns[c][i];
        var icon = b.GameObject.Find("Icon")?.GetComponent<Image>();
        if (icon != null) icon.Sprite = talent.IsUnlocked ? det.spriteSkill : det.spriteLockSkill;
        if (icon != null) icon.Color = talent.IsUnlocked ? Color.White : LockedTint;
        b.GameObject.Find("Lock")?.SetActive(!talent.IsUnlocked);
        var level = b.GameObject.Find("Level")?.GetComponent<Text>();
        if (level != null) level.Content = talent.IsUnlocked && !talent.IsStackSkill ? ToRoman(talent.ActualLevel + 1) : "";
    }

    private void RefreshReset()
    {
        var any = PlayerKind?.AnyUnlocked() == true;
        if (resetButton == null) return;
        resetButton.Interactable = any;
        // The length check allows for a scene that supplies fewer than two sprites; the icon then
        // stays unchanged.
        if (resetButton.GameObject.Find("Icon")?.GetComponent<Image>() is { } icon && ResetSkillsSprites.Length > 1)
            icon.Sprite = ResetSkillsSprites[any ? 0 : 1];
    }

    private void HideDetails()
    {
        selected = null;
        detailsPanel?.SetActive(false);
        unlockButton?.GameObject.SetActive(false);
        upgradeButton?.GameObject.SetActive(false);
        selectionGlow?.SetActive(false);
    }

    private void SetTalentsSelectable(bool value)
    {
        foreach (var column in columnButtons)
            foreach (var b in column)
                if (b != null) b.Interactable = value;
    }

    public void SelectTalent(int column, int index)
    {
        // Locked talents can be selected too, since this is how the player reaches the unlock
        // button.
        if (!IsBound(column)) return;
        selected = (column, index);
        detailsPanel?.SetActive(true);
        var button = columnButtons[column][index];
        if (selectionGlow != null && button != null)
        {
            selectionGlow.SetActive(true);
            var rt = selectionGlow.GetComponent<RectTransform>()!;
            var b = button.GameObject.GetComponent<RectTransform>()!;
            // Moves the glow back by half the size difference on each axis: a glow 120 wide over a
            // button 100 wide at x 40 goes to x 30.
            rt.AnchoredPosition = b.AnchoredPosition - (rt.SizeDelta - b.SizeDelta) * 0.5f;
        }
        FillDetails();
    }

    private void FillDetails()
    {
        // The pattern fails when selected is null and otherwise unpacks it into column and index.
        if (selected is not var (c, i) || User is not { } user) return;
        var talent = PlayerKind!.Chains[c][i];
        var price = DefaultKind!.Chains[c][i];
        var det = Details!.defenseSkillDet.Get(Kind).Columns[c][i];
        if (detailsImage != null)
        {
            detailsImage.Sprite = talent.IsUnlocked ? det.spriteSkill : det.spriteLockSkill;
            detailsImage.Color = talent.IsUnlocked ? Color.White : LockedTint;
        }
        if (detailsTitle != null) detailsTitle.Content = det.title + " " + ToRoman(talent.ActualLevel + 1);
        if (detailsLevel != null) detailsLevel.Content = TalentShop.LevelLine(talent, price);
        var shown = TalentShop.Number(TalentShop.ShownPercentage(talent, price));
        // A locked talent shows its unlocking price and returns here; the code after this block
        // deals only with unlocked ones, where the upgrade button replaces the unlock button.
        if (!talent.IsUnlocked)
        {
            SetPrice(price.Cost);
            if (detailsDescription != null)
                detailsDescription.Content = talent.IsStackSkill ? det.ShownDescription + shown + " more stack." : det.description + shown + "%";
            rankImage?.GameObject.SetActive(false);
            upgradeButton?.GameObject.SetActive(false);
            unlockButton?.GameObject.SetActive(true);
            if (unlockButton != null) unlockButton.Interactable = TalentShop.CanUnlock(user, talent, Previous(c, i), price);
            return;
        }

        unlockButton?.GameObject.SetActive(false);
        upgradeButton?.GameObject.SetActive(true);
        rankImage?.GameObject.SetActive(!talent.IsStackSkill);
        // Levels beyond the last picture reuse it: with 3 pictures, level 5 takes index 2.
        if (rankImage != null && !talent.IsStackSkill && RankImages.Length > 0)
            rankImage.Sprite = RankImages[Math.Min(talent.ActualLevel, RankImages.Length - 1)];
        if (talent.IsStackSkill)
        {
            SetPrice(0);
            if (detailsDescription != null) detailsDescription.Content = det.ShownDescription + shown + " more stack.";
        }
        else
        {
            // At the top level there is nothing left to buy, so the price reads 0, as it does for
            // an unlocked stack skill.
            SetPrice(talent.MaxLevel ? 0 : price.CostPerLevel);
            if (detailsDescription != null) detailsDescription.Content = det.description + LevelledPercentage(talent, price) + "%";
        }
        if (upgradeButton != null) upgradeButton.Interactable = TalentShop.CanLevelUp(user, talent, price);
    }

    /// <summary>The current bonus, with one decimal when the next level's bonus is not whole.</summary>
    private static string LevelledPercentage(TowerSkill talent, TowerSkill price)
    {
        var value = TalentShop.ShownPercentage(talent, price);
        // The entry at ActualLevel is the bonus the next level would add; past the end of the
        // array it counts as 0, which is whole. If the next bonus is 2.5, a current value of 5 is
        // written as 5.0, so the decimals do not appear only after the purchase.
        var next = talent.ActualLevel < price.PlusPercentagesPerLevel.Length ? price.PlusPercentagesPerLevel[talent.ActualLevel] : 0f;
        return next % 1f != 0f
            ? value.ToString("0.0", CultureInfo.InvariantCulture)
            : TalentShop.Number(value);
    }

    private void SetPrice(int price)
    {
        if (detailsPrice != null) detailsPrice.Content = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The first talent of a chain has no predecessor and is passed as its own.
    /// </summary>
    private TowerSkill Previous(int c, int i) => PlayerKind!.Chains[c][i > 0 ? i - 1 : i];

    /// <summary>
    /// Returning true also means the player has been shown the message, so callers test this last,
    /// after the checks that should end quietly.
    /// </summary>
    private bool Refused()
    {
        var gm = GameManager.Instance;
        var online = Online.Net.Instance?.HasInternet ?? Engine.Device.HasInternet;
        if (gm == null || !gm.LoggedIn || online) return false;
        NotificationController.Instance?.MessageNotification(Story.Messages.Get(Story.EnumType.ErrorMessages.NotInternet), "No Internet", null);
        return true;
    }

    public void UnlockSelected()
    {
        if (selected is not var (c, i) || User is not { } user || Refused()) return;
        // TalentShop decides whether the purchase goes through; on false nothing is redrawn and no
        // sound plays.
        if (!TalentShop.Unlock(user, PlayerKind!.Chains[c][i], Previous(c, i), DefaultKind!.Chains[c][i])) return;
        AfterPurchase(c, i);
    }

    public void LevelUpSelected()
    {
        if (selected is not var (c, i) || User is not { } user || Refused()) return;
        if (!TalentShop.LevelUp(user, PlayerKind!.Chains[c][i], DefaultKind!.Chains[c][i])) return;
        AfterPurchase(c, i);
    }

    /// <summary>
    /// Redraws only what a purchase can change: this button, the reset button, the balances and the
    /// details. The selection stays, so the player can go on levelling the same talent.
    /// </summary>
    private void AfterPurchase(int c, int i)
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.AcceptButtonOrc);
        RefreshButton(c, i, true);
        RefreshReset();
        UpdateMedallions();
        FillDetails();
        // The next talent of the chain may have become buyable.
        if (i + 1 < columnButtons[c].Length) RefreshButton(c, i + 1, true);
    }

    public void AskReset()
    {
        // With nothing unlocked there is nothing to reset, and the method ends before the
        // connection is looked at.
        if (PlayerKind?.AnyUnlocked() != true || Refused()) return;
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);
        if (resetTitle != null) resetTitle.Content = "Reset Skills";
        if (resetText != null)
            resetText.Content = "Are you sure you want to reset\n <color=#d73d00>" + Kind + " Tower</color> skills?";
        if (resetIcon != null) resetIcon.Sprite = resetIcons[(int)Kind];
        // The talents are disabled behind the question; RejectReset or OpenPanel must run to make
        // them usable again.
        SetTalentsSelectable(false);
        resetPanel?.SetActive(true);
        confirmResetButton?.Select();
    }

    public void ConfirmReset()
    {
        // Without a user or the default skills nothing happens and the question stays open.
        if (User is not { } user || Defaults is not { } defaults) return;
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.AcceptButtonOrc);
        TalentShop.Reset(user, Kind, defaults);
        resetPanel?.SetActive(false);
        UpdateMedallions();
        // Reopening the same kind after the reset redraws every button as it now stands, clears
        // the details and makes the talents selectable again.
        OpenPanel((int)currentPanel);
    }

    public void RejectReset()
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.CancelButton);
        resetPanel?.SetActive(false);
        // This enables all columns, so the unbound ones have to be disabled again below. Unlike
        // OpenPanel, rejecting keeps the selected talent and its details.
        SetTalentsSelectable(true);
        for (var c = 0; c < columnButtons.Length; c++)
            if (!IsBound(c)) foreach (var b in columnButtons[c]) if (b != null) b.Interactable = false;
    }

    public bool EscapeBack()
    {
        // Escape answers an open reset question with no before it can close the screen.
        if (resetPanel is { ActiveSelf: true })
        {
            RejectReset();
            return true;
        }
        return EscapeToBack.Press(closeButton);
    }

    private void Back()
    {
        resetPanel?.SetActive(false);
        informationPanel?.SetActive(true);
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.SetToggleToFalse();
        c?.ResetMap();
    }

    private void UpdateMedallions()
    {
        var m = (User?.Medallions ?? 0).ToString(CultureInfo.InvariantCulture);
        if (medallionsText != null) medallionsText.Content = m;
        // The window's counter is kept in step even while this screen hides it.
        GetComponentInParent<CampaignMenuWindowViewController>()?.UpdateMedalionText(User?.Medallions ?? 0);
    }

    /// <summary>Whether the view opening instead of <paramref name="closing"/> shows its own medallion counter.</summary>
    public static bool NextHidesMedallions(GenericViews closing) =>
        closing.GetComponentInParent<CampaignMenuWindowViewController>()?.CurrentView is { } v && v != closing && v is TalentsView or SpellView or ShopView;

    /// <summary>
    /// The order must stay descending, with the subtractive pairs in their places, because ToRoman
    /// takes the largest value that fits first. If IV came after I, 4 would come out as IIII.
    /// </summary>
    private static readonly (int Value, string Numeral)[] numerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>Roman numerals for 0..3999 (0 gives the empty text).</summary>
    public static string ToRoman(int number)
    {
        // Zero is let through and gives empty text, since no entry in the table fits it.
        if (number < 0 || number >= 4000) throw new ArgumentOutOfRangeException(nameof(number), number, "insert value betwheen 1 and 3999");
        var sb = new StringBuilder();
        foreach (var (value, numeral) in numerals)
        {
            // Repeats a numeral while it still fits: 1994 takes M, CM, XC and IV, leaving 994, 94,
            // 4 and 0.
            while (number >= value)
            {
                sb.Append(numeral);
                number -= value;
            }
        }
        return sb.ToString();
    }
}

/// <summary>Tower tabs of the talent screen.</summary>
public enum TowersEnumPanel
{
    /// <summary>
    /// The values serve as indexes into the tab arrays and are cast to TowerName, so they must run
    /// from 0 without gaps; OpenPanel's clamp and the paging in Update assume exactly four.
    /// </summary>
    ArrowPanel = 0,
    CannonPanel = 1,
    PoisonPanel = 2,
    TeslaPanel = 3,
}

/*
 * Builds the achievement list when shown and tears it down when hidden. OnShown has the manager
 * recreate its table, makes an entry for each achievement found, redraws those that VerifySpells
 * changed, then subscribes to Unlocked and shows the first page. While the view is open, Unlocked
 * redraws changed entries, and the buttons and page keys go through ShowPage, which switches and
 * places existing entries without rebuilding them. OnHidden unsubscribes and destroys the entries,
 * so the next showing starts from an empty list.
 */
using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Every feat, a page of entries at a time: unlocked ones framed copper, silver or gold by rank, locked ones grey.
/// The table is rebuilt on opening, so the counted feats start counting again from here.
/// </summary>
public class AchievementsView : GenericViews, IEscapeBack
{
    public const int PerPage = 8;

    public GameObject? entryTemplate;
    public GameObject? content;
    /// <summary>Frame tints for <see cref="AchievementRank"/> 0, 1 and 2.</summary>
    public Color[] rankColors = [Color.FromHex("#C9834A"), Color.FromHex("#D8DEE6"), Color.FromHex("#F2C14E")];
    public Platform.Rendering.Sprite?[] rankSprites = new Platform.Rendering.Sprite?[3];
    public Color titleColor = Color.FromHex("#3B2414");
    public Color contentColor = Color.FromHex("#5A3A22");
    public Color greyColor = new(0.5f, 0.47f, 0.44f);
    public Button? NextButton;
    public Button? PreviousButton;
    public Text? pageText;
    public Text? countText;

    [NonSerialized] public List<AchievementGUI> entries = new();
    [NonSerialized] public int page;
    [NonSerialized] private bool wired;

    /// <summary>
    /// Indexed by the numeric value of AchievementName, so the order must follow that enum: value 6
    /// gives Rank1 and value 17 gives Rank2. FrameRank returns Rank0 for values outside these 22
    /// entries.
    /// </summary>
    private static readonly AchievementRank[] frameRanks =
    [
        AchievementRank.Rank0, AchievementRank.Rank0, AchievementRank.Rank0, AchievementRank.Rank0, AchievementRank.Rank0,
        AchievementRank.Rank0, AchievementRank.Rank1, AchievementRank.Rank0, AchievementRank.Rank0, AchievementRank.Rank0,
        AchievementRank.Rank0, AchievementRank.Rank0, AchievementRank.Rank0, AchievementRank.Rank0, AchievementRank.Rank1,
        AchievementRank.Rank1, AchievementRank.Rank1, AchievementRank.Rank2, AchievementRank.Rank2, AchievementRank.Rank2,
        AchievementRank.Rank2, AchievementRank.Rank2,
    ];

    public static AchievementRank FrameRank(AchievementName name) =>
        (int)name >= 0 && (int)name < frameRanks.Length ? frameRanks[(int)name] : AchievementRank.Rank0;

    /// <summary>
    /// A rank beyond the tints takes the last one. The array needs at least one tint, because
    /// Math.Clamp throws when its upper bound is below the lower.
    /// </summary>
    public Color RankColor(AchievementRank rank) => rankColors[Math.Clamp((int)rank, 0, rankColors.Length - 1)];

    public override void Open()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.ActivateChains(true);
        c?.PlayDropDownAnimation();
        base.Open();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Listeners are added on the first showing alone; a second set would make one click on
        // Next call ShowPage twice and skip a page.
        if (!wired)
        {
            wired = true;
            NextButton?.OnClick.AddListener(() => ShowPage(page + 1));
            PreviousButton?.OnClick.AddListener(() => ShowPage(page - 1));
            closeButton?.OnClick.AddListener(Back);
            foreach (var b in new[] { NextButton, PreviousButton })
                b?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ChangePageBook));
        }
        var manager = AchievementsManager.Instance;
        if (manager == null) return;
        // BuildList reads the manager's table, so the table must be created first. An unlock
        // during VerifySpells comes before the subscription, so RefreshChanged is called by hand
        // to pick it up.
        manager.CreateAchivements();
        BuildList(manager);
        manager.VerifySpells();
        RefreshChanged();
        manager.Unlocked += OnUnlocked;
        ShowPage(0);
    }

    protected override void OnHidden()
    {
        var manager = AchievementsManager.Instance;
        if (manager != null)
        {
            // Without this the manager would keep calling a hidden view, and the next showing
            // would subscribe a second time.
            manager.Unlocked -= OnUnlocked;
            manager.achievementsGUI.Clear();
        }
        foreach (var e in entries) if (e.IsAlive()) Engine.Destroy(e.GameObject);
        entries.Clear();
        base.OnHidden();
    }

    private void BuildList(AchievementsManager manager)
    {
        if (entryTemplate == null || content == null || manager.achievements == null) return;
        // Walks the values from 0 to count − 1, so entries follow the enum's order and its values
        // must be contiguous; a name missing from the table is skipped and leaves no gap on the
        // page.
        var count = Enum.GetValues<AchievementName>().Length;
        for (var i = 0; i < count; i++)
        {
            if (!manager.achievements.TryGetValue((AchievementName)i, out var a)) continue;
            var o = Engine.Instantiate(entryTemplate, content);
            o.Name = "Achievement" + i.ToString(CultureInfo.InvariantCulture);
            var entry = o.GetComponent<AchievementGUI>()!;
            manager.achievementsGUI[a.Name] = entry;
            entry.shareButton?.OnClick.AddListener(() => Share(entry));
            entry.Fill(a, this);
            entries.Add(entry);
        }
    }

    private void OnUnlocked(Achievement _) => RefreshChanged();

    private void RefreshChanged()
    {
        // Comparing with the state last drawn spares unchanged entries a new Fill. The count below
        // reads shownUnlocked after this loop, so it agrees with what the entries show.
        foreach (var e in entries)
            if (e.achievement != null && e.achievement.IsUnlocked != e.shownUnlocked) e.Fill(e.achievement, this);
        if (countText != null)
            countText.Content = string.Create(CultureInfo.InvariantCulture, $"{entries.Count(e => e.shownUnlocked)} of {entries.Count} unlocked");
    }

    /// <summary>
    /// Rounds up: 22 entries give (22 + 7) / 8 = 3 pages and 16 give 2. An empty list still counts
    /// as one page, which keeps the upper bound in ShowPage at zero or more.
    /// </summary>
    public int PageCount => Math.Max(1, (entries.Count + PerPage - 1) / PerPage);

    public void ShowPage(int value)
    {
        // Callers pass page ± 1 unchecked; a step past either end becomes a redraw of the current
        // page.
        page = Math.Clamp(value, 0, PageCount - 1);
        for (var i = 0; i < entries.Count; i++)
        {
            var on = i / PerPage == page;
            var o = entries[i].GameObject;
            o.SetActive(on);
            if (!on) continue;
            // Two columns, filled row by row: entry 13 is on page index 1 in slot 5, so column 1
            // and row 2 place it at (640, 300).
            var slot = i % PerPage;
            var rt = o.GetComponent<RectTransform>()!;
            rt.AnchoredPosition = new System.Numerics.Vector2(slot % 2 * 640, slot / 2 * 150);
        }
        PreviousButton?.GameObject.SetActive(page > 0);
        NextButton?.GameObject.SetActive(page < PageCount - 1);
        if (pageText != null) pageText.Content = string.Create(CultureInfo.InvariantCulture, $"Page {page + 1} / {PageCount}");
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (PageKeys.Next(input)) ShowPage(page + 1);
        else if (PageKeys.Previous(input)) ShowPage(page - 1);
    }

    private void Share(AchievementGUI entry)
    {
        // Closes the share panels of the other entries, also those on hidden pages, before opening
        // this one.
        foreach (var e in entries) if (e != entry) e.sharePanel?.SetActive(false);
        entry.sharePanel?.SetActive(true);
        if (entry.achievement != null) NotificationController.Instance?.ShareAchievementNotification(entry.achievement);
    }

    public bool EscapeBack() => EscapeToBack.Press(closeButton);

    private void Back()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.SetToggleToFalse();
        c?.ResetMap();
    }
}

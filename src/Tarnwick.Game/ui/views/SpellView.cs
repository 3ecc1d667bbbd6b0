/*
 * Shows the spells one page at a time and lets the player move on only as far as the learned ranks
 * allow. OnShown starts at the first page; the arrows and keys go through Page, which hides the
 * old page, moves CurrentSpell and shows the new one. CurrentSpell doubles as the index into
 * SpellPages, so the two must stay in the same order. The pages call back into UpdateMedallions,
 * UpdateArrows and Refused when the player buys.
 */
using System.Globalization;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The spell screen: one page per spell, paged with arrows; a locked spell hides the pages after it.</summary>
public class SpellView : GenericViews, IEscapeBack
{
    public SpellsCost Cost = new();
    public SpellPage?[] SpellPages = new SpellPage?[Kinds.SpellCount];
    public Text? MedallionsText;
    public Button? NextButton;
    public Button? PreviousButton;
    public Button? TowersButton;

    [NonSerialized] public SpellName CurrentSpell;
    /// <summary>The window's own medallion counter, hidden while this screen shows its own.</summary>
    public GameObject? topPannel;

    [NonSerialized] private bool wired;

    public override void Open()
    {
        backgroundViewGO?.SetActive(true);
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.ActivateChains(true);
        c?.PlayDropDownAnimation();
        base.Open();
        topPannel?.SetActive(false);
    }

    protected override void OnShown()
    {
        base.OnShown();
        standardViewFrame?.SetActive(false);
        if (!wired)
        {
            wired = true;
            WireButton(NextButton, () => Page(+1));
            WireButton(PreviousButton, () => Page(-1));
            WireButton(closeButton, Back);
            WireButton(TowersButton, OpenTowers);
        }
        // Pages are hidden before the first is shown, so one left open by an earlier visit does
        // not overlap it. The index 0 below must be the page for HailOfArrows.
        foreach (var p in SpellPages) p?.Hide();
        CurrentSpell = SpellName.HailOfArrows;
        SpellPages[0]?.Show(this);
        UpdateArrows();
        UpdateMedallions();
    }

    public override void Close()
    {
        // The window's counter returns unless the view taking over has its own. The test compares
        // the window's CurrentView with this one, so it tells them apart only if CurrentView has
        // already moved on.
        topPannel?.SetActive(!TalentsView.NextHidesMedallions(this));
        backgroundViewGO?.SetActive(false);
        foreach (var p in SpellPages) p?.Hide();
        base.Close();
    }

    protected override void Update()
    {
        PageRow.ReadKeys(Engine.Input, PreviousButton, NextButton, Page);
    }

    private UserGame? User => GameManager.Instance?.UserGame;

    /// <summary>
    /// A spell counts as learned when its rank is not 0; a missing user or an index beyond the
    /// player's spells counts as not learned.
    /// </summary>
    public bool CanGoNext() => PageRow.CanGoNext((int)CurrentSpell, SpellPages.Length,
        i => User?.ProgressCampain.Spells is { } spells && i < spells.Length && spells[i].Rank != 0);

    public void UpdateArrows() => PageRow.UpdateArrows(PreviousButton, NextButton, (int)CurrentSpell, CanGoNext());

    public void Page(int step)
    {
        // No target means the step is not allowed, and the current page stays as it is.
        if (PageRow.Target((int)CurrentSpell, step, SpellPages.Length, CanGoNext()) is not { } to) return;
        // This must come before CurrentSpell changes, or the wrong page would be hidden.
        SpellPages[(int)CurrentSpell]?.Hide();
        CurrentSpell = (SpellName)to;
        SpellPages[to]?.Show(this);
        UpdateArrows();
    }

    public void UpdateMedallions()
    {
        var m = User?.Medallions ?? 0;
        if (MedallionsText != null) MedallionsText.Content = m.ToString(CultureInfo.InvariantCulture);
        // The window keeps a counter of its own, updated here even while it is hidden.
        GetComponentInParent<CampaignMenuWindowViewController>()?.UpdateMedalionText(m);
    }

    /// <summary>A logged-in player without a connection may not buy.</summary>
    public bool Refused()
    {
        var gm = GameManager.Instance;
        // The Net instance's answer is preferred, with the device's own used when there is none.
        // Players who are not logged in are let through without a connection.
        var online = Online.Net.Instance?.HasInternet ?? Engine.Device.HasInternet;
        if (gm == null || !gm.LoggedIn || online) return false;
        NotificationController.Instance?.MessageNotification(Story.Messages.Get(Story.EnumType.ErrorMessages.NotInternet), "No Internet", null);
        return true;
    }

    public bool EscapeBack()
    {
        var page = SpellPages[(int)CurrentSpell];
        // Escape backs out one step at a time: an open confirmation closes first, and the next
        // press acts as the close button.
        if (page != null && page.IsConfirmShown)
        {
            page.ActivateSpellUpgrade(false);
            return true;
        }
        return EscapeToBack.Press(closeButton);
    }

    private void OpenTowers() => GetComponentInParent<CampaignMenuWindowViewController>()?.Open((int)CampaignViewsEnum.TowersView);

    private void Back()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.SetToggleToFalse();
        standardViewFrame?.SetActive(false);
        c?.ResetMap();
    }
}

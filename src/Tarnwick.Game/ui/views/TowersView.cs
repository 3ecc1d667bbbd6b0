/*
 * Turns through the tower pages, keeping one open at a time. Showing the view hides every page and
 * opens the first; Page then hides the current one, moves currentTower and opens the target.
 * PageRow decides from currentTower and CanGoNext whether a step is allowed and how the arrows
 * look, so currentTower must match the open page.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The tower roster: one page per tower kind; a kind not yet available hides the pages after it.</summary>
public class TowersView : GenericViews, IEscapeBack
{
    /// <summary>
    /// Indexed by TowerName cast to int; an empty slot is skipped by the null checks.
    /// </summary>
    public TowerPage?[] TowerPages = new TowerPage?[Kinds.TowerCount];
    public Button? NextButton;
    public Button? PreviousButton;

    [NonSerialized] private TowerName currentTower;
    [NonSerialized] private bool wired;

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
        standardViewFrame?.SetActive(false);
        if (!wired)
        {
            wired = true;
            WireButton(NextButton, () => Page(+1));
            WireButton(PreviousButton, () => Page(-1));
            WireButton(closeButton, Back);
        }
        foreach (var p in TowerPages) p?.Hide();
        currentTower = TowerName.Arrow;
        UpdateArrows();
        // Index 0 and TowerName.Arrow must mean the same page, since keys and arrows work from
        // currentTower.
        TowerPages[0]?.Open();
    }

    public override void Close()
    {
        foreach (var p in TowerPages) p?.Hide();
        base.Close();
    }

    protected override void Update()
    {
        var input = Engine.Input;
        // A handled page key ends the frame's input here, so Up or Down cannot also change the
        // level.
        if (PageRow.ReadKeys(input, PreviousButton, NextButton, Page)) return;
        if (PageKeys.Free(input, Key.Up)) TowerPages[(int)currentTower]?.NextLevel();
        else if (PageKeys.Free(input, Key.Down)) TowerPages[(int)currentTower]?.PreviousLevel();
    }

    /// <summary>
    /// A kind is available once its rank is above or below 0; without a profile, none is.
    /// </summary>
    public bool CanGoNext() => PageRow.CanGoNext((int)currentTower, TowerPages.Length,
        i => GameManager.Instance?.UserGame?.ProgressCampain.Towers is { } towers && i < towers.Length && towers[i].Rank != 0);

    public void UpdateArrows() => PageRow.UpdateArrows(PreviousButton, NextButton, (int)currentTower, CanGoNext());

    public void Page(int step)
    {
        if (PageRow.Target((int)currentTower, step, TowerPages.Length, CanGoNext()) is not { } to) return;
        // Hidden before currentTower changes, because the old page is found through it.
        TowerPages[(int)currentTower]?.Hide();
        currentTower = (TowerName)to;
        UpdateArrows();
        TowerPages[to]?.Open();
    }

    public bool EscapeBack() => EscapeToBack.Press(closeButton);

    private void Back()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.SetToggleToFalse();
        c?.ResetMap();
    }
}

using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The tower roster: one page per tower kind; a kind not yet available hides the pages after it.</summary>
public class TowersView : GenericViews, IEscapeBack
{
    public TowerPage?[] TowerPages = new TowerPage?[Kinds.TowerCount];
    public Button? NextButton;
    public Button? PreviousButton;

    [NonSerialized] public TowerName CurrentTower;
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
            NextButton?.OnClick.AddListener(() => Page(+1));
            PreviousButton?.OnClick.AddListener(() => Page(-1));
            closeButton?.OnClick.AddListener(Back);
            foreach (var b in new[] { NextButton, PreviousButton, closeButton })
                b?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
        }
        foreach (var p in TowerPages) p?.Hide();
        CurrentTower = TowerName.Arrow;
        UpdateArrows();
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
        if (PageKeys.Next(input)) { if (NextButton?.IsActiveAndEnabled == true) Page(+1); }
        else if (PageKeys.Previous(input)) { if (PreviousButton?.IsActiveAndEnabled == true) Page(-1); }
        else if (PageKeys.Free(input, Key.Up)) TowerPages[(int)CurrentTower]?.NextLevel();
        else if (PageKeys.Free(input, Key.Down)) TowerPages[(int)CurrentTower]?.PreviousLevel();
    }

    public bool CanGoNext()
    {
        var next = (int)CurrentTower + 1;
        var towers = GameManager.Instance?.UserGame?.ProgressCampain.Towers;
        return next < TowerPages.Length && towers != null && next < towers.Length && towers[next].Rank != 0;
    }

    public void UpdateArrows()
    {
        PreviousButton?.GameObject.SetActive(CurrentTower > 0);
        NextButton?.GameObject.SetActive(CanGoNext());
    }

    public void Page(int step)
    {
        var to = (int)CurrentTower + step;
        if (to < 0 || to >= TowerPages.Length || (step > 0 && !CanGoNext())) return;
        TowerPages[(int)CurrentTower]?.Hide();
        CurrentTower = (TowerName)to;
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

/*
 * Runs the poll screen of the campaign window, from ticking an option to the return to the map.
 * OnShown wires the controls once, clears the ticks and leaves the send button disabled; each
 * toggle change then calls Refresh, which enables the button while at least one option is ticked.
 * Send sets IsPoll on the current user and saves it, and that flag is what IsOffered tests before
 * the poll is offered. Sending and the close button both leave through ToMap.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The elders' poll as a screen of the campaign window. Sending records the answer like the pop-up does, so
/// the poll is not offered again.
/// </summary>
public class PoolWindowController : GenericViews, IEscapeBack
{
    public Image? pollImage;
    public Button? SendPollButton;
    public List<Toggle?> poolRadioButtons = new();

    [NonSerialized] private readonly List<string> poolOptions = new();
    [NonSerialized] private bool wired;

    public IReadOnlyList<string> PoolOptions => poolOptions;

    protected override void Start()
    {
        poolOptions.Clear();
        poolOptions.AddRange(["", "", ""]);
    }

    public override void Open()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.ActivateChains(true);
        c?.PlayDropDownAnimation();
        pollImage?.GameObject.SetActive(true);
        base.Open();
    }

    public override void Close()
    {
        pollImage?.GameObject.SetActive(false);
        base.Close();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // The wired flag keeps a repeat showing from adding the listeners again, which would make
        // one click run Send twice.
        if (!wired)
        {
            wired = true;
            foreach (var t in poolRadioButtons) t?.OnValueChanged.AddListener(_ => Refresh());
            SendPollButton?.OnClick.AddListener(Send);
            closeButton?.OnClick.AddListener(ToMap);
        }
        // Clearing without notification does not raise the toggles' change event, so Refresh has
        // to be called by hand afterwards.
        foreach (var t in poolRadioButtons) t?.SetIsOnWithoutNotify(false);
        Refresh();
    }

    private void Refresh()
    {
        // A null slot counts as not ticked, and an empty list leaves the button disabled.
        if (SendPollButton != null) SendPollButton.Interactable = poolRadioButtons.Any(t => t?.IsOn == true);
    }

    public void Send()
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.AcceptButtonOrc);
        var user = GameManager.Instance?.UserGame;
        if (user != null)
        {
            // Without a user nothing is stored, yet the screen still returns to the map.
            user.IsPoll = true;
            user.Save();
        }
        ToMap();
    }

    public bool EscapeBack() => EscapeToBack.Press(closeButton);

    private void ToMap()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.SetToggleToFalse();
        c?.Open((int)CampaignViewsEnum.MapView);
    }

    /// <summary>Whether the poll is still on offer: the campaign finished and not yet answered.</summary>
    public static bool IsOffered(Progression.UserGame? user) =>
        user != null && !user.IsPoll && user.ProgressCampain.Levels.Length > (int)CampaignLevel.Level_15 && user.ProgressCampain.Levels[(int)CampaignLevel.Level_15].Stars > 0;
}

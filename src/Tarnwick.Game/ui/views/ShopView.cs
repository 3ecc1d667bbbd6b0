using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The shop: the balance and where medallions come from. On a desktop no social network is reached: "Share the
/// game" shows what would be shared and sends nothing; inviting friends has no meaning here and is hidden.
/// </summary>
public class ShopView : GenericViews, IEscapeBack
{
    public const string ShareText = "Orcs of every clan! The vanniks march on Tarnwick. Build towers, brew poison, call down the hail, and hold the village with me.";

    // The chain decoration's anchors, set by the scene; nothing moves them yet.
    public RectTransform? leftChainPosition;
    public RectTransform? rightChainPosition;
    public Text? medalionsText;
    public Button? shareThisGameButton;
    public Button? inviteAFriendButton;
    // A copy of the points-to-medallions rate; the exchange itself uses SocialPoints.OnePointToMedallions.
    public int exchangeRate = 5;
    public GameObject? ShopViewPanel;
    public GameObject? WinPanelView;
    public RavensWin? RavensWins;

    /// <summary>The window's own medallion counter, hidden while this screen shows its own.</summary>
    public GameObject? topPannel;

    [NonSerialized] private bool wired;

    public override void Open()
    {
        standardViewFrame?.SetActive(false);
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.ActivateChains(true);
        c?.PlayDropDownAnimation();
        ShopViewPanel?.SetActive(true);
        WinPanelView?.SetActive(false);
        base.Open();
        topPannel?.SetActive(false);
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (!wired)
        {
            wired = true;
            shareThisGameButton?.OnClick.AddListener(ShareGame);
            inviteAFriendButton?.OnClick.AddListener(InviteFriend);
            closeButton?.OnClick.AddListener(Back);
        }
        // A desktop has no friends list to invite from.
        inviteAFriendButton?.GameObject.SetActive(false);
        if (medalionsText != null)
            medalionsText.Content = (GameManager.Instance?.UserGame?.Medallions ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void ShareGame()
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);
        var online = Online.Net.Instance?.HasInternet ?? Engine.Device.HasInternet;
        if (!online)
        {
            NotificationController.Instance?.MessageNotification(Story.Messages.Get(Story.EnumType.ErrorMessages.NotInternet), null, null);
            return;
        }
        NotificationController.Instance?.MessageNotification(
            "This is what would be shared:\n\n\"" + ShareText + "\"\n\nNothing is sent from this computer.", "Share the game", null);
    }

    public void InviteFriend()
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);
        var online = Online.Net.Instance?.HasInternet ?? Engine.Device.HasInternet;
        if (!online) NotificationController.Instance?.MessageNotification(Story.Messages.Get(Story.EnumType.ErrorMessages.NotInternet), null, null);
    }

    public override void Close()
    {
        topPannel?.SetActive(!TalentsView.NextHidesMedallions(this));
        base.Close();
    }

    public bool EscapeBack()
    {
        if (WinPanelView is { ActiveSelf: true })
        {
            WinPanelView.SetActive(false);
            ShopViewPanel?.SetActive(true);
            return true;
        }
        return EscapeToBack.Press(closeButton);
    }

    private void Back()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.SetToggleToFalse();
        standardViewFrame?.SetActive(false);
        c?.ResetMap();
    }
}

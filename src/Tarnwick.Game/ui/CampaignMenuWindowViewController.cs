/*
 * Turns the campaign window's toggles into view changes and falls back to the map when they go
 * off. OnCreated attaches the listeners: most toggles go through ToggleRule, the leaderboards
 * toggle drives a separate panel, and the tutorials toggle only forwards its value. ToggleRule and
 * OnLeaderboards both use IsToggleOn to decide whether switching off should bring back the map,
 * which ResetMap picks by game mode.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Online;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The campaign window: maps, shop, lore, spells, achievements, leaderboards and talents behind eight toggles.</summary>
public class CampaignMenuWindowViewController : GenericViewController
{
    public const string DropDownAnimation = "CampaignMenu_DropDown";

    public GameObject? RightChain;
    public GameObject? LeftChain;
    public Toggle? menuToggle;
    public Toggle? shopToggle;
    public Toggle? tuskariumViewToggle;
    public Toggle? spellViewToggle;
    public Toggle? achievementsViewToggle;
    public Toggle? leaderboardsViewToggle;
    public Toggle? tutorialsViewToggle;
    public Toggle? talentsToggle;
    public Text? medalionText;
    public Animation? Anim;

    /// <summary>The leaderboard panel lives outside the windows; it plugs in here when it exists.</summary>
    [NonSerialized] public ILeaderboardPanel? Leaderboards;

    /// <summary>The campaign-map tutorial reacts to the tutorials toggle.</summary>
    [NonSerialized] public Action<bool>? TutorialElements;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A panel assigned earlier is kept. With none found, OnLeaderboards stops after its
        // internet check and ToggleRule has nothing to hide.
        Leaderboards ??= GUIManager.Instance?.LeaderboardsView;
        Wire(menuToggle, CampaignViewsEnum.MenuCampaignView);
        Wire(shopToggle, CampaignViewsEnum.ShopView);
        Wire(tuskariumViewToggle, CampaignViewsEnum.LoreCampaignView);
        Wire(spellViewToggle, CampaignViewsEnum.SpellView);
        Wire(achievementsViewToggle, CampaignViewsEnum.AchievementsView);
        Wire(talentsToggle, CampaignViewsEnum.TalentsView);
        leaderboardsViewToggle?.OnValueChanged.AddListener(OnLeaderboards);
        leaderboardsViewToggle?.OnValueChanged.AddListener(PlayButtons);
        // The lambda reads TutorialElements when the toggle changes, so a handler assigned after
        // this wiring is still called.
        tutorialsViewToggle?.OnValueChanged.AddListener(on => TutorialElements?.Invoke(on));
        tutorialsViewToggle?.OnValueChanged.AddListener(PlayButtons);
    }

    private void Wire(Toggle? toggle, CampaignViewsEnum view)
    {
        if (toggle == null) return;
        toggle.OnValueChanged.AddListener(on => ToggleRule(on, (int)view));
        toggle.OnValueChanged.AddListener(PlayButtons);
    }

    private static void PlayButtons(bool _) => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);

    protected override void OnStarted() => UpdateMedalionText(GameManager.Instance?.UserGame?.Medallions ?? 0);

    /// <summary>On: the view opens (unless shown). Off: the map returns when that view was shown and no other counted toggle is on.</summary>
    private void ToggleRule(bool on, int view)
    {
        if (on)
        {
            Leaderboards?.Hide();
            // The null test matters when the requested view is missing too: null equals null, yet
            // Open must still be called.
            if (CurrentView != GetView(view) || CurrentView == null) Open(view);
        }
        else if (CurrentView == GetView(view) && !IsToggleOn())
        {
            // Reached only if the toggle's own view is still showing. If another toggle has
            // already opened its view, CurrentView differs and the late "off" leaves that view
            // alone.
            ResetMap();
        }
    }

    // The towers toggle's rule, like the other views' toggles; the map has no towers toggle yet.
    public void OnOpenTowerView(bool value) => ToggleRule(value, (int)CampaignViewsEnum.TowersView);

    private void OnLeaderboards(bool on)
    {
        // Without a Net instance the device's own connection state decides.
        if (!(Net.Instance?.HasInternet ?? Engine.Device.HasInternet))
        {
            NotificationController.Instance?.MessageNotification(Story.Messages.Get(Story.EnumType.ErrorMessages.NotInternet), "", null);
            // Set without notifying, since a normal change would call this handler again and
            // repeat the message.
            leaderboardsViewToggle?.SetIsOnWithoutNotify(false);
            return;
        }
        if (Leaderboards == null) return;
        if (on && !Leaderboards.IsShown)
        {
            // The map is opened first, so it is the window's current view beneath the panel.
            ResetMap();
            Leaderboards.OpenLeaderBoard(1);
        }
        else if (!on && Leaderboards.IsShown && !IsToggleOn())
        {
            // Skipped while another counted toggle is on, so the map does not replace that
            // toggle's view.
            ResetMap();
            Leaderboards.Hide();
        }
    }

    /// <summary>
    /// With no GameManager the mode is null and the default arm gives the campaign map.
    /// </summary>
    public GenericViews? GetMap() => GameManager.Instance?.gameMode switch
    {
        GameMode.ArenaMode => GetView((int)CampaignViewsEnum.MapArenaView),
        GameMode.HordeMode => GetView((int)CampaignViewsEnum.MapHordeMode),
        _ => GetView((int)CampaignViewsEnum.MapView),
    };

    public void ResetMap()
    {
        var map = GetMap();
        // Open takes an index, so the view is looked up in the views array.
        if (map != null) Open(Array.IndexOf(views, map));
    }

    /// <summary>
    /// The menu and shop toggles are not counted: with only the shop toggle on, this is false and
    /// the map may return.
    /// </summary>
    public bool IsToggleOn() =>
        tuskariumViewToggle?.IsOn == true || spellViewToggle?.IsOn == true || achievementsViewToggle?.IsOn == true
        || leaderboardsViewToggle?.IsOn == true || tutorialsViewToggle?.IsOn == true || talentsToggle?.IsOn == true;

    /// <summary>
    /// Assigning IsOn lets the listeners run. If the lore view is showing and only its toggle is
    /// on, clearing it leads through ToggleRule to ResetMap.
    /// </summary>
    public void SetToggleToFalse()
    {
        foreach (var t in new[] { menuToggle, shopToggle, tuskariumViewToggle, spellViewToggle, achievementsViewToggle, leaderboardsViewToggle, tutorialsViewToggle, talentsToggle })
            if (t != null) t.IsOn = false;
    }

    public void ActivateChains(bool value)
    {
        RightChain?.SetActive(value);
        LeftChain?.SetActive(value);
    }

    public void PlayDropDownAnimation()
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Chains);
        Anim?.PlayFromStart(DropDownAnimation);
    }

    public void UpdateMedalionText(int medallions)
    {
        if (medalionText != null) medalionText.Content = medallions.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>The leaderboard panel as the campaign window sees it.</summary>
public interface ILeaderboardPanel
{
    bool IsShown { get; }
    void OpenLeaderBoard(int board);
    /// <summary>
    /// ToggleRule calls this without checking IsShown, so an implementation must accept it while
    /// already hidden.
    /// </summary>
    void Hide();
}

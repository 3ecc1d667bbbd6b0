using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The arena map: the arena bowl with a banner for each challenge, ticked once won, the count of challenges
/// won, and the way to the challenge choice.
/// </summary>
public class MapArenaView : GenericViews
{
    public const string ChallengesWonPrefix = "Challenges won ";

    public Button? goToSelectArenaButton;
    public Button? backButton;
    public GameObject? mapBackground;
    public GameObject? bottomPanel;

    /// <summary>The tick on each challenge's banner, by <see cref="ArenaBundle"/>.</summary>
    public GameObject?[] clearedMarks = new GameObject?[(int)ArenaBundle.None];
    /// <summary>Each challenge's banner (and its name), which opens the challenge choice at that challenge.</summary>
    public Button?[] bannerButtons = new Button?[(int)ArenaBundle.None];
    public Text? clearedText;

    [NonSerialized] private bool wired;

    /// <summary>The challenge choice, turned to one challenge.</summary>
    public void OpenChallenge(int challenge)
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
        var window = GUIManager.ShowCampaignWindow();
        if (window?.GetView((int)CampaignViewsEnum.SelectArenaModeView) is SelectArenaModeView select) select.StartAt = challenge;
        window?.Open((int)CampaignViewsEnum.SelectArenaModeView);
    }

    protected override void OnCreated()
    {
        if (!wired)
        {
            wired = true;
            goToSelectArenaButton?.OnClick.AddListener(() =>
            {
                SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
                GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.SelectArenaModeView);
            });
            for (var i = 0; i < bannerButtons.Length; i++)
            {
                var challenge = i;
                bannerButtons[i]?.OnClick.AddListener(() => OpenChallenge(challenge));
            }
            backButton?.OnClick.AddListener(() =>
            {
                SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);
                GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.GameModeView);
            });
        }

        base.OnCreated();
    }

    public override void Open()
    {
        base.Open();
        standardViewFrame?.SetActive(false);
        bottomPanel?.SetActive(true);
        Refresh();
    }

    protected override void OnShown()
    {
        base.OnShown();
        mapBackground?.SetActive(true);
        if (GameManager.Instance is { } manager) manager.gameMode = GameMode.ArenaMode;
        Refresh();
    }

    protected override void OnHidden()
    {
        mapBackground?.SetActive(false);
        bottomPanel?.SetActive(false);
    }

    /// <summary>Ticks the won challenges and counts them.</summary>
    public void Refresh()
    {
        var levels = GameManager.Instance?.UserGame?.ProgressArena.Levels;
        var won = 0;
        for (var i = 0; i < clearedMarks.Length; i++)
        {
            var cleared = levels != null && i < levels.Length && levels[i]?.IsCleared == true;
            if (cleared) won++;
            clearedMarks[i]?.SetActive(cleared);
        }

        if (clearedText != null)
            clearedText.Content = ChallengesWonPrefix + won.ToString(CultureInfo.InvariantCulture) + "/" + clearedMarks.Length.ToString(CultureInfo.InvariantCulture);
    }
}

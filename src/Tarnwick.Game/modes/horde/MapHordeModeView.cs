using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The horde map: the painting of the long road before the village, the best run so far, and the drums of
/// war that lead to the last step before a run.
/// </summary>
public class MapHordeModeView : GenericViews
{
    public GameObject? hordeMap;
    public GameObject? ButtomPanel;
    public Button? theDrumsOfWarButton;
    public Text? bestRunText;

    [NonSerialized] private bool wired;

    protected override void OnCreated()
    {
        if (!wired && theDrumsOfWarButton != null)
        {
            wired = true;
            theDrumsOfWarButton.OnClick.AddListener(ToDrumsOfWar);
        }
        base.OnCreated();
    }

    public override void Open()
    {
        // Whatever mode led here, the horde map plays the horde.
        if (GameManager.Instance is { } gm) gm.gameMode = GameMode.HordeMode;
        standardViewFrame?.SetActive(false);
        var c = Controller;
        c?.ActivateChains(false);
        if (c?.menuToggle is { IsOn: true } menu) menu.IsOn = false;
        base.Open();
        ButtomPanel?.SetActive(true);
        ShowBestRun();
        if (EventSystem.Instance?.KeyboardInUse == true) theDrumsOfWarButton?.Select();
    }

    protected override void OnShown()
    {
        base.OnShown();
        hordeMap?.SetActive(true);
    }

    protected override void OnHidden()
    {
        hordeMap?.SetActive(false);
        ButtomPanel?.SetActive(false);
        base.OnHidden();
    }

    public void ToDrumsOfWar()
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
        Controller?.Open((int)CampaignViewsEnum.DifficultyHordeModeView);
    }

    /// <summary>The best run's points and the wave it reached, or an invitation before the first run.</summary>
    public static string BestRun(ProgressHordeUser? horde)
    {
        var best = horde?.HighPosition;
        if (best == null || best.WavesSurvived <= 0) return "No run yet: how long can the village hold?";
        var points = Math.Truncate(Security.GetBijectiveValue(best.Score));
        return string.Create(CultureInfo.InvariantCulture, $"Best run: {points:0} points, wave {LoseHordeView.WaveReached(best.WavesSurvived)} reached");
    }

    private void ShowBestRun()
    {
        if (bestRunText != null) bestRunText.Content = BestRun(GameManager.Instance?.UserGame?.ProgressHorde);
    }

    private CampaignMenuWindowViewController? Controller => GetComponentInParent<CampaignMenuWindowViewController>();
}

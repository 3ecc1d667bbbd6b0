using System.Collections;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The campaign lose view. On Hard the buttons wait a moment behind a hint to the level's video, so a
/// beaten player sees where to learn the level first.
/// </summary>
public class LoseCampaignView : CampaignEndView
{
    public Color LoseColor = new(255f / 255f, 72f / 255f, 0f, 1f);
    public Color WinColor = new(255f / 255f, 151f / 255f, 28f / 255f, 1f);

    /// <summary>Real seconds the hint shows before the buttons on Hard.</summary>
    public float TimerMessage = 2.5f;
    public Text? HardAndYouTubeChannel;
    public Button? youTubeButton;
    public Sprite? loseSprite;

    [NonSerialized] private bool youTubeWired;

    protected override void OnCreated()
    {
        if (!youTubeWired && youTubeButton != null)
        {
            youTubeWired = true;
            youTubeButton.OnClick.AddListener(OpenYouTubeChannel);
        }
        base.OnCreated();
    }

    public override void Open()
    {
        base.Open();
        if (viewTextName != null) viewTextName.Color = LoseColor;
        ShowResult(loseSprite);
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.LoseGame);
        var hard = GameManager.Instance?.currentDificulty == Difficulty.Hard;
        ShowButtons(!hard);
        HardAndYouTubeChannel?.GameObject.SetActive(hard);
        if (hard) StartCoroutine(ButtonsLater());
    }

    private IEnumerator ButtonsLater()
    {
        yield return new WaitForSecondsRealtime(TimerMessage);
        ShowButtons(true);
        HardAndYouTubeChannel?.GameObject.SetActive(false);
    }

    public override void Close()
    {
        if (viewTextName != null) viewTextName.Color = WinColor;
        base.Close();
    }

    /// <summary>Opens the current level's video in the browser.</summary>
    public void OpenYouTubeChannel()
    {
        var url = GameManager.Instance?.GetYoutubeLevelUrl();
        if (!string.IsNullOrEmpty(url)) Engine.Device.OpenUrl(url);
    }
}

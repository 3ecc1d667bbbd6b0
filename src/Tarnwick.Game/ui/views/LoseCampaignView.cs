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
    private Color winColor = new(255f / 255f, 151f / 255f, 28f / 255f, 1f);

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
        if (viewTextName != null) viewTextName.Color = winColor;
        base.Close();
    }

    public const string GuideTitle = "Level guide";

    /// <summary>
    /// Opens the current level's guide in the browser: a web address from the links file as it stands, else the
    /// game's own guide page for the level (never a file path taken from the data). When no browser can be
    /// opened the player is told where the page is.
    /// </summary>
    public void OpenYouTubeChannel()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        var level = gm.currentCampaignLevel;
        if (level == CampaignLevel.None) return;
        var link = gm.GetYoutubeLevelUrl();
        var own = Data.Authoring.YoutubeUrlsAuthoring.GuidePath(level);
        var target = IsWebAddress(link) ? link : own;
        if (Engine.Device.OpenUrl(target)) return;
        NotificationController.Instance?.MessageNotification(NoBrowserMessage(level), GuideTitle, null);
    }

    /// <summary>What the player reads when no browser opened: the guide's place on this computer, if it is there.</summary>
    public string NoBrowserMessage(CampaignLevel level)
    {
        var page = Path.GetFullPath(Path.Combine(Engine.Resources.Root, Data.Authoring.YoutubeUrlsAuthoring.GuidePath(level)));
        return File.Exists(page)
            ? "No web browser could be opened. The guide to this level is on this computer at:\n" + Wrapped(page)
            : "No web browser could be opened, and this level's guide page is missing from the game's files.";
    }

    // A path has no spaces to wrap at: it is broken after a separator so it stays inside the notice.
    private static string Wrapped(string path, int width = 46)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var part in System.Text.RegularExpressions.Regex.Split(path, @"(?<=[/\\])"))
        {
            if (line.Length > 0 && line.Length + part.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            line.Append(part);
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return string.Join("\n", lines);
    }

    private static bool IsWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}

using System.Globalization;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// What the campaign's end views share: the result panel with the mission number, the difficulty picture and
/// the stars of the difficulty played; the HUD's top bar goes while one is shown.
/// </summary>
public abstract class CampaignResultView : GenericViews
{
    public GameObject? resultPanel;
    public Image? resultImage;
    public Text? missionNumber;
    public Image? difficultyImage;
    public Text? difficultyText;

    /// <summary>Difficulty pictures, entry difficulty − 1.</summary>
    private Sprite?[] difficultySprites = new Sprite?[3];

    /// <summary>The three stars; as many are full as the difficulty played (1 Easy … 3 Hard).</summary>
    public Image?[] stars = new Image?[3];
    public Sprite? starFull;
    public Sprite? starEmpty;

    public const string MissionPrefix = "Mission ";

    /// <summary>The battle's figures: invaders slain and let through, time, gold in and out, medallions won.</summary>
    public Text? figuresText;

    /// <summary>The figures as the end views write them, from the battle's stock and the level's reward.</summary>
    public static string Figures()
    {
        var r = ResourcesManager.Instance;
        if (r == null) return "";
        var time = TimeSpan.FromSeconds(Math.Round(r.BattleTime));
        var clock = time.TotalHours >= 1 ? time.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture) : time.ToString(@"m\:ss", CultureInfo.InvariantCulture);
        var medallions = LevelManager.Instance?.MedallionsEarned ?? 0;
        var second = $"Gold earned {r.GoldEarned}   ·   spent {r.GoldSpent}";
        if (medallions > 0) second += $"   ·   medallions +{medallions}";
        return $"Invaders slain {r.Slain}   ·   got through {r.Leaked}   ·   time {clock}\n{second}";
    }

    protected GameMenuWindowViewController? Window => GetComponentInParent<GameMenuWindowViewController>();

    /// <summary>Hides the top bar and shows the result panel for the level and difficulty just played.</summary>
    protected void ShowResult(Sprite? picture = null)
    {
        if (Window?.GetView((int)GameViewsEnums.GameView) is GameView hud) hud.TopPanel?.SetActive(false);
        resultPanel?.SetActive(true);
        if (picture != null && resultImage != null) resultImage.Sprite = picture;
        var manager = GameManager.Instance;
        var d = (int)(manager?.currentDificulty ?? Difficulty.None);
        if (difficultyImage != null && d >= 1 && d <= difficultySprites.Length && difficultySprites[d - 1] != null)
            difficultyImage.Sprite = difficultySprites[d - 1];
        if (difficultyText != null && d >= 1 && d <= 3) difficultyText.Content = ((Difficulty)d).ToString();
        for (var i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.Sprite = i < d ? starFull : starEmpty;
        if (figuresText != null) figuresText.Content = Figures();
        if (missionNumber != null && manager != null)
            missionNumber.Content = MissionPrefix + ((int)manager.currentCampaignLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected void HideClose() => closeButton?.GameObject.SetActive(false);

    protected static void Pause() => GameSpeeds.Instance?.GameMenuPauseGame();
}

using System.Globalization;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Shown first after a win that improved the level's stars: the medallions it earned, for a moment, then the
/// win view.
/// </summary>
public class WinIntermediate : CampaignResultView, IMedallionNumberView
{
    public Image? medallionImage;

    /// <summary>Medallion pictures, entry difficulty − 1.</summary>
    public Sprite?[] medallionSprites = new Sprite?[3];
    public Text? medallionText;

    /// <summary>Seconds the view stays before the win view follows.</summary>
    public float TimerShow = 3f;

    [NonSerialized] private float timeLeft;
    [NonSerialized] private int medallions;

    public void SetMedallionNumber(int medallions)
    {
        this.medallions = medallions;
        if (medallionText != null) medallionText.Content = "+" + medallions.ToString(CultureInfo.InvariantCulture);
    }

    public int MedallionNumber => medallions;

    public override void Open()
    {
        base.Open();
        ShowResult();
        var d = (int)(GameManager.Instance?.currentDificulty ?? Difficulty.None);
        if (medallionImage != null && d >= 1 && d <= medallionSprites.Length && medallionSprites[d - 1] != null)
            medallionImage.Sprite = medallionSprites[d - 1];
        HideClose();
        timeLeft = TimerShow;
    }

    // Counted in real time: the battle under it may run at double speed or be paused.
    protected override void Update()
    {
        timeLeft -= Time.UnscaledDeltaTime;
        if (timeLeft > 0f) return;
        resultPanel?.SetActive(false);
        Window?.Open((int)GameViewsEnums.WinCampaignView);
    }
}

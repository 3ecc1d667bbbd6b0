using System.Globalization;
using Tarnwick.Game.Arena;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Shown first after an arena win: the medallions the win paid, for a moment, then the win view.</summary>
public class WinArenaIntermediate : ArenaResultView, IArenaMedallionView
{
    public Text? medallionText;
    private float timerShow = 3f;

    [NonSerialized] private float timeLeft;
    [NonSerialized] private int medallions;

    public int MedallionNumber => medallions;

    public void SetMedallionsArena(int medallions)
    {
        this.medallions = medallions;
        if (medallionText != null) medallionText.Content = "+" + medallions.ToString(CultureInfo.InvariantCulture);
    }

    public override void Open()
    {
        base.Open();
        ShowResult();
        ShowButtons(false);
        timeLeft = timerShow;
    }

    protected override void OnShown()
    {
        base.OnShown();
        HideClose();
    }

    // Counted in real time: the battle under it may run at double speed.
    protected override void Update()
    {
        timeLeft -= Time.UnscaledDeltaTime;
        if (timeLeft >= 0f) return;
        resultPanel?.SetActive(false);
        Window?.Open((int)GameViewsEnums.WinArenaView);
    }
}

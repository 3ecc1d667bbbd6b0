using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Insight;

/// <summary>The leak report's panel: opens by itself with each new report, closes on its button; the battle runs on.</summary>
public class PostMortemPanel : Component
{
    public GameObject? panel;
    public Text? text;
    public Button? coverageButton;
    public Button? closeButton;

    [NonSerialized] private string? shown;
    [NonSerialized] private LeakPostMortem? source;

    protected override void Start()
    {
        closeButton?.OnClick.AddListener(Close);
        coverageButton?.OnClick.AddListener(() =>
        {
            CoverageMap.Of(Engine)?.SetVisible(true);
            Close();
        });
        panel?.SetActive(false);
    }

    protected override void Update()
    {
        var now = LeakPostMortem.Of(Engine);
        if (now != source)
        {
            source = now;
            shown = now?.Report;
            if (panel != null && panel.ActiveSelf) panel.SetActive(false);
        }
        if (now?.Report is not { } report || ReferenceEquals(report, shown)) return;
        shown = report;
        if (text != null) text.Content = report;
        panel?.SetActive(true);
    }

    public void Close() => panel?.SetActive(false);
}

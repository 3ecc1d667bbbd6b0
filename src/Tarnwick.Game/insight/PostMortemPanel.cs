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
    [NonSerialized] private bool covered;

    protected override void Start()
    {
        closeButton?.OnClick.AddListener(Close);
        coverageButton?.OnClick.AddListener(() =>
        {
            Engine.Scene.Get<CoverageMap>()?.SetVisible(true);
            Close();
        });
        panel?.SetActive(false);
    }

    protected override void Update()
    {
        var now = Engine.Scene.Get<LeakPostMortem>();
        if (now != source)
        {
            source = now;
            shown = now?.Report;
            covered = false;
            if (panel != null && panel.ActiveSelf) panel.SetActive(false);
        }
        // Under the pause menu or an end view it waits, and comes back when the battle does.
        if (panel != null && panel.ActiveSelf && Battle.BattleCover.IsCovered(Engine)) { panel.SetActive(false); covered = true; }
        else if (covered && !Battle.BattleCover.IsCovered(Engine)) { covered = false; panel?.SetActive(true); }
        if (now?.Report is not { } report || ReferenceEquals(report, shown)) return;
        shown = report;
        if (text != null) text.Content = report;
        if (Battle.BattleCover.IsCovered(Engine)) covered = true;
        else panel?.SetActive(true);
    }

    public void Close()
    {
        covered = false;
        panel?.SetActive(false);
    }
}

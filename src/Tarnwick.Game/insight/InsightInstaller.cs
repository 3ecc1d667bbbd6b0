namespace Tarnwick.Game.Insight;

/// <summary>Gives every level made its coverage map, ammunition forecast and leak report.</summary>
public static class InsightInstaller
{
    public static void Attach(GameManager manager)
    {
        manager.LevelChanged += level =>
        {
            if (level == null) return;
            if (level.GetComponent<CoverageMap>() == null) level.AddComponent<CoverageMap>();
            if (level.GetComponent<AmmoForecast>() == null) level.AddComponent<AmmoForecast>();
            if (level.GetComponent<LeakPostMortem>() == null) level.AddComponent<LeakPostMortem>();
        };
    }
}

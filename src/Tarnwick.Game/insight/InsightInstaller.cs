using Tarnwick.Platform;

namespace Tarnwick.Game.Insight;

/// <summary>Gives every level made its coverage map.</summary>
public static class InsightInstaller
{
    public static void Attach(GameManager manager)
    {
        manager.LevelChanged += level =>
        {
            if (level != null && level.GetComponent<CoverageMap>() == null) level.AddComponent<CoverageMap>();
        };
    }
}

namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// The per-level links of the defeat screen. They point at guide pages shipped with the game, as paths
/// relative to the resources root (for example "guides/Level_7.html"); the device service resolves such a
/// relative link inside the resources root before opening it.
/// </summary>
public static class YoutubeUrlsAuthoring
{
    public const string GuideFolder = "guides";

    public static string GuidePath(CampaignLevel level) => GuideFolder + "/" + level + ".html";

    public static YoutubeUrlAddresses Build() => new()
    {
        Urls = Enum.GetValues<CampaignLevel>().Where(l => l != CampaignLevel.None).Select(GuidePath).ToArray(),
    };
}

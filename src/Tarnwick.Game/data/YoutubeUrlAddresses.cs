namespace Tarnwick.Game.Data;

/// <summary>The per-level guide links the campaign defeat screen opens.</summary>
public class YoutubeUrlAddresses
{
    public string[] Urls = [];

    public string GetYoutubeUrl(CampaignLevel currentLevel) => Urls[(int)currentLevel];
}

/*
 * Opens the guide link of each campaign level through a Device whose launcher only records the
 * address, so no browser starts during the test.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Data;

public class GuideLinkTests
{
    private sealed class Recorder : IUrlLauncher
    {
        public List<string> Opened { get; } = [];
        public void Launch(string address) => Opened.Add(address);
    }

    [Fact]
    public void Every_level_link_opens_its_shipped_guide_page()
    {
        var resources = new ResourceStore();
        var urls = JsonRecord.Deserialize<YoutubeUrlAddresses>(resources.LoadText("JSON/Social/youtubeUrls"));
        var recorder = new Recorder();
        var device = new Device(new DebugLog(), resources, recorder);
        foreach (var level in Enum.GetValues<CampaignLevel>().Where(l => l != CampaignLevel.None))
            Assert.True(device.OpenUrl(urls.GetYoutubeUrl(level)), level.ToString());
        // Distinct makes two levels that share a page fail, even though each link opened.
        Assert.Equal(15, recorder.Opened.Distinct().Count());
        Assert.All(recorder.Opened, a => Assert.StartsWith("file://", a));
    }
}

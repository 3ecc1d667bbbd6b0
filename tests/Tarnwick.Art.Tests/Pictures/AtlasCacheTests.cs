/*
 * Checks that atlas pages painted once are stored on disk and read back on a later start, and that
 * a damaged, stale or unwritable store costs only repainting. The tests build the same two-page
 * catalogue, mostly through Build, which returns only once the pages are written, and compare
 * pixels and the number of paintings. The counter is shared by every catalogue a test makes, so it
 * is set back to zero before a build that is measured on its own.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Art.Pictures;

namespace Tarnwick.Art.Tests.Pictures;

public class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with an empty folder and a
    /// counter of zero.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-atlas-cache-").FullName;
    private int painted;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    // Two small pages, so each can be damaged on its own.
    private SpriteCatalog Catalog() => new(new[]
    {
        new PictureRecipe("test.red", 60, 60, Vector2.Zero, c => { painted++; c.Clear(SKColors.Red); }),
        new PictureRecipe("test.blue", 60, 60, Vector2.Zero, c => { painted++; c.Clear(SKColors.Blue); }),
    }, pageSize: 64, padding: 1);

    /// <summary>
    /// Single throws unless exactly one folder matches, so a leftover folder of another build would
    /// fail the caller too.
    /// </summary>
    private string PagesFolder() => Directory.GetDirectories(folder, "atlases-*").Single();

    // Newly painted pages are written behind; a start reads what the last one finished writing.
    private AtlasSet Build(string where, Action<string>? log = null)
    {
        var cache = new AtlasCache(where, log);
        var atlases = Catalog().BuildAtlases(cache);
        // Without this wait the next build could look for pages that are still being written, and
        // Dispose could delete the folder under the writer.
        cache.Stored.Wait();
        return atlases;
    }

    [Fact]
    public void A_second_start_reads_the_same_pages_without_painting()
    {
        var first = Build(folder);
        // A 60 pixel picture with 1 pixel of padding on both sides takes 62 of the 64, so each
        // recipe gets its own page and paints once.
        Assert.Equal(2, painted);
        var again = Build(folder);
        Assert.Equal(2, painted);
        // The build without a cache paints both pictures again, so the counter has to be checked
        // before this line.
        Assert.Equal(Catalog().BuildAtlases().Pages.Select(p => p.Pixels), again.Pages.Select(p => p.Pixels));
        Assert.Equal(first.Pages.Select(p => p.Pixels), again.Pages.Select(p => p.Pixels));
    }

    [Fact]
    public async Task Pages_let_go_of_as_soon_as_they_are_handed_out_are_still_stored_whole()
    {
        // The window releases a page's pixels once uploaded, which may be before the cache has written them.
        var cache = new AtlasCache(folder);
        // The expected pixels come from a separate build without a cache and are copied at once,
        // so releasing pages below cannot touch them.
        var expected = Catalog().BuildAtlases().Pages.Select(p => p.Pixels.ToArray()).ToList();
        foreach (var page in Catalog().BuildAtlases(cache).Pages) page.ReleasePixels();
        await cache.Stored;
        // The two builds above have already painted, and only what the next one paints matters.
        painted = 0;
        var again = Build(folder);
        Assert.Equal(0, painted);
        Assert.Equal(expected, again.Pages.Select(p => p.Pixels));
    }

    public static TheoryData<string> Damage => new() { "flipped byte", "cut off", "empty", "other size", "missing" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_missing_page_is_painted_again_and_rewritten(string damage)
    {
        var good = Build(folder).Pages.Select(p => p.Pixels).ToList();
        var file = Path.Combine(PagesFolder(), "page1.bin");
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            // Flips one bit near the end and keeps the length, so a check of the file size alone
            // would miss it.
            case "flipped byte": bytes[^3] ^= 0x40; File.WriteAllBytes(file, bytes); break;
            case "cut off": File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "other size": bytes[4] = 32; File.WriteAllBytes(file, bytes); break;
            case "missing": File.Delete(file); break;
        }
        painted = 0;
        var notes = new List<string>();
        var pages = Build(folder, notes.Add).Pages;
        Assert.Equal(1, painted); // only the bad page
        Assert.Equal(good, pages.Select(p => p.Pixels));
        if (damage != "missing") Assert.Contains(notes, n => n.Contains("page1.bin") && n.Contains("damaged"));

        painted = 0;
        // A third build that paints nothing shows that the repainted page was also written back.
        Build(folder);
        Assert.Equal(0, painted);
    }

    [Fact]
    public void Pages_of_another_build_are_removed_and_an_unwritable_cache_only_costs_the_painting()
    {
        // The name matches the pattern of PagesFolder but belongs to no current build, so the next
        // build has to delete it with its content.
        var stale = Directory.CreateDirectory(Path.Combine(folder, "atlases-old-build")).FullName;
        File.WriteAllText(Path.Combine(stale, "page0.bin"), "old");
        Build(folder);
        Assert.False(Directory.Exists(stale));

        // A file where the cache folder should be.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        var notes = new List<string>();
        painted = 0;
        var pages = Build(blocked, notes.Add).Pages;
        Assert.Equal(2, painted);
        // Four bytes a pixel make 16384 bytes for a 64 by 64 page, so the pages are whole even
        // though nothing could be stored.
        Assert.Equal(2, pages.Count(p => p.Pixels.Length == 64 * 64 * 4));
        Assert.Contains(notes, n => n.Contains("Cannot keep"));
    }
}

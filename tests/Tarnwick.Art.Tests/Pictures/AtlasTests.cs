/*
 * Checks the painted atlas pages and where the sprites lie on them. The tests of the real pictures
 * share one painted set from the fixture, while the packing tests build small catalogues of plain
 * boxes whose page count can be worked out by hand. Pixels are read straight from the page bytes,
 * four to a pixel, row by row, with alpha last.
 */
using System.Numerics;
using System.Security.Cryptography;
using SkiaSharp;
using Tarnwick.Art.Pictures;
using Tarnwick.Testing;

namespace Tarnwick.Art.Tests.Pictures;

public class AtlasTests : IClassFixture<AtlasFixture>
{
    /// <summary>
    /// xUnit makes one fixture for the whole class, so the tests may only read its atlases; a
    /// change would leak into the others.
    /// </summary>
    private readonly AtlasFixture fixture;

    public AtlasTests(AtlasFixture fixture) => this.fixture = fixture;

    [Fact]
    public void Painting_twice_gives_the_same_bytes()
    {
        // A new catalogue has to paint from nothing here, so a picture that depended on unseeded
        // chance or the time would change its page's hash.
        var again = new SpriteCatalog().BuildAtlases();
        Assert.Equal(Hashes(fixture.Atlases), Hashes(again));

        static string[] Hashes(AtlasSet set) => set.Pages.Select(p => Convert.ToHexString(SHA256.HashData(p.Pixels))).ToArray();
    }

    [Fact]
    public void Regions_lie_inside_their_page_and_never_overlap()
    {
        var set = fixture.Atlases;
        var sprites = set.Sprites.Values.ToArray();
        // Equal counts show that no picture was lost in packing; the loops below would pass over a
        // missing one.
        Assert.Equal(fixture.Catalog.Count, sprites.Length);
        foreach (var s in sprites)
        {
            Assert.InRange(s.AtlasIndex, 0, set.Pages.Count - 1);
            var page = set.Pages[s.AtlasIndex];
            Assert.True(s.Region.X >= 0 && s.Region.Y >= 0 && s.Region.XMax <= page.Width && s.Region.YMax <= page.Height, $"{s.Name} at {s.Region}");
            Assert.Equal((s.Width, s.Height), ((int)s.Region.Width, (int)s.Region.Height));
        }
        for (var i = 0; i < sprites.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a sprite with itself. Regions
            // may share coordinates as long as their pages differ.
            for (var j = i + 1; j < sprites.Length; j++)
            {
                Assert.False(sprites[i].AtlasIndex == sprites[j].AtlasIndex && sprites[i].Region.Overlaps(sprites[j].Region), $"{sprites[i].Name} overlaps {sprites[j].Name}");
            }
        }
    }

    [Fact]
    public void Every_picture_has_paint_and_every_pixel_is_premultiplied()
    {
        var set = fixture.Atlases;
        foreach (var page in set.Pages)
        {
            var px = page.Pixels;
            for (var i = 0; i < px.Length; i += 4)
            {
                var a = px[i + 3];
                // A premultiplied colour is already scaled by its alpha and cannot exceed it:
                // half-clear white is 128,128,128,128, while 255,255,255,128 fails.
                if (px[i] > a || px[i + 1] > a || px[i + 2] > a)
                {
                    // Turns the byte offset back into a place: on a page 256 wide, offset 1028 is
                    // pixel 257, which is 1,1.
                    Assert.Fail($"pixel {i / 4 % page.Width},{i / 4 / page.Width} is not premultiplied");
                }
            }
        }
        foreach (var s in set.Sprites.Values)
        {
            // More than a fiftieth must be solid: a 100 by 100 picture needs at least 201 such
            // pixels.
            Assert.True(OpaquePixels(set.Pages[s.AtlasIndex], s) > s.Width * s.Height / 50, $"{s.Name} is (nearly) blank");
        }
    }

    [Fact]
    public void Seamless_ground_repeats_its_opposite_edge_in_the_padding()
    {
        var s = fixture.Catalog.Get("ground.grass");
        var page = fixture.Atlases.Pages[s.AtlasIndex];
        var (x0, y0) = ((int)s.Region.X, (int)s.Region.Y);
        // Every 17th row is enough of a sample and keeps the test quick.
        for (var y = 0; y < s.Height; y += 17)
        {
            // The column just left of the region repeats its last column, and the one just right
            // repeats its first, so sampling slightly past an edge finds what the neighbouring
            // tile would show.
            Assert.Equal(Pixel(page, x0 + s.Width - 1, y0 + y), Pixel(page, x0 - 1, y0 + y));
            Assert.Equal(Pixel(page, x0, y0 + y), Pixel(page, x0 + s.Width, y0 + y));
        }
        Assert.Equal(Pixel(page, x0 + 5, y0 + s.Height - 1), Pixel(page, x0 + 5, y0 - 1));
        // Ground must be solid in the middle, or equal but empty edges would pass the checks
        // above.
        Assert.Equal(255u, Pixel(page, x0 + s.Width / 2, y0 + s.Height / 2) >> 24);
    }

    [Fact]
    public void Pages_fill_in_order_when_one_is_not_enough()
    {
        var recipes = Enumerable.Range(0, 9).Select(i => new PictureRecipe($"test.box{i}", 100, 100, Vector2.Zero, c => c.Clear(SKColors.Red))).ToArray();
        var catalog = new SpriteCatalog(recipes, pageSize: 256, padding: 2);
        // Two boxes of 100 with their padding fit across 256 and three do not, so a page holds
        // four, and nine boxes need 4 + 4 + 1.
        Assert.Equal(3, catalog.PageCount);
        var set = catalog.BuildAtlases();
        Assert.Equal(3, set.Pages.Count);
        Assert.All(set.Pages, p => Assert.Equal(256 * 256 * 4, p.Pixels.Length));
        // Padding stays clear around a picture that is not seamless.
        var s = catalog.Get("test.box4");
        // The whole pixel must be zero, colour included, so nothing bleeds into the picture's
        // edge.
        Assert.Equal(0u, Pixel(set.Pages[s.AtlasIndex], (int)s.Region.X - 1, (int)s.Region.Y));
        Assert.Equal(0xFFu, Pixel(set.Pages[s.AtlasIndex], (int)s.Region.X, (int)s.Region.Y) >> 24);
    }

    [Fact]
    public void A_small_picture_fills_the_gap_beside_a_large_one_on_an_earlier_page()
    {
        var recipes = new[]
        {
            new PictureRecipe("test.big1", 200, 200, Vector2.Zero, c => c.Clear(SKColors.Red)),
            new PictureRecipe("test.big2", 200, 200, Vector2.Zero, c => c.Clear(SKColors.Red)),
            new PictureRecipe("test.small", 40, 40, Vector2.Zero, c => c.Clear(SKColors.Red)),
        };
        var catalog = new SpriteCatalog(recipes, pageSize: 256, padding: 2);
        // Two pictures of 200 cannot share a page of 256, but beside one of them some 50 pixels
        // stay free, enough for 40 and its padding. A packer that only looked at the latest page
        // would put the small one on page 1.
        Assert.Equal(2, catalog.PageCount);
        var (big, small) = (catalog.Get("test.big1"), catalog.Get("test.small"));
        Assert.Equal((0, 0), (big.AtlasIndex, small.AtlasIndex));
        Assert.False(big.Region.Overlaps(small.Region));
        Assert.True(small.Region.X >= big.Region.XMax, $"{small.Region} should sit right of {big.Region}");
    }

    private static int OpaquePixels(AtlasPage page, Tarnwick.Platform.Rendering.Sprite s)
    {
        var count = 0;
        for (var y = (int)s.Region.Y; y < (int)s.Region.YMax; y++)
        {
            for (var x = (int)s.Region.X; x < (int)s.Region.XMax; x++)
            {
                // Counts only nearly solid pixels, so faint shadows and soft edges do not make a
                // blank picture pass.
                if (page.Pixels[(y * page.Width + x) * 4 + 3] >= 200)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// On a little-endian machine the fourth byte, alpha, ends up in the top eight bits, hence the
    /// shifts by 24 in the callers. An x of -1 at the page's left edge would read the end of the
    /// row above.
    /// </summary>
    private static uint Pixel(AtlasPage page, int x, int y) => BitConverter.ToUInt32(page.Pixels, (y * page.Width + x) * 4);
}

using Tarnwick.Desktop.Drawing;

namespace Tarnwick.Desktop.Tests.Drawing;

public class StillPrefixTests
{
    // A draw is a name and the pixels it covers; a picture is worth painting from 100 pixels.
    private readonly record struct Draw(string Name, double Pixels);

    private static StillPrefix<Draw> Prefix() => new(d => d.Pixels, 100);

    private static List<Draw> Frame(params string[] names) => names.Select(n => new Draw(n, 60)).ToList();

    /// <summary>Offers the frame as the window would, painting whatever is asked for before the next frame; answers each frame's count.</summary>
    private static List<int> Run(StillPrefix<Draw> prefix, IEnumerable<List<Draw>> frames, bool paintable = true)
    {
        var shown = new List<int>();
        foreach (var frame in frames)
        {
            if (prefix.Pending.Count > 0) prefix.Painted();
            shown.Add(prefix.Offer(frame, paintable));
        }
        return shown;
    }

    private static IEnumerable<List<Draw>> Repeat(int times, Func<int, List<Draw>> frame) => Enumerable.Range(0, times).Select(frame);

    [Fact]
    public void A_run_that_stays_the_same_is_painted_after_a_few_frames_and_stands_in_for_its_draws()
    {
        var prefix = Prefix();
        // Ground and road stay; the invader moves every frame.
        var shown = Run(prefix, Repeat(8, i => Frame("ground", "road", $"invader at {i}")));

        // Three frames to see it hold, one to paint it; from then on only the invader is drawn one by one.
        Assert.Equal([0, 0, 0, 0, 2, 2, 2, 2], shown);
    }

    [Fact]
    public void A_change_inside_the_picture_drops_it_at_once_and_a_change_after_it_does_not()
    {
        var prefix = Prefix();
        Run(prefix, Repeat(6, _ => Frame("ground", "road", "invader")));
        Assert.Equal(3, prefix.PaintedCount);

        // Something after the painted run changes: the picture still holds the first three.
        Assert.Equal(3, prefix.Offer(Frame("ground", "road", "invader", "arrow"), true));
        // The road itself changes (a camera moved, a colour faded): the picture must not be used this frame.
        Assert.Equal(0, prefix.Offer(Frame("ground", "road moved", "invader"), true));
        Assert.Equal(0, prefix.PaintedCount);
        // Nor may a frame shorter than the picture use it.
        Run(prefix, Repeat(10, _ => Frame("ground", "road", "invader")));
        Assert.Equal(3, prefix.PaintedCount);
        Assert.Equal(0, prefix.Offer(Frame("ground", "road"), true));
    }

    [Theory]
    [InlineData(false, 4)]   // the first draw does not cover the picture: what lies under it would show through
    [InlineData(true, 1)]    // one 60-pixel draw: below the 100 pixels a picture must save
    public void Runs_that_would_not_look_the_same_or_not_pay_are_never_painted(bool paintable, int stillDraws)
    {
        var prefix = Prefix();
        var shown = Run(prefix, Repeat(10, i => Frame([.. Enumerable.Range(0, stillDraws).Select(k => $"still {k}"), $"moving {i}"])), paintable);

        Assert.All(shown, s => Assert.Equal(0, s));
        Assert.Equal(0, prefix.PaintedCount);
    }

    [Fact]
    public void A_run_that_grows_when_a_fade_ends_is_painted_again_at_its_full_length()
    {
        var prefix = Prefix();
        // A glow fades in over the backdrop for a while, then holds.
        Run(prefix, Repeat(6, i => Frame("backdrop", "shade", $"glow {i}", "logo", "board")));
        Assert.Equal(2, prefix.PaintedCount);

        var shown = Run(prefix, Repeat(6, _ => Frame("backdrop", "shade", "glow", "logo", "board")));
        Assert.Equal(5, prefix.PaintedCount);
        Assert.Equal(5, shown[^1]);
    }

    [Fact]
    public void A_run_that_keeps_breaking_soon_after_it_is_painted_waits_longer_each_time()
    {
        var prefix = Prefix();
        var waits = new List<int>();
        var shownSomeTime = 0;
        for (var round = 0; round < 4; round++)
        {
            // Still for a few frames more than the wait, then the camera twitches.
            var still = prefix.Wait + 2;
            shownSomeTime += Run(prefix, Repeat(still, _ => Frame("ground", "road", $"round {round}"))).Count(s => s > 0);
            prefix.Offer(Frame("ground twitched", "road", "x"), true);
            waits.Add(prefix.Wait);
        }

        Assert.True(shownSomeTime > 0);
        Assert.Equal([6, 12, 24, 48], waits);

        // A picture that lasts brings the wait back down the next time it is dropped.
        Run(prefix, Repeat(prefix.Wait + 2 + StillPrefix<Draw>.ShortLife, _ => Frame("ground", "road", "steady")));
        prefix.Offer(Frame("ground twitched", "road", "x"), true);
        Assert.Equal(StillPrefix<Draw>.SteadyFrames, prefix.Wait);
    }
}

public class QuadCoverTests
{
    // Stand-ins for the plain white texel and another texture: only their identity matters here.
    private static readonly Microsoft.Xna.Framework.Graphics.Texture2D plain = null!;

    private static Quad Fill(float x, float y, float w, float h, byte alpha = 255, float rotation = 0f) =>
        new(plain, new(x, y), new(0, 0, 1, 1), new Microsoft.Xna.Framework.Color((byte)27, (byte)20, (byte)16, alpha), rotation,
            Microsoft.Xna.Framework.Vector2.Zero, new(w, h), Microsoft.Xna.Framework.Graphics.SpriteEffects.None);

    public static TheoryData<string, Quad, bool> Cases => new()
    {
        { "the camera's background over the whole picture", Fill(0, 0, 1280, 720), true },
        { "larger than the picture", Fill(-4, -4, 1300, 740), true },
        { "a pixel short at the right", Fill(0, 0, 1279, 720), false },
        { "a pixel short at the bottom", Fill(0, 1, 1280, 720), false },
        { "see-through: what lies under it shows", Fill(0, 0, 1280, 720, alpha: 254), false },
        { "turned", Fill(0, 0, 1280, 720, rotation: 0.01f), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_opaque_plain_draw_over_every_pixel_lets_a_picture_or_a_clear_stand_in_for_it(string why, Quad quad, bool covers)
    {
        Assert.True(quad.CoversOpaquely(plain, 1280, 720) == covers, why);
    }
}

/*
 * Checks the geometry and the sprite choice of images and the line breaking of text, without
 * drawing anything. Most tests set properties on a panel or text and read the computed rectangle,
 * angles or lines straight away. The sprite-swap test instead needs engine frames, because the
 * button's state comes from the pointer. The fixture's default screen matches the reference size,
 * so expected values need no scaling.
 */
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

public class GraphicTests
{
    // A 200x100 box at (0,0) at 1920x1080, filled 25%.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0, 0, 50, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 150, 0, 50, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, 0, 0, 75, 200, 25, 0, 0.75f, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0, 0, 200, 25, 0, 0, 1, 0.25f)]
    public void A_linear_fill_draws_its_share_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var f = new UiFixture();
        var image = f.Panel("Bar", 0, 0, 200, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        // The first rectangle is where to draw, the second which part of the sprite, from 0 to 1.
        // A quarter of 200 is 50 wide, so horizontal origin 1 starts at x 150 and u 0.75. Vertical
        // origin 0 is the bottom edge: 100 - 25 gives y 75.
        var (screen, source) = image.GetLinearFill();
        RectTransformTests.AssertClose(new Rect(x, y, w, h), screen, "screen");
        RectTransformTests.AssertClose(new Rect(u, v, uw, vh), source, "source");
    }

    [Fact]
    public void Fill_amount_is_clamped_and_a_radial_fill_sweeps_from_its_origin()
    {
        var f = new UiFixture();
        var reload = f.Panel("Reload", 0, 0, 100, 100);
        reload.Type = ImageType.Filled;
        reload.FillMethod = FillMethod.Radial360;
        reload.FillAmount = 7;
        Assert.Equal(1f, reload.FillAmount);
        reload.FillAmount = float.NaN;
        // NaN has to end as 0. Math.Clamp would hand NaN back, and it would then spread into the
        // fill geometry.
        Assert.Equal(0f, reload.FillAmount);
        reload.FillAmount = 0.5f;
        reload.FillOrigin = 2;
        reload.FillClockwise = false;
        // The pair is start angle and signed sweep in degrees. Half of 360 is 180, negative
        // because the fill runs anticlockwise.
        Assert.Equal((270f, -180f), reload.GetRadialFill());
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_in_its_box()
    {
        var f = new UiFixture();
        var icon = f.Panel("Icon", 0, 0, 400, 100);
        icon.Sprite = new Sprite("tower", 64, 32, new(0.5f, 0.5f));
        icon.PreserveAspect = true;
        // The sprite is 2:1 and the height of 100 limits it, so it becomes 200 wide. The 200 left
        // over is split evenly, which puts x at 100.
        RectTransformTests.AssertClose(new Rect(100, 0, 200, 100), icon.GetDrawRect(), "icon");
    }

    [Fact]
    public void Text_wraps_at_spaces_to_its_box_and_measures_without_tags()
    {
        var f = new UiFixture();
        var text = f.Box("Message", 0, 0, 200, 300).AddComponent<Text>();
        text.FontSize = 20; // 10px a character headless
        text.Content = "Are you sure <color=#d73d00>Arrow</color> skills?\nYes";
        // "Are you sure Arrow" is 18 characters, 180px: the tags take no room.
        Assert.Equal(new[] { "Are you sure <color=#d73d00>Arrow</color>", "skills?", "Yes" }, text.GetLines());
        Assert.Equal(3 * 24f, text.PreferredHeight, 3);
        // Preferred width ignores wrapping: "Are you sure Arrow skills?" has 26 visible characters
        // at 10px each. The height above does count wrapped lines, three of 24px.
        Assert.Equal(260f, text.PreferredWidth, 3);
        Assert.Equal(20f, text.ScreenFontSize);
    }

    [Fact]
    public void A_sprite_swapping_button_shows_its_pressed_sprite_while_pressed()
    {
        var f = new UiFixture();
        var normal = new Sprite("music_on", 80, 80, new(0.5f, 0.5f));
        var pressed = new Sprite("music_on_pressed", 80, 80, new(0.5f, 0.5f));
        var button = f.Button("Music", 100, 100);
        button.Image!.Sprite = normal;
        button.Transition = Transition.SpriteSwap;
        // The with expression copies the other sprites of the state and replaces just the pressed
        // one.
        button.SpriteState = button.SpriteState with { Pressed = pressed };
        f.Engine.Step(1);

        f.Frame(UiFixture.Centre(button), down: true);
        Assert.Same(pressed, button.Image.ActiveSprite);
        // Released far from the button, so neither a press nor a hover affects the sprite.
        f.Frame(new System.Numerics.Vector2(1800, 1000));
        Assert.Same(normal, button.Image.ActiveSprite);
    }
}

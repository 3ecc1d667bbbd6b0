using System.Numerics;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Tests.Drawing;

public class SpriteCullingTests
{
    // A 1280x720 picture, 100 pixels a unit, the camera at the origin: x from -6.4 to 6.4, y from -3.6 to 3.6.
    private static readonly WorldToScreen view = new(Vector2.Zero, 100f, 1280f, 720f);

    // A 100x100-pixel sprite (1x1 unit) with its pivot in the middle.
    private static readonly Sprite square = new("square", 100, 100, new(0.5f, 0.5f));

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]
    [InlineData(6.8f, 0f, 0f, 1f, true)]     // its left half-unit still reaches the edge at 6.4
    [InlineData(7.0f, 0f, 0f, 1f, false)]    // wholly right of the picture
    [InlineData(-7.0f, 0f, 0f, 1f, false)]
    [InlineData(0f, 4.2f, 0f, 1f, false)]    // above
    [InlineData(0f, -4.0f, 0f, 1f, true)]    // its top edge at -3.5 shows
    [InlineData(7.0f, 0f, 0f, 3f, true)]     // three times as big, it reaches back in
    [InlineData(7.05f, 0f, 45f, 1f, true)]   // turned, its corner reaches 6.34
    [InlineData(7.2f, 0f, 45f, 1f, false)]
    public void A_sprite_is_drawn_only_when_some_of_it_is_in_the_picture(float x, float y, float degrees, float scale, bool shown)
    {
        var world = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);
        Assert.Equal(shown, SpriteDrawing.OnScreen(view, square, world));
    }
}

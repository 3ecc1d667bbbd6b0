/*
 * Tests the seam between the engine's renderers and the desktop drawing code without opening a
 * window. The first two tests ask DrawerRegistry which drawer serves a renderer type and compare
 * instances. The others check the numbers that drawing relies on: world to screen coordinates,
 * against both the camera and hand-worked values, and tints turned into premultiplied bytes.
 */
using System.Numerics;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Tests.Drawing;

public class DrawingSeamTests
{
    private sealed class RecordingDrawer<T> : RendererDrawer<T> where T : Renderer
    {
        /// <summary>
        /// Left empty because the registry tests compare which drawer is returned and draw nothing.
        /// </summary>
        protected override void Draw(T renderer, DrawContext context) { }
    }

    private class GlowRenderer : Renderer
    {
        public override Rect Bounds => default;
    }

    /// <summary>
    /// Has no drawer of its own in the tests, so a lookup has to climb to GlowRenderer.
    /// </summary>
    private sealed class BrightGlowRenderer : GlowRenderer;

    private sealed class UnknownRenderer : Renderer
    {
        public override Rect Bounds => default;
    }

    [Fact]
    public void Kinds_use_their_own_drawer_then_their_base_kinds_then_the_fallback()
    {
        var sprites = new SpriteRendererDrawer();
        var glows = new RecordingDrawer<GlowRenderer>();
        // Register returns the registry, which allows chaining. UnknownRenderer is left
        // unregistered on purpose, to reach the fallback.
        var registry = new DrawerRegistry(new FallbackDrawer()).Register(sprites).Register(glows);

        Assert.Same(sprites, registry.For(typeof(SpriteRenderer)));
        Assert.Same(glows, registry.For(typeof(BrightGlowRenderer)));
        Assert.Same(registry.Fallback, registry.For(typeof(UnknownRenderer)));
    }

    [Fact]
    public void A_drawer_registered_later_replaces_the_fallback_it_was_resolved_to()
    {
        var registry = new DrawerRegistry(new FallbackDrawer());
        // This lookup must come before Register: it gives the registry a chance to remember the
        // fallback for the type, and a remembered answer must not outlive the registration below.
        Assert.Same(registry.Fallback, registry.For(typeof(UnknownRenderer)));

        var late = new RecordingDrawer<UnknownRenderer>();
        registry.Register(late);

        Assert.Same(late, registry.For(typeof(UnknownRenderer)));
    }

    [Theory]
    [InlineData(0f, 0f, 5.4f)]
    [InlineData(3f, -2f, 5.4f)]
    [InlineData(-1.5f, 4f, 2.5f)]
    public void The_drawing_mapping_agrees_with_the_camera(float camX, float camY, float size)
    {
        var engine = new Engine(new EngineOptions { ScreenWidth = 1600, ScreenHeight = 900, ThrowOnComponentError = true });
        var camera = engine.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector2(camX, camY);
        camera.OrthographicSize = size;
        // The mapping is computed separately from the camera's own WorldToScreenPoint, so the two
        // could drift apart; objects would then be drawn away from where the camera places them.
        var mapping = WorldToScreen.Of(camera, engine.Screen.Width, engine.Screen.Height);

        // The points lie on both sides of the origin on each axis, so a flipped sign or swapped
        // axis shows up.
        foreach (var world in new[] { new Vector2(0, 0), new Vector2(4.2f, -3.3f), new Vector2(-9.6f, 5.4f) })
        {
            var expected = camera.WorldToScreenPoint(world);
            var actual = mapping.Apply(world);
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(expected.Y, actual.Y, 3);
        }
    }

    [Fact]
    public void A_world_rectangle_maps_to_its_top_left_corner_on_screen()
    {
        var mapping = new WorldToScreen(Vector2.Zero, 100f, 1920, 1080);

        var screen = mapping.Apply(new Rect(-1f, 1f, 2f, 0.5f));

        // World y points up and screen y down, with the world origin at (960, 540). The left edge
        // is 960 - 1 * 100 = 860. The rectangle spans y from 1 to 1.5, and its upper edge lands at
        // 540 - 150 = 390; using y = 1 would give 440. The size is just scaled by 100.
        Assert.Equal(new Rect(860f, 390f, 200f, 50f), screen);
    }

    [Fact]
    public void Tints_are_premultiplied_and_clamped()
    {
        // Channels are clamped before they are multiplied by alpha: blue 2 becomes 1, then 0.5,
        // which is 128, whereas multiplying first would give 255. Green is 0.5 * 0.5 = 0.25, or
        // 63.75, which rounds to 64.
        var c = ColorConvert.Premultiplied(new Color(1f, 0.5f, 2f, 0.5f));

        Assert.Equal((128, 64, 128, 128), (c.R, c.G, c.B, c.A));
    }
}

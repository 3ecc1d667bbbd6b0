using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Desktop.Text;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarnwick.Desktop.Drawing;

/// <summary>What a drawer draws with during one frame: the open batch, the camera mapping, atlases and fonts.</summary>
public sealed class DrawContext
{
    /// <summary>The interface is laid out for this height; text sizes are given at it.</summary>
    public const float ReferenceHeight = 720f;

    private readonly AtlasTextures atlases;

    public DrawContext(SpriteBatch batch, Texture2D pixel, AtlasTextures atlases, FontLibrary? fonts)
    {
        Batch = batch;
        Pixel = pixel;
        this.atlases = atlases;
        Fonts = fonts;
    }

    public SpriteBatch Batch { get; }

    /// <summary>A 1x1 white texel for plain colour.</summary>
    public Texture2D Pixel { get; }

    /// <summary>Null when no font was found; text is then left out.</summary>
    public FontLibrary? Fonts { get; }

    public Engine Engine { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public ViewportRect Viewport { get; private set; }
    public WorldToScreen World { get; private set; }

    /// <summary>Viewport height over the reference height.</summary>
    public float UiScale => Viewport.Height / ReferenceHeight;

    public void BeginFrame(Engine engine, Camera camera, ViewportRect viewport)
    {
        Engine = engine;
        Camera = camera;
        Viewport = viewport;
        World = WorldToScreen.Of(camera, viewport.Width, viewport.Height);
    }

    public Texture2D? Atlas(int index) => atlases.Get(index);

    public XnaVector2 ToScreen(System.Numerics.Vector2 world)
    {
        var p = World.Apply(world);
        return new XnaVector2(p.X, p.Y);
    }

    /// <summary>Fills a pixel rectangle of the viewport.</summary>
    public void Fill(Rect screen, Color color) =>
        Batch.Draw(Pixel, new XnaVector2(screen.X, screen.Y), null, ColorConvert.Premultiplied(color), 0f, XnaVector2.Zero,
            new XnaVector2(screen.Width, screen.Height), SpriteEffects.None, 0f);

    public void FillWorld(Rect world, Color color) => Fill(World.Apply(world), color);

    /// <summary>A frame of <paramref name="thickness"/> pixels inside a pixel rectangle.</summary>
    public void Outline(Rect screen, Color color, float thickness = 1f)
    {
        Fill(new Rect(screen.X, screen.Y, screen.Width, thickness), color);
        Fill(new Rect(screen.X, screen.YMax - thickness, screen.Width, thickness), color);
        Fill(new Rect(screen.X, screen.Y, thickness, screen.Height), color);
        Fill(new Rect(screen.XMax - thickness, screen.Y, thickness, screen.Height), color);
    }

    public static XnaRectangle ToRectangle(Rect r) => new((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
}

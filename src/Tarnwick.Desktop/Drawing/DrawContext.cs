using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Desktop.Text;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarnwick.Desktop.Drawing;

/// <summary>
/// What a drawer draws with during one frame: the batch (deferred, premultiplied blending), the camera mapping,
/// the atlases and fonts, and clipping to a rectangle of the viewport for the interface's masks. The plain
/// draws a frame starts with are held back until something else is drawn (text, a cut, triangles), so that a
/// still run of them can come from the <see cref="Backdrop"/>'s picture instead.
/// </summary>
public sealed class DrawContext
{
    /// <summary>The interface is laid out for this height; gallery captions give their sizes at it.</summary>
    public const float ReferenceHeight = 720f;

    private static readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly AtlasTextures atlases;
    private readonly List<Quad> held = new();
    private bool holding;
    // Whether the picture fills its whole render target, so a clear touches nothing outside it.
    private bool wholeTarget;
    private BasicEffect? triangleEffect;
    private bool open;
    private Rect? clip;
    private XnaVector2 targetOffset;

    public DrawContext(GraphicsDevice device, SpriteBatch batch, Texture2D pixel, AtlasTextures atlases, FontLibrary? fonts, Sprite dot)
    {
        this.device = device;
        this.batch = batch;
        Pixel = pixel;
        this.atlases = atlases;
        Fonts = fonts;
        Dot = dot;
    }

    /// <summary>The batch, for drawers that draw on their own (text): whatever was held back is drawn first.</summary>
    public SpriteBatch Batch
    {
        get
        {
            Release();
            return batch;
        }
    }

    /// <summary>Where still leading draws are kept as one picture; none draws every frame in full.</summary>
    public Backdrop? Backdrop { get; set; }

    /// <summary>A 1x1 white texel for plain colour.</summary>
    public Texture2D Pixel { get; }

    /// <summary>A soft round dot, for particles that have no picture of their own.</summary>
    public Sprite Dot { get; }

    /// <summary>Null when no font was found; text is then left out.</summary>
    public FontLibrary? Fonts { get; }

    public Engine Engine { get; private set; } = null!;
    public ViewportRect Viewport { get; private set; }
    public WorldToScreen World { get; private set; }

    /// <summary>Viewport height over the reference height.</summary>
    public float UiScale => Viewport.Height / ReferenceHeight;

    /// <param name="targetViewport">Where the picture lies in the render target (the letterbox in the window, 0,0 in a capture).</param>
    public void BeginFrame(Engine engine, Camera? camera, ViewportRect targetViewport)
    {
        Engine = engine;
        Viewport = targetViewport with { X = 0, Y = 0 };
        targetOffset = new XnaVector2(targetViewport.X, targetViewport.Y);
        World = camera != null ? WorldToScreen.Of(camera, targetViewport.Width, targetViewport.Height) : default;
        clip = null;
        held.Clear();
        holding = true;
        var targets = device.GetRenderTargets();
        var (targetWidth, targetHeight) = targets.Length > 0 && targets[0].RenderTarget is Texture2D t
            ? (t.Width, t.Height)
            : (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        wholeTarget = targetViewport.X == 0 && targetViewport.Y == 0 && targetViewport.Width == targetWidth && targetViewport.Height == targetHeight;
        Begin();
    }

    public void EndFrame()
    {
        Release();
        if (open) batch.End();
        open = false;
    }

    /// <summary>Draws one picture through the batch (held back while the frame's leading draws are gathered).</summary>
    public void Draw(in Quad quad)
    {
        if (holding) held.Add(quad);
        else quad.Draw(batch);
    }

    /// <summary>
    /// Ends the gathering of leading draws: the backdrop's picture stands for those it holds, the rest are drawn.
    /// Without a picture, an opaque first draw over the whole target (the camera's background) becomes a clear,
    /// which software GL does without shading a pixel.
    /// </summary>
    private void Release()
    {
        if (!holding) return;
        holding = false;
        var shown = Backdrop?.Offer(held, Viewport.Width, Viewport.Height) ?? 0;
        if (shown > 0)
        {
            if (open) batch.End();
            Backdrop!.Draw(batch);
            Begin();
        }
        else if (held.Count > 0 && wholeTarget && held[0].CoversOpaquely(Pixel, Viewport.Width, Viewport.Height))
        {
            device.Clear(held[0].Color);
            shown = 1;
        }
        for (var i = shown; i < held.Count; i++) held[i].Draw(batch);
        held.Clear();
    }

    /// <summary>Cuts what follows to a viewport rectangle (null: no cut); the batch restarts only when the cut changes.</summary>
    public void SetClip(Rect? newClip)
    {
        if (newClip == clip) return;
        Release();
        if (open) batch.End();
        clip = newClip;
        Begin();
    }

    public Texture2D? Atlas(int index) => atlases.Get(index);

    public XnaVector2 ToScreen(System.Numerics.Vector2 world)
    {
        var p = World.Apply(world);
        return new XnaVector2(p.X, p.Y);
    }

    /// <summary>Fills a pixel rectangle of the viewport.</summary>
    public void Fill(Rect screen, Color color) =>
        Draw(new Quad(Pixel, new XnaVector2(screen.X, screen.Y), new XnaRectangle(0, 0, 1, 1), ColorConvert.Premultiplied(color), 0f, XnaVector2.Zero,
            new XnaVector2(screen.Width, screen.Height), SpriteEffects.None));

    public void FillWorld(Rect world, Color color) => Fill(World.Apply(world), color);

    /// <summary>A frame of <paramref name="thickness"/> pixels inside a pixel rectangle.</summary>
    public void Outline(Rect screen, Color color, float thickness = 1f)
    {
        Fill(new Rect(screen.X, screen.Y, screen.Width, thickness), color);
        Fill(new Rect(screen.X, screen.YMax - thickness, screen.Width, thickness), color);
        Fill(new Rect(screen.X, screen.Y, thickness, screen.Height), color);
        Fill(new Rect(screen.XMax - thickness, screen.Y, thickness, screen.Height), color);
    }

    /// <summary>Part of a texture stretched over a pixel rectangle.</summary>
    public void DrawTexture(Texture2D texture, Rect screen, XnaRectangle source, XnaColor premultiplied)
    {
        if (source.Width <= 0 || source.Height <= 0 || screen.Width <= 0 || screen.Height <= 0) return;
        Draw(new Quad(texture, new XnaVector2(screen.X, screen.Y), source, premultiplied, 0f, XnaVector2.Zero,
            new XnaVector2(screen.Width / source.Width, screen.Height / source.Height), SpriteEffects.None));
    }

    /// <summary>Textured triangles in viewport pixels (a radial fill); the batch is flushed around them.</summary>
    public void DrawTriangles(Texture2D texture, VertexPositionColorTexture[] vertices, int triangleCount)
    {
        if (triangleCount <= 0) return;
        Release();
        if (open) batch.End();
        open = false;
        triangleEffect ??= new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        triangleEffect.Texture = texture;
        triangleEffect.World = XnaMatrix.Identity;
        triangleEffect.View = XnaMatrix.Identity;
        // Viewport pixels, like the batch: the device's viewport already sits at the picture's place.
        triangleEffect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, Viewport.Width, Viewport.Height, 0, 0, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clip != null ? clipped : RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (var pass in triangleEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, triangleCount);
        }
        Begin();
    }

    public static XnaRectangle ToRectangle(Rect r) => new((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    private void Begin()
    {
        if (clip is { } c)
        {
            var x = (int)MathF.Floor(c.X + targetOffset.X);
            var y = (int)MathF.Floor(c.Y + targetOffset.Y);
            var r = XnaRectangle.Intersect(new XnaRectangle(x, y, (int)MathF.Ceiling(c.XMax + targetOffset.X) - x, (int)MathF.Ceiling(c.YMax + targetOffset.Y) - y),
                device.Viewport.Bounds);
            device.ScissorRectangle = r;
        }
        // MonoGame's AlphaBlend is the premultiplied blend (one, one minus source alpha), as our textures are.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            clip != null ? clipped : RasterizerState.CullNone);
        open = true;
    }
}

using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarnwick.Desktop.Drawing;

/// <summary>
/// The still draws a frame starts with, painted once into a picture of the viewport's size and copied opaquely
/// while they stay the same (see <see cref="StillPrefix{T}"/>). Painted with the batch's own states onto the
/// same opaque ground, so the copy matches drawing them one by one pixel for pixel.
/// </summary>
public sealed class Backdrop : IDisposable
{
    /// <summary>A run must cover this many screens before its picture pays for itself.</summary>
    public const double WorthScreens = 1.5;

    private readonly Texture2D plain;
    private RenderTarget2D? picture;
    private int pendingWidth;
    private int pendingHeight;

    public Backdrop(Texture2D plain)
    {
        this.plain = plain;
        Prefix = new StillPrefix<Quad>(static q => q.Area, 0);
    }

    public StillPrefix<Quad> Prefix { get; private set; }

    /// <summary>How many leading draws of <paramref name="draws"/> the picture stands for in a picture of that size.</summary>
    public int Offer(IReadOnlyList<Quad> draws, int width, int height)
    {
        if (width != pendingWidth || height != pendingHeight)
        {
            // Another size: the draws differ anyway, and the picture no longer fits.
            Prefix = new StillPrefix<Quad>(static q => q.Area, WorthScreens * width * height);
            pendingWidth = width;
            pendingHeight = height;
        }
        var paintable = draws.Count > 0 && draws[0].CoversOpaquely(plain, width, height);
        var shown = Prefix.Offer(draws, paintable);
        return picture != null && picture.Width == width && picture.Height == height ? shown : 0;
    }

    /// <summary>Paints what the last frame asked for, before this frame draws anything (it switches render targets).</summary>
    public void Prepare(GraphicsDevice device, SpriteBatch batch)
    {
        var pending = Prefix.Pending;
        if (pending.Count == 0 || pendingWidth <= 0 || pendingHeight <= 0) return;
        // A page replaced since (its old texture gone) makes the run stale anyway.
        for (var i = 0; i < pending.Count; i++)
            if (pending[i].Texture.IsDisposed) return;
        if (picture == null || picture.Width != pendingWidth || picture.Height != pendingHeight || picture.IsDisposed)
        {
            picture?.Dispose();
            picture = new RenderTarget2D(device, pendingWidth, pendingHeight, false, SurfaceFormat.Color, DepthFormat.None);
        }
        var targets = device.GetRenderTargets();
        device.SetRenderTarget(picture);
        device.Viewport = new Viewport(0, 0, pendingWidth, pendingHeight);
        device.Clear(XnaColor.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < pending.Count; i++) pending[i].Draw(batch);
        batch.End();
        device.SetRenderTargets(targets);
        Prefix.Painted();
    }

    /// <summary>Copies the picture to the viewport's top-left, replacing what is there. The caller has ended its batch.</summary>
    public void Draw(SpriteBatch batch)
    {
        if (picture == null) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(picture, XnaVector2.Zero, XnaColor.White);
        batch.End();
    }

    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
    }
}

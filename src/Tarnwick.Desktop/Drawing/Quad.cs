using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarnwick.Desktop.Drawing;

/// <summary>One picture handed to the sprite batch, with everything that decides the pixels it puts on screen.</summary>
public readonly record struct Quad(
    Texture2D Texture, XnaVector2 Position, XnaRectangle Source, XnaColor Color, float Rotation, XnaVector2 Origin, XnaVector2 Scale, SpriteEffects Effects)
{
    /// <summary>Pixels it covers on screen, before any cut to the picture's edges.</summary>
    public double Area => Math.Abs((double)Source.Width * Scale.X * Source.Height * Scale.Y);

    /// <summary>Whether it paints every pixel of a <paramref name="width"/> x <paramref name="height"/> picture opaquely with one colour texel.</summary>
    public bool CoversOpaquely(Texture2D plain, int width, int height) =>
        ReferenceEquals(Texture, plain) && Color.A == 255 && Rotation == 0f && Effects == SpriteEffects.None
        && Position.X - Origin.X * Scale.X <= 0 && Position.Y - Origin.Y * Scale.Y <= 0
        && Position.X + (Source.Width - Origin.X) * Scale.X >= width && Position.Y + (Source.Height - Origin.Y) * Scale.Y >= height;

    public void Draw(SpriteBatch batch) => batch.Draw(Texture, Position, Source, Color, Rotation, Origin, Scale, Effects, 0f);
}

using System.Numerics;

namespace Tarnwick.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture drawn; none draws nothing.</summary>
    public Sprite? Sprite;
    /// <summary>Tint of the picture.</summary>
    public Color Color = Color.White;
    /// <summary>Mirrors the picture sideways.</summary>
    public bool FlipX;
    /// <summary>Mirrors the picture upside down.</summary>
    public bool FlipY;

    /// <inheritdoc/>
    public override Rect Bounds
    {
        get
        {
            // With no sprite the box has zero size at the object's position.
            if (Sprite == null) { var p = Transform.Position; return new Rect(p.X, p.Y, 0, 0); }
            // A 200x100 sprite at 100 pixels per unit with pivot (0.5,0.5) gives local corners at
            // x ±1 and y ±0.5.
            var size = Sprite.WorldSize;
            // Pivot is top-left based in pixels; the world is y-up.
            var local = new[]
            {
                new Vector2(-Sprite.Pivot.X * size.X, Sprite.Pivot.Y * size.Y),
                new Vector2((1 - Sprite.Pivot.X) * size.X, Sprite.Pivot.Y * size.Y),
                new Vector2(-Sprite.Pivot.X * size.X, -(1 - Sprite.Pivot.Y) * size.Y),
                new Vector2((1 - Sprite.Pivot.X) * size.X, -(1 - Sprite.Pivot.Y) * size.Y),
            };
            var m = Transform.WorldMatrix;
            // The limits start inverted so that the first corner replaces them all.
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var l in local)
            {
                var w = Vector2.Transform(l, m);
                minX = MathF.Min(minX, w.X); minY = MathF.Min(minY, w.Y);
                maxX = MathF.Max(maxX, w.X); maxY = MathF.Max(maxY, w.Y);
            }
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }
}

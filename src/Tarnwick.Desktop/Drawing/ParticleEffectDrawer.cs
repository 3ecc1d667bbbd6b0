using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>Each live particle as its effect's sprite (or a soft round dot) sized to its diameter, in its own colour.</summary>
public sealed class ParticleEffectDrawer : RendererDrawer<ParticleEffect>
{
    protected override void Draw(ParticleEffect effect, DrawContext context)
    {
        var sprite = effect.Sprite ?? context.Dot;
        foreach (ref readonly var p in effect.Particles)
        {
            if (p.Size <= 0 || p.Color.A <= 0) continue;
            var side = MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
            var scale = side > 0 ? p.Size / side : 0f;
            SpriteDrawing.DrawPlaced(context, sprite, p.Position, p.Rotation * MathF.PI / 180f, new Vector2(scale), p.Color, false, false);
        }
    }
}

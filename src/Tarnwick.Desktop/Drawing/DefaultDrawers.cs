using Tarnwick.Desktop.Gallery;

namespace Tarnwick.Desktop.Drawing;

/// <summary>The drawers of every world renderer kind the platform has today.</summary>
public static class DefaultDrawers
{
    public static DrawerRegistry Create() =>
        new DrawerRegistry(new FallbackDrawer())
            .Register(new SpriteRendererDrawer())
            .Register(new ParticleEffectDrawer())
            .Register(new SkeletonAnimationDrawer())
            .Register(new GalleryLabelDrawer());
}

using Tarnwick.Desktop.Gallery;

namespace Tarnwick.Desktop.Drawing;

/// <summary>The drawers of every renderer kind the platform has today.</summary>
public static class DefaultDrawers
{
    public static DrawerRegistry Create() =>
        new DrawerRegistry(new FallbackDrawer())
            .Register(new SpriteRendererDrawer())
            .Register(new GalleryLabelDrawer());
}

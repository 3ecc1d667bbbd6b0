/*
 * Keeps one texture per atlas page, at the same index as in the book. Sync compares the book's
 * version with the last one seen, then uploads only pages that are new or replaced. Each uploaded
 * page gives up its pixels, so the texture has to be kept.
 */
using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Art.Pictures;

namespace Tarnwick.Desktop.Drawing;

/// <summary>The GPU copies of an <see cref="AtlasBook"/>'s pages.</summary>
public sealed class AtlasTextures : IDisposable
{
    private readonly List<(AtlasPage Page, Texture2D Texture)> textures = new();
    /// <summary>
    /// Differs from a new book's version 0, so the first Sync always goes through.
    /// </summary>
    private int syncedVersion = -1;

    public void Sync(GraphicsDevice device, AtlasBook book)
    {
        if (book.Version == syncedVersion) return;
        syncedVersion = book.Version;
        for (var i = 0; i < book.Pages.Count; i++)
        {
            var page = book.Pages[i];
            // Compares the page object itself, so changing a page in place does not trigger an
            // upload.
            if (i < textures.Count && ReferenceEquals(textures[i].Page, page)) continue;
            var texture = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
            if (page.Released) throw new InvalidOperationException($"The atlas page {i} was released before it was uploaded");
            texture.SetData(page.Pixels);
            page.ReleasePixels();
            if (i < textures.Count)
            {
                textures[i].Texture.Dispose();
                textures[i] = (page, texture);
            }
            else textures.Add((page, texture));
        }
    }

    public Texture2D? Get(int index) => index >= 0 && index < textures.Count ? textures[index].Texture : null;

    public void Dispose()
    {
        foreach (var (_, texture) in textures) texture.Dispose();
        textures.Clear();
    }
}

/*
 * Fills a fresh engine with a small demo scene: a camera, two lines of text and a row of bouncing
 * towers. Boot does it all in one pass and keeps no state; afterwards the components it attached
 * carry the motion. The launch options are not read.
 */
using System.Numerics;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Desktop.Gallery;
using Tarnwick.Desktop.Text;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Hosting;

/// <summary>Stands in for the game's boot until the game has one: a camera, a title and a few moving pictures.</summary>
public sealed class DemoBoot : IGameBoot
{
    public void Boot(Engine engine, LaunchOptions options)
    {
        // Uses the atlas book registered as a service, so the painted pictures land in the shared
        // atlases; a private book is made only when none is registered.
        var book = engine.Services.Get<AtlasBook>() ?? new AtlasBook();
        var pictures = GalleryPictures.Paint(book);

        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.18f, 0.32f, 0.2f);

        var title = engine.CreateObject("Title").AddComponent<GalleryLabel>();
        title.Transform.LocalPosition = new Vector2(0, 3.6f);
        title.Text = "Tarnwick";
        title.PixelSize = 64;
        title.Face = FontFace.Title;
        title.Color = new Color(1f, 0.85f, 0.5f);
        title.Alignment = 0.5f;

        var note = engine.CreateObject("Note").AddComponent<GalleryLabel>();
        note.Transform.LocalPosition = new Vector2(0, -4.4f);
        note.Text = "The game boots here once it exists; run with --gallery to see every renderer.";
        note.PixelSize = 18;
        note.Alignment = 0.5f;

        for (var i = 0; i < 5; i++)
        {
            var tower = engine.CreateObject($"Tower{i}");
            // Five towers 3 units apart, at x = -6, -3, 0, 3 and 6, centred on the origin.
            tower.Transform.LocalPosition = new Vector2(-6f + i * 3f, -0.5f);
            var sr = tower.AddComponent<SpriteRenderer>();
            sr.Sprite = pictures["tower"];
            sr.SortingOrder = 1;
            var hop = tower.AddComponent<Bouncer>();
            // Periods run from 1.5 to 2.5 in steps of 0.25, so the towers drift out of step with
            // one another.
            hop.Period = 1.5f + i * 0.25f;
            hop.Height = 0.4f;
        }
    }
}

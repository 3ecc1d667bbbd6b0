using System.Numerics;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Text;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Gallery;

/// <summary>
/// One screen with every renderer kind the platform offers, each in its own panel: the place to look when
/// something draws wrong. Kinds that have not landed yet are named in the last panel.
/// </summary>
public sealed class GalleryBoot : IGameBoot
{
    private static readonly Color panelColor = new(0.16f, 0.18f, 0.22f);
    private static readonly Color captionColor = new(0.95f, 0.92f, 0.85f);
    private static readonly Color noteColor = new(0.7f, 0.72f, 0.75f);

    public void Boot(Engine engine, LaunchOptions options)
    {
        var book = engine.Services.Get<AtlasBook>() ?? new AtlasBook();
        var pictures = GalleryPictures.Paint(book);

        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.07f, 0.09f, 0.11f);

        var root = engine.CreateObject("Gallery");
        Label(engine, root, "Gallery", new Vector2(0, 5.3f), 30, FontFace.Title, captionColor, 0.5f);

        var left = -6.35f;
        var mid = 0f;
        var right = 6.35f;
        var top = 2.45f;
        var bottom = -2.45f;

        Sorting(engine, Panel(engine, root, pictures, "Sprites: sorting order", new Vector2(left, top)), pictures);
        Tint(engine, Panel(engine, root, pictures, "Tint and alpha", new Vector2(mid, top)), pictures);
        Transforms(engine, Panel(engine, root, pictures, "Flip, turn, scale", new Vector2(right, top)), pictures);
        Texts(engine, Panel(engine, root, pictures, "Text faces and sizes", new Vector2(left, bottom)));
        Motion(engine, Panel(engine, root, pictures, "Frames, fixed steps, input, sound", new Vector2(mid, bottom)), pictures);
        Missing(engine, Panel(engine, root, pictures, "Without a drawer", new Vector2(right, bottom)));

        var status = Label(engine, root, "", new Vector2(-9.4f, -5.0f), 13, FontFace.Body, noteColor, 0f);
        status.GameObject.AddComponent<FrameCounter>();
    }

    private const float panelWidth = 6.1f;
    private const float panelHeight = 4.6f;

    private static GameObject Panel(Engine engine, GameObject root, GalleryPictures pictures, string caption, Vector2 centre)
    {
        var panel = engine.CreateObject(caption, root);
        panel.Transform.LocalPosition = centre;
        var back = Sprite(engine, panel, pictures["solid"], Vector2.Zero, panelColor, -100);
        back.Transform.LocalScale = new Vector2(panelWidth * 100f / 16f, panelHeight * 100f / 16f);
        Label(engine, panel, caption, new Vector2(-panelWidth / 2 + 0.2f, panelHeight / 2 - 0.15f), 18, FontFace.Title, captionColor, 0f);
        return panel;
    }

    private static void Sorting(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        // Made red, green, blue; drawn blue, green, red by their orders.
        Sprite(engine, panel, pictures["square"], new Vector2(-1.2f, 0.4f), new Color(0.9f, 0.25f, 0.2f), 2);
        Sprite(engine, panel, pictures["square"], new Vector2(-1.7f, 0f), new Color(0.3f, 0.8f, 0.3f), 1);
        Sprite(engine, panel, pictures["square"], new Vector2(-2.2f, -0.4f), new Color(0.25f, 0.45f, 0.95f), 0);
        // Equal orders: the later one on top.
        Sprite(engine, panel, pictures["circle"], new Vector2(1.0f, 0.2f), new Color(0.95f, 0.8f, 0.2f), 5);
        Sprite(engine, panel, pictures["circle"], new Vector2(1.5f, -0.2f), new Color(0.7f, 0.35f, 0.9f), 5);
        Label(engine, panel, "red 2 over green 1 over blue 0", new Vector2(-1.7f, -1.2f), 13, FontFace.Body, noteColor, 0.5f);
        Label(engine, panel, "same order: later on top", new Vector2(1.25f, -1.2f), 13, FontFace.Body, noteColor, 0.5f);
    }

    private static void Tint(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        for (var i = 0; i < 6; i++)
            Sprite(engine, panel, pictures["checker"], new Vector2(-2.5f + i * 1.0f, -0.9f), Color.White, 0).Transform.LocalScale = new Vector2(1.5f, 1.5f);
        var tints = new[]
        {
            Color.White, new Color(0.9f, 0.2f, 0.2f), new Color(0.2f, 0.8f, 0.3f), new Color(0.25f, 0.4f, 1f),
            new Color(1f, 0.9f, 0.1f, 0.5f), new Color(1f, 1f, 1f, 0.25f),
        };
        for (var i = 0; i < tints.Length; i++)
            Sprite(engine, panel, pictures["circle"], new Vector2(-2.5f + i * 1.0f, -0.9f), tints[i], 1).Transform.LocalScale = new Vector2(0.8f, 0.8f);
        Label(engine, panel, "white  red  green  blue  50%  25%", new Vector2(0, -1.85f), 13, FontFace.Body, noteColor, 0.5f);
        var glow = Sprite(engine, panel, pictures["glow"], new Vector2(0, 0.8f), new Color(1f, 0.6f, 0.2f, 0.9f), 1);
        glow.Transform.LocalScale = new Vector2(1.6f, 1.6f);
        Sprite(engine, panel, pictures["tower"], new Vector2(0, 0.35f), Color.White, 2);
        Label(engine, panel, "glow behind a picture", new Vector2(1.0f, 1.0f), 13, FontFace.Body, noteColor, 0f);
    }

    private static void Transforms(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        var arrow = pictures["arrow"];
        (string Caption, Vector2 At, Action<SpriteRenderer> Set)[] cases =
        [
            ("as painted", new Vector2(-2.3f, 0.8f), _ => { }),
            ("FlipX", new Vector2(-0.2f, 0.8f), r => r.FlipX = true),
            ("FlipY", new Vector2(1.7f, 0.8f), r => r.FlipY = true),
            ("turned 90", new Vector2(-2.3f, -0.9f), r => r.Transform.LocalRotation = 90f),
            ("scale 1.4, 0.6", new Vector2(-1.0f, -0.9f), r => r.Transform.LocalScale = new Vector2(1.4f, 0.6f)),
            ("scale -1, 1", new Vector2(1.6f, -0.9f), r => r.Transform.LocalScale = new Vector2(-1f, 1f)),
        ];
        foreach (var (caption, at, set) in cases)
        {
            var r = Sprite(engine, panel, arrow, at, Color.White, 1);
            set(r);
            // The pivot, so flips can be seen to mirror about it.
            Sprite(engine, panel, pictures["circle"], at, new Color(0.1f, 0.9f, 1f), 2).Transform.LocalScale = new Vector2(0.12f, 0.12f);
            Label(engine, panel, caption, at + new Vector2(0, -0.6f), 13, FontFace.Body, noteColor, 0.5f);
        }
    }

    private static void Texts(Engine engine, GameObject panel)
    {
        var y = 1.6f;
        foreach (var size in new[] { 12, 16, 20, 28 })
        {
            Label(engine, panel, $"Body {size} px: orcs and towers", new Vector2(-2.85f, y), size, FontFace.Body, captionColor, 0f);
            y -= size * 0.02f + 0.32f;
        }
        Label(engine, panel, "Title 36: Tarnwick", new Vector2(-2.85f, y - 0.05f), 36, FontFace.Title, new Color(1f, 0.8f, 0.4f), 0f);
        Label(engine, panel, "Right aligned · accents äöü é · 1234567890", new Vector2(2.85f, -1.95f), 14, FontFace.Body, noteColor, 1f);
    }

    private static void Motion(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        var spin = Sprite(engine, panel, pictures["arrow"], new Vector2(-1.6f, 0.3f), Color.White, 1);
        spin.GameObject.AddComponent<Spinner>().DegreesPerSecond = 90f;
        Label(engine, panel, "turns counter-clockwise", new Vector2(-1.6f, -1.0f), 13, FontFace.Body, noteColor, 0.5f);

        var tower = Sprite(engine, panel, pictures["tower"], new Vector2(1.6f, -0.5f), Color.White, 1);
        tower.GameObject.AddComponent<Bouncer>();
        Label(engine, panel, "hops in the fixed step", new Vector2(1.6f, -1.0f), 13, FontFace.Body, noteColor, 0.5f);

        Label(engine, panel, "press the mouse anywhere: a stamp and a blip", new Vector2(0, -1.6f), 13, FontFace.Body, noteColor, 0.5f);

        var sound = engine.CreateObject("Sound", panel);
        var source = sound.AddComponent<AudioSource>();
        source.Clip = GallerySounds.Pad();
        source.Loop = true;
        source.Volume = 0.25f;
        source.Play();
        var stamp = sound.AddComponent<ClickStamp>();
        stamp.Stamp = pictures["circle"];
        stamp.Blip = GallerySounds.Blip();
    }

    private static void Missing(Engine engine, GameObject panel)
    {
        var undrawn = engine.CreateObject("Undrawn", panel);
        undrawn.Transform.LocalPosition = new Vector2(-1.5f, 0.5f);
        var box = undrawn.AddComponent<UndrawnRenderer>();
        box.Width = 1.6f;
        box.Height = 1.2f;
        Label(engine, panel, "a renderer kind no drawer knows", new Vector2(-1.5f, -0.35f), 13, FontFace.Body, noteColor, 0.5f);

        var blank = new Sprite("no-pixels", 120, 90, new Vector2(0.5f, 0.5f));
        Sprite(engine, panel, blank, new Vector2(1.5f, 0.5f), new Color(0.3f, 0.7f, 0.9f), 1);
        Label(engine, panel, "a sprite without pixels", new Vector2(1.5f, -0.35f), 13, FontFace.Body, noteColor, 0.5f);

        Label(engine, panel, "Particles, skeletons, triggers and widgets", new Vector2(0, -1.2f), 14, FontFace.Body, noteColor, 0.5f);
        Label(engine, panel, "join this screen when their drawers land.", new Vector2(0, -1.55f), 14, FontFace.Body, noteColor, 0.5f);
    }

    private static SpriteRenderer Sprite(Engine engine, GameObject parent, Sprite sprite, Vector2 at, Color color, int order)
    {
        var o = engine.CreateObject(sprite.Name, parent);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }

    private static GalleryLabel Label(Engine engine, GameObject parent, string text, Vector2 at, float size, FontFace face, Color color, float alignment)
    {
        var o = engine.CreateObject("Label", parent);
        o.Transform.LocalPosition = at;
        var label = o.AddComponent<GalleryLabel>();
        label.Text = text;
        label.PixelSize = size;
        label.Face = face;
        label.Color = color;
        label.Alignment = alignment;
        label.SortingOrder = 50;
        return label;
    }
}

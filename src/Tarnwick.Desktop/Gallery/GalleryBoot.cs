/*
 * Builds the gallery scene in one pass when the host calls Boot: camera, title, twelve captioned
 * panels in a four by three grid, and a status line. Panel makes the backing and caption and
 * returns an object whose centre is the origin for what goes on it; one builder method per panel
 * then fills it through the small Sprite, Label, Note and Effect helpers. The bottom row differs:
 * its widgets live on a canvas, measured in pixels from the top left with y down, and line up with
 * their panels only because PanelTopLeft works from the same grid numbers. Once Boot returns,
 * movement and reactions come from components it attached, such as Spinner, Swinger and
 * ClickStamp.
 */
using System.Numerics;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Desktop.Text;
using Tarnwick.Game;
using Tarnwick.Host;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Desktop.Gallery;

/// <summary>
/// One screen with every renderer and widget kind the platform offers, each in its own panel: the place to look
/// when something draws wrong. World panels on top, interface widgets (on a canvas) in the bottom row.
/// </summary>
public sealed class GalleryBoot : IGameBoot
{
    /// <summary>
    /// World units. Column centres lie 4.76 apart and row centres 3.17, so panels of 4.6 by 3.05
    /// leave gaps of 0.16 and 0.12. Enlarging a panel beyond that makes neighbours overlap unless
    /// the grid below is spread as well.
    /// </summary>
    private const float panelWidth = 4.6f;
    private const float panelHeight = 3.05f;

    private static readonly Color panelColor = new(0.16f, 0.18f, 0.22f);
    private static readonly Color captionColor = new(0.95f, 0.92f, 0.85f);
    private static readonly Color noteColor = new(0.7f, 0.72f, 0.75f);
    /// <summary>
    /// Panel centres from left to right, in world x. The outermost panel edges fall at 7.14 + 2.3 =
    /// 9.44 either side of the middle, just inside the 9.6 that PanelTopLeft takes as half the
    /// view's width.
    /// </summary>
    private static readonly float[] columns = [-7.14f, -2.38f, 2.38f, 7.14f];
    /// <summary>
    /// Panel centres from top to bottom, in world y, which grows upwards. The last panel ends at
    /// -3.215 - 1.525 = -4.74, which leaves a strip under it for the status line.
    /// </summary>
    private static readonly float[] rows = [3.125f, -0.045f, -3.215f];

    public void Boot(Engine engine, LaunchOptions options)
    {
        var book = engine.Services.Get<AtlasBook>() ?? new AtlasBook();
        // Painting comes before the panels because most builders fetch their pictures from this
        // set by key.
        var pictures = GalleryPictures.Paint(book);

        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Tag = Tags.MainCamera;
        // The orthographic size is left at its default on purpose: PanelTopLeft and
        // GalleryLabel.Bounds both reckon with a view 10.8 units high. Another size here would
        // move the world panels away from the canvas widgets laid over them.
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.07f, 0.09f, 0.11f);

        var root = engine.CreateObject("Gallery");
        Label(engine, root, "Gallery", new Vector2(0, 5.32f), 24, FontFace.Title, captionColor, 0.5f);

        // The inner Panel call runs first, so backing and caption exist before the builder adds
        // its contents. The two numbers are column and row, counted from 0 at the top left.
        Sorting(engine, Panel(engine, root, pictures, "Sprites: sorting order", 0, 0), pictures);
        Tint(engine, Panel(engine, root, pictures, "Tint and alpha", 1, 0), pictures);
        Transforms(engine, Panel(engine, root, pictures, "Flip, turn, scale", 2, 0), pictures);
        Catalogue(engine, Panel(engine, root, pictures, "Painted pictures", 3, 0));
        Texts(engine, Panel(engine, root, pictures, "Text faces and sizes", 0, 1));
        Particles(engine, Panel(engine, root, pictures, "Particle effects", 1, 1));
        Skeletons(engine, Panel(engine, root, pictures, "Skeletons, frames, input, sound", 2, 1), pictures);
        Missing(engine, Panel(engine, root, pictures, "Triggers; without a drawer", 3, 1), pictures);

        var ui = new GalleryWidgets(engine, NewCanvas(engine));
        // The returned panels are dropped here, as the widgets are not their children. Moving one
        // of these panel objects would leave its widgets behind.
        Panel(engine, root, pictures, "Buttons and toggles", 0, 2);
        Panel(engine, root, pictures, "Filled and sliced images", 1, 2);
        Panel(engine, root, pictures, "Input fields, drop-down", 2, 2);
        Panel(engine, root, pictures, "Scroll view, slider", 3, 2);
        // The column and row must match the Panel call for the same caption above. For (0, 2) the
        // result is x = (-7.14 - 2.3 + 9.6) * 100 = 16 and y = (5.4 + 1.69) * 100 = 709. A panel
        // covers 460 by 305 canvas pixels, so the offsets in the widget builders have to stay
        // within that.
        Buttons(ui, PanelTopLeft(0, 2));
        Fills(ui, PanelTopLeft(1, 2));
        Inputs(ui, PanelTopLeft(2, 2));
        Scrolling(ui, PanelTopLeft(3, 2));

        // Starts empty because FrameCounter rewrites the text in each LateUpdate. It finds the
        // label with GetComponent, so it has to sit on the label's own object.
        var status = Label(engine, root, "", new Vector2(-9.5f, -4.84f), 11, FontFace.Body, noteColor, 0f);
        status.GameObject.AddComponent<FrameCounter>();
    }

    private static Canvas NewCanvas(Engine engine)
    {
        engine.CreateObject("EventSystem").AddComponent<EventSystem>();
        return engine.CreateObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>A panel's top-left in the canvas's reference pixels: 100 of them per world unit at the default camera.</summary>
    private static Vector2 PanelTopLeft(int column, int row) =>
        new((columns[column] - panelWidth / 2 + 9.6f) * 100f, (5.4f - (rows[row] + panelHeight / 2)) * 100f);

    /// <summary>
    /// Children placed on the returned object use its centre as origin, with y up: x runs from -2.3
    /// to 2.3 and y from -1.525 to 1.525.
    /// </summary>
    private static GameObject Panel(Engine engine, GameObject root, GalleryPictures pictures, string caption, int column, int row)
    {
        var panel = engine.CreateObject(caption, root);
        panel.Transform.LocalPosition = new Vector2(columns[column], rows[row]);
        // Order -100 keeps the backing beneath the contents, whose orders start at 0.
        var back = Sprite(engine, panel, pictures["solid"], Vector2.Zero, panelColor, -100);
        // Stretches a small square over the panel: 4.6 * 100 / 16 = 28.75 across and 19.0625 up.
        // This fits only while "solid" measures 0.16 units a side, so repainting it at another
        // size means changing the 16 here.
        back.Transform.LocalScale = new Vector2(panelWidth * 100f / 16f, panelHeight * 100f / 16f);
        // A label hangs down from its position, so this point is the caption's top left corner,
        // set slightly in from the panel's edge.
        Label(engine, panel, caption, new Vector2(-panelWidth / 2 + 0.15f, panelHeight / 2 - 0.1f), 14, FontFace.Title, captionColor, 0f);
        return panel;
    }

    /// <summary>
    /// The squares' orders run against the order they are made in. If SortingOrder were ignored and
    /// creation order used, blue would end up on top instead of red, so a mistake shows at once.
    /// </summary>
    private static void Sorting(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        // Made red, green, blue; drawn blue, green, red by their orders.
        Small(Sprite(engine, panel, pictures["square"], new Vector2(-0.9f, 0.35f), new Color(0.9f, 0.25f, 0.2f), 2));
        Small(Sprite(engine, panel, pictures["square"], new Vector2(-1.25f, 0.05f), new Color(0.3f, 0.8f, 0.3f), 1));
        Small(Sprite(engine, panel, pictures["square"], new Vector2(-1.6f, -0.25f), new Color(0.25f, 0.45f, 0.95f), 0));
        // Equal orders: the later one on top.
        Small(Sprite(engine, panel, pictures["circle"], new Vector2(0.9f, 0.2f), new Color(0.95f, 0.8f, 0.2f), 5));
        Small(Sprite(engine, panel, pictures["circle"], new Vector2(1.3f, -0.1f), new Color(0.7f, 0.35f, 0.9f), 5));
        Note(engine, panel, "red 2 / green 1 / blue 0", new Vector2(-1.2f, -0.95f));
        Note(engine, panel, "equal: later on top", new Vector2(1.1f, -0.95f));
    }

    private static void Tint(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        // The order of these must agree with the words in the note below the row; the last two
        // differ in alpha as well, 0.5 and 0.25.
        var tints = new[]
        {
            Color.White, new Color(0.9f, 0.2f, 0.2f), new Color(0.2f, 0.8f, 0.3f), new Color(0.25f, 0.4f, 1f),
            new Color(1f, 0.9f, 0.1f, 0.5f), new Color(1f, 1f, 1f, 0.25f),
        };
        for (var i = 0; i < tints.Length; i++)
        {
            // Six places 0.76 apart run from -1.9 to 1.9, centred on the panel. A seventh tint
            // would land at 2.66, outside the panel's half width of 2.3.
            var at = new Vector2(-1.9f + i * 0.76f, -0.55f);
            // The checker lies under the tinted circle so that the see-through tints have a
            // pattern to show through them.
            Sprite(engine, panel, pictures["checker"], at, Color.White, 0).Transform.LocalScale = new Vector2(1.15f, 1.15f);
            Sprite(engine, panel, pictures["circle"], at, tints[i], 1).Transform.LocalScale = new Vector2(0.6f, 0.6f);
        }
        Note(engine, panel, "white red green blue 50% 25%", new Vector2(0, -1.1f));
        // The glow has order 1 and the tower 2 at the same x, so the light shows only around the
        // tower's outline.
        Sprite(engine, panel, pictures["glow"], new Vector2(-0.6f, 0.55f), new Color(1f, 0.6f, 0.2f, 0.9f), 1).Transform.LocalScale = new Vector2(1.1f, 1.1f);
        Sprite(engine, panel, pictures["tower"], new Vector2(-0.6f, 0.25f), Color.White, 2).Transform.LocalScale = new Vector2(0.6f, 0.6f);
        Note(engine, panel, "glow behind", new Vector2(0.8f, 0.6f));
    }

    private static void Transforms(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        (string Caption, Vector2 At, Action<SpriteRenderer> Set)[] cases =
        [
            ("as painted", new Vector2(-1.55f, 0.5f), _ => { }),
            ("FlipX", new Vector2(0.05f, 0.5f), r => r.FlipX = true),
            ("FlipY", new Vector2(1.25f, 0.5f), r => r.FlipY = true),
            ("turned 90", new Vector2(-1.55f, -0.75f), r => r.Transform.LocalRotation = 90f),
            ("scale 1.4, 0.6", new Vector2(-0.6f, -0.75f), r => r.Transform.LocalScale = new Vector2(1.4f, 0.6f) * 0.7f),
            ("scale -1, 1", new Vector2(1.3f, -0.75f), r => r.Transform.LocalScale = new Vector2(-0.7f, 0.7f)),
        ];
        foreach (var (caption, at, set) in cases)
        {
            var r = Sprite(engine, panel, pictures["arrow"], at, Color.White, 1);
            // The common scale is set before the case runs, so that a case can replace it. "scale
            // 1.4, 0.6" ends at 0.98 by 0.42, and "scale -1, 1" at -0.7 by 0.7, both keeping the
            // 0.7 that the other arrows have.
            r.Transform.LocalScale = new Vector2(0.7f, 0.7f);
            set(r);
            // The pivot, so flips can be seen to mirror about it.
            Sprite(engine, panel, pictures["circle"], at, new Color(0.1f, 0.9f, 1f), 2).Transform.LocalScale = new Vector2(0.09f, 0.09f);
            Note(engine, panel, caption, at + new Vector2(0, -0.38f));
        }
    }

    /// <summary>
    /// Takes no picture set: the names go through engine.Sprite, the lookup also used for the
    /// sparks and the walking frames. Each entry carries its own scale, so that pictures of
    /// different sizes fit into two rows.
    /// </summary>
    private static void Catalogue(Engine engine, GameObject panel)
    {
        (string Name, float X, float Y, float Scale)[] shown =
        [
            ("tower.arrow.1", -1.7f, 0.05f, 0.55f), ("tower.cannon.2", -0.75f, 0.05f, 0.55f), ("tower.poison.3", 0.2f, 0.05f, 0.55f),
            ("tower.tesla.3", 1.15f, 0.05f, 0.55f), ("enemy.elf.front.walk0", 1.85f, 0.05f, 0.6f),
            ("deco.tree", -1.7f, -0.85f, 0.45f), ("building.hut", -0.7f, -0.85f, 0.45f), ("icon.coin", 0.2f, -0.85f, 0.5f),
            ("fx.blast", 0.95f, -0.85f, 0.45f), ("shot.cannonball", 1.7f, -0.85f, 0.7f),
        ];
        foreach (var (name, x, y, scale) in shown)
        {
            var r = Sprite(engine, panel, engine.Sprite(name), new Vector2(x, y), Color.White, 1);
            r.Transform.LocalScale = new Vector2(scale, scale);
        }
    }

    private static void Texts(Engine engine, GameObject panel)
    {
        var y = 1.05f;
        foreach (var size in new[] { 11, 14, 18, 22 })
        {
            Label(engine, panel, $"Body {size}: orcs and towers", new Vector2(-2.15f, y), size, FontFace.Body, captionColor, 0f);
            // Moves down by slightly more than the letter height plus a fixed gap. A label pixel
            // is 10.8 / 720 = 0.015 units, so size 22 is 0.33 high and steps 0.572. The four steps
            // bring y from 1.05 to -0.87, where the title line follows.
            y -= size * 0.016f + 0.22f;
        }
        Label(engine, panel, "Title 26: Tarnwick", new Vector2(-2.15f, y - 0.05f), 26, FontFace.Title, new Color(1f, 0.8f, 0.4f), 0f);
        // Alignment 1 makes the text end at x = 2.15 and grow leftwards, on the same height as the
        // first body line. The accented letters show whether the font covers more than plain
        // ASCII.
        Label(engine, panel, "Bold, right: äöü é 0123", new Vector2(2.15f, 1.05f), 12, FontFace.Bold, noteColor, 1f);
    }

    private static void Particles(Engine engine, GameObject panel)
    {
        var fire = Effect(engine, panel, "Fire", new Vector2(-1.1f, -0.9f));
        fire.Loop = true;
        fire.Shape = ParticleShape.Cone;
        fire.ConeAngle = 20f;
        fire.StartLifetimeMin = 0.6f;
        fire.StartLifetimeMax = 1.0f;
        fire.StartSpeedMin = 1.2f;
        fire.StartSpeedMax = 1.8f;
        fire.StartSize = 0.35f;
        fire.EndSize = 0.1f;
        fire.StartColor = new Color(1f, 0.85f, 0.3f, 0.95f);
        // Alpha 0 at the end lets particles fade out rather than vanish while still visible.
        fire.EndColor = new Color(0.9f, 0.15f, 0.05f, 0f);
        fire.EmissionRate = 60f;
        // Play comes after the settings, so that the very first particles already have them.
        fire.Play();

        var burst = Effect(engine, panel, "Sparks", new Vector2(1.1f, 0.0f));
        burst.Loop = true;
        // Longer than the longest particle lifetime of 1.1, so one burst has died away before the
        // loop starts the next and the bursts stay distinct.
        burst.Duration = 1.2f;
        burst.Shape = ParticleShape.Circle;
        burst.ShapeRadius = 0.1f;
        burst.Burst = 40;
        // With no steady emission, the 40 particles of the burst are all that appears in each
        // round.
        burst.EmissionRate = 0f;
        burst.StartLifetimeMin = 0.8f;
        burst.StartLifetimeMax = 1.1f;
        burst.StartSpeedMin = 0.6f;
        burst.StartSpeedMax = 1.3f;
        burst.Gravity = new Vector2(0, -1.5f);
        burst.StartSize = 0.16f;
        burst.EndSize = 0.04f;
        burst.StartColor = new Color(0.6f, 0.9f, 1f);
        burst.EndColor = new Color(0.2f, 0.5f, 1f, 0f);
        burst.Sprite = engine.Sprite("fx.spark");
        burst.Play();

        Note(engine, panel, "cone, looping", new Vector2(-1.1f, -1.25f));
        Note(engine, panel, "bursts with gravity", new Vector2(1.1f, -1.25f));
    }

    /// <summary>
    /// Hands back an effect that has not been started; the caller sets its shape, colours and rates
    /// and then calls Play.
    /// </summary>
    private static ParticleEffect Effect(Engine engine, GameObject panel, string name, Vector2 at)
    {
        var o = engine.CreateObject(name, panel);
        o.Transform.LocalPosition = at;
        var effect = o.AddComponent<ParticleEffect>();
        effect.SortingOrder = 3;
        return effect;
    }

    private static void Skeletons(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        var data = new SkeletonData("gallery.elf", 0.6f);
        // Collects the frames walk0 to walk3 in order. The one data object serves all three elves
        // below, while the flip and the tint are set on each elf's own skeleton.
        data.AddAnimation("walk", 0.6f, Enumerable.Range(0, 4).Select(i => engine.Sprite($"enemy.elf.front.walk{i}")).ToArray());
        (string Caption, float X, Action<SkeletonAnimation> Set)[] cases =
        [
            ("walking", -1.75f, _ => { }),
            ("flipped", -0.85f, s => s.Skeleton.FlipX = true),
            ("tinted", 0.05f, s => s.Skeleton.Color = new Color(1f, 0.5f, 0.5f)),
        ];
        foreach (var (caption, x, set) in cases)
        {
            var o = engine.CreateObject(caption, panel);
            o.Transform.LocalPosition = new Vector2(x, 0.1f);
            var s = o.AddComponent<SkeletonAnimation>();
            s.SortingOrder = 2;
            // The data goes in first, because the next line asks for "walk" by name and that
            // animation is defined in it.
            s.SetSkeletonData(data);
            s.AnimationState.SetAnimation(0, "walk", true);
            set(s);
            Note(engine, panel, caption, new Vector2(x, -0.55f));
        }

        var spin = Sprite(engine, panel, pictures["arrow"], new Vector2(1.25f, 0.45f), Color.White, 1);
        spin.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        // At 90 degrees a second a full turn takes four seconds.
        spin.GameObject.AddComponent<Spinner>().DegreesPerSecond = 90f;
        var hop = Sprite(engine, panel, pictures["tower"], new Vector2(1.9f, -0.1f), Color.White, 1);
        hop.Transform.LocalScale = new Vector2(0.45f, 0.45f);
        // Bouncer takes the position it finds at Start as its floor, so the sprite must be placed
        // before then. With a height of 0.3 it moves between y = -0.1 and 0.2. The default period
        // of 2 gives two hops, one a second, since it uses the absolute value of the sine.
        hop.GameObject.AddComponent<Bouncer>().Height = 0.3f;
        Note(engine, panel, "turns / hops", new Vector2(1.55f, -0.55f));
        Note(engine, panel, "press the mouse anywhere: a stamp and a blip", new Vector2(0, -1.05f));

        var sound = engine.CreateObject("Sound", panel);
        var source = sound.AddComponent<AudioSource>();
        source.Clip = GallerySounds.Pad();
        source.Loop = true;
        source.Volume = 0.25f;
        source.Play();
        // Has to share the object with the AudioSource, which it looks up with GetComponent to
        // play the blip; without one the stamp would appear silently. It does nothing at all while
        // Stamp is null.
        var stamp = sound.AddComponent<ClickStamp>();
        stamp.Stamp = pictures["circle"];
        stamp.Blip = GallerySounds.Blip();
    }

    private static void Missing(Engine engine, GameObject panel, GalleryPictures pictures)
    {
        // A range area and a walker crossing it: the range turns red while they overlap.
        var tower = engine.CreateObject("Range", panel);
        tower.Transform.LocalPosition = new Vector2(-1.3f, 0.15f);
        var area = tower.AddComponent<CircleCollider2D>();
        area.Radius = 0.5f;
        var range = Sprite(engine, tower, pictures["glow"], Vector2.Zero, Color.White, 1);
        // Sizes the glow from the collider's radius so that the picture matches the area being
        // tested: 0.5 * 2 / 0.96 is about 1.04 on both axes, which counts on a glow 0.96 units
        // wide. It is worked out once, so a later change of the radius would not carry over.
        range.Transform.LocalScale = new Vector2(area.Radius * 2 / 0.96f);
        Sprite(engine, tower, pictures["tower"], Vector2.Zero, Color.White, 2).Transform.LocalScale = new Vector2(0.35f, 0.35f);
        tower.AddComponent<TriggerHighlight>().Range = range;

        var walker = engine.CreateObject("Walker", panel);
        // Swinger takes its centre as the start position less its reach of 0.9, so starting at
        // -0.4 centres the swing on -1.3, the tower's own x. The walker runs between -2.2 and
        // -0.4. Its half width of 0.15 and the radius of 0.5 touch within 0.65 of the centre, so
        // it leaves the range at both ends and the highlight switches on and off.
        walker.Transform.LocalPosition = new Vector2(-0.4f, 0.15f);
        walker.AddComponent<Rigidbody2D>();
        walker.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
        Sprite(engine, walker, pictures["square"], Vector2.Zero, new Color(0.9f, 0.8f, 0.3f), 3).Transform.LocalScale = new Vector2(0.3f, 0.3f);
        walker.AddComponent<Swinger>();
        Note(engine, panel, "range: red while touched", new Vector2(-1.2f, -0.75f));

        var undrawn = engine.CreateObject("Undrawn", panel);
        undrawn.Transform.LocalPosition = new Vector2(1.25f, 0.45f);
        var box = undrawn.AddComponent<UndrawnRenderer>();
        box.Width = 0.9f;
        box.Height = 0.6f;
        Note(engine, panel, "no drawer for the kind", new Vector2(1.25f, 0.05f));

        // Made by hand instead of being painted into the atlas book, so it has a name, a size and
        // a centred pivot but no picture to go with them.
        var blank = new Sprite("no-pixels", 80, 50, new Vector2(0.5f, 0.5f));
        Sprite(engine, panel, blank, new Vector2(1.25f, -0.45f), new Color(0.3f, 0.7f, 0.9f), 1);
        Note(engine, panel, "sprite without pixels", new Vector2(1.25f, -0.85f));
    }

    /// <summary>
    /// Offsets count from the panel's top left, with y down. The first 50 or so pixels stay free
    /// for the caption, and the two columns of 200 end at 440 of the 460 available.
    /// </summary>
    private static void Buttons(GalleryWidgets ui, Vector2 at)
    {
        ui.Button("Play", at.X + 20, at.Y + 50, 200, 64);
        var off = ui.Button("Locked", at.X + 240, at.Y + 50, 200, 64);
        off.Interactable = false;
        ui.Label("normal", at.X + 20, at.Y + 116, 200, 24, 18);
        ui.Label("not interactable", at.X + 240, at.Y + 116, 200, 24, 18);
        ui.Toggle("Music on", at.X + 20, at.Y + 160, true);
        ui.Toggle("Sound off", at.X + 240, at.Y + 160, false);
        ui.Label("press one to see it pressed and hovered", at.X + 20, at.Y + 240, 420, 40, 18);
    }

    private static void Fills(GalleryWidgets ui, Vector2 at)
    {
        var bar = ui.Box("Bar", at.X + 20, at.Y + 60, 190, 34).AddComponent<Image>();
        bar.Color = new Color(0.3f, 0.3f, 0.32f);
        // Covers the same rectangle as the bar and is made after it, to lie on top. At 0.7 it
        // shows 133 of the 190 pixels, and the grey bar stays visible in the other 57.
        var fill = ui.Box("Fill", at.X + 20, at.Y + 60, 190, 34).AddComponent<Image>();
        fill.Color = new Color(0.35f, 0.85f, 0.35f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.7f;
        ui.Label("horizontal 70%", at.X + 20, at.Y + 96, 190, 24, 18);

        var column = ui.Picture("Vertical", "tower.arrow.3", at.X + 230, at.Y + 48, 70, 110);
        column.Type = ImageType.Filled;
        column.FillMethod = FillMethod.Vertical;
        column.FillAmount = 0.6f;
        column.PreserveAspect = true;
        ui.Label("vertical 60%", at.X + 200, at.Y + 160, 130, 24, 18);

        // A spell's cooldown: the dimmed icon under the part that is ready.
        ui.Picture("Cooldown", "icon.spell.fireball", at.X + 340, at.Y + 48, 100, 100).Color = new Color(0.25f, 0.25f, 0.25f, 0.6f);
        // Same place and picture as the dimmed one before it. A fill of 0.65 uncovers 234 of the
        // 360 degrees, and the dim copy shows in the rest.
        var radial = ui.Picture("Radial", "icon.spell.fireball", at.X + 340, at.Y + 48, 100, 100);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.FillAmount = 0.65f;
        ui.Label("radial 65%", at.X + 330, at.Y + 160, 120, 24, 18);

        ui.Picture("Panel", "ui.panel.parchment", at.X + 20, at.Y + 190, 230, 100);
        // Laid over the same rectangle as the parchment, hence the dark colour in place of the
        // label's own.
        ui.Label("sliced panel", at.X + 20, at.Y + 190, 230, 100, 20).Color = new Color(0.3f, 0.2f, 0.1f);
        ui.Picture("Frame", "ui.frame.wood", at.X + 270, at.Y + 190, 170, 100);
    }

    private static void Inputs(GalleryWidgets ui, Vector2 at)
    {
        var named = ui.InputField(at.X + 20, at.Y + 50, 230, "Grishnak", "player name");
        // Puts the caret after "Gris", inside the text rather than at its end, so that its placing
        // can be checked against the letters.
        named.CaretPosition = 4;
        ui.Label("focused", at.X + 20, at.Y + 110, 230, 24, 16);
        ui.InputField(at.X + 20, at.Y + 140, 230, "", "your name…");
        ui.Label("empty: placeholder", at.X + 20, at.Y + 200, 230, 24, 16);
        ui.Dropdown(at.X + 20, at.Y + 232, 230, ["Easy", "Medium", "Hard"], 1);
        var open = ui.Dropdown(at.X + 270, at.Y + 50, 170, ["English", "Deutsch", "Français"], 0);
        // Sits on the drop-down's object because it looks the Dropdown up there. It opens the list
        // first and then selects the name field, which must therefore exist already; the other way
        // round, opening would take the focus away again.
        open.GameObject.AddComponent<OpenOnStart>().Focus = named;
        ui.Label("drop-down, open", at.X + 270, at.Y + 250, 170, 24, 16);
    }

    private static void Scrolling(GalleryWidgets ui, Vector2 at)
    {
        var view = ui.Box("Scroll View", at.X + 20, at.Y + 48, 300, 180);
        view.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.12f);
        view.AddComponent<RectMask>();
        // Twelve rows of 44 make 528 pixels in a window of 180, leaving 348 to scroll. The 12
        // appears again in the loop below, and both must change together. ScrollOnStart moves by
        // 70, which hides the first row and 26 pixels of the second, and cuts the sixth at the
        // lower edge.
        var content = ui.Box("Content", 0, 0, 300, 12 * 44, view);
        for (var i = 0; i < 12; i++)
        {
            // Rows are children of the content, so their positions count from its top left and
            // they move with it. The mask on the view trims what sticks out.
            var row = ui.Box($"Row{i}", 0, i * 44, 300, 44, content).AddComponent<Image>();
            row.Color = i % 2 == 0 ? new Color(0.25f, 0.27f, 0.32f) : new Color(0.2f, 0.22f, 0.26f);
            ui.Label($"Wave {i + 1}: {3 + i * 2} elves", 12, 0, 280, 44, 20, row.GameObject, TextAnchor.MiddleLeft);
        }
        // Stands 6 pixels to the right of the view, which ends at 320, and has the same height, so
        // that the handle's travel runs alongside the list.
        var barObj = ui.Box("Scrollbar", at.X + 326, at.Y + 48, 18, 180);
        barObj.AddComponent<Image>().Color = new Color(0.3f, 0.3f, 0.33f);
        var bar = barObj.AddComponent<Scrollbar>();
        var handle = ui.Box("Handle", 0, 0, 18, 40, barObj);
        handle.AddComponent<Image>().Color = new Color(0.85f, 0.75f, 0.5f);
        bar.HandleRect = handle.GetComponent<RectTransform>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = bar;
        // Added once content and scrollbar are connected, since its Start scrolls the ScrollRect
        // it finds on this same object.
        scroll.GameObject.AddComponent<ScrollOnStart>();
        ui.Label("clipped, scrolled a little", at.X + 350, at.Y + 60, 100, 120, 16).Wrap = true;

        var sliderBox = ui.Box("Slider", at.X + 20, at.Y + 250, 300, 28);
        sliderBox.AddComponent<Image>().Color = new Color(0.3f, 0.3f, 0.33f);
        var slider = sliderBox.AddComponent<Slider>();
        // Made with no width of its own; how far it reaches is for the slider to decide through
        // FillRect.
        var sliderFill = ui.Box("Fill", 0, 0, 0, 28, sliderBox);
        sliderFill.AddComponent<Image>().Color = new Color(0.9f, 0.6f, 0.2f);
        slider.FillRect = sliderFill.GetComponent<RectTransform>();
        // Twelve pixels taller than the track and raised by 6, so it stands out equally above and
        // below.
        var knob = ui.Box("Handle", 0, -6, 20, 40, sliderBox);
        knob.AddComponent<Image>().Color = new Color(0.95f, 0.92f, 0.85f);
        slider.HandleRect = knob.GetComponent<RectTransform>();
        slider.Value = 0.4f;
        ui.Label("slider 0.4", at.X + 330, at.Y + 250, 120, 28, 18);
    }

    private static void Small(SpriteRenderer r) => r.Transform.LocalScale = new Vector2(0.7f, 0.7f);

    /// <summary>
    /// Centres the text on the given point, which marks the top of the line, not its middle.
    /// </summary>
    private static void Note(Engine engine, GameObject panel, string text, Vector2 at) =>
        Label(engine, panel, text, at, 11, FontFace.Body, noteColor, 0.5f);

    /// <summary>
    /// The position is relative to the parent. The renderer is returned so that callers can scale
    /// it or add components, as the scale is not set here. The method shares its name with the
    /// Sprite type; "new Sprite(...)" still means the type.
    /// </summary>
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
        // Above the gallery's own sprites, which go up to 5, and below the stamps that ClickStamp
        // draws at 100.
        label.SortingOrder = 50;
        return label;
    }
}

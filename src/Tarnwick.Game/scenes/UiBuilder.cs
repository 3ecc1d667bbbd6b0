/*
 * Creates the interface pieces that the scene builders share, so they get the same sprites, fonts
 * and raycast rules. Box and Fill make bare objects with a RectTransform; Image, Shade, Sliced and
 * Text add one graphic to them; Button, IconButton and Toggle combine those into widgets with a
 * focus rim. The builder holds nothing but the engine, so calls do not affect each other except
 * through the parent given. Order still matters under one parent, since later children are drawn
 * over earlier ones.
 */
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Builds interface objects for scene data. Every box is placed in reference pixels of the 1920x1080
/// canvas, from the parent's top-left; the look follows one style: wooden frames, parchment panels, plaques.
/// </summary>
public sealed class UiBuilder
{
    /// <summary>
    /// The dark colour is the default for text on parchment; the light one is used for titles and
    /// labels on wood.
    /// </summary>
    public static readonly Color TextDark = Color.FromHex("#3B2414");
    public static readonly Color TextLight = Color.FromHex("#F6EAD0");
    public static readonly Color Gold = Color.FromHex("#F2C14E");
    public static readonly Color Unaffordable = Color.FromHex("#E0473A");

    private readonly Engine engine;

    public UiBuilder(Engine engine) => this.engine = engine;

    public Engine Engine => engine;

    public Sprite Sprite(string name) => engine.Sprite(name);

    /// <summary>A root canvas filling the screen.</summary>
    public GameObject Canvas(string name, GameObject? parent, int sortingOrder = 0)
    {
        var o = engine.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return o;
    }

    /// <summary>An empty box.</summary>
    public GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var o = engine.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Place(new Vector2(x, y), new Vector2(w, h));
        return o;
    }

    /// <summary>A box filling its parent.</summary>
    public GameObject Fill(GameObject parent, string name)
    {
        var o = engine.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>
    /// Raycasts are off by default here, unlike in Shade and Sliced, so decoration does not swallow
    /// clicks. Naming a sprite also turns PreserveAspect on; a caller that wants the picture
    /// stretched must set it to false afterwards. With a null sprite that setting is left alone.
    /// </summary>
    public Image Image(GameObject parent, string name, float x, float y, float w, float h, string? sprite, Color? color = null, bool raycast = false)
    {
        var o = Box(parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        if (sprite != null)
        {
            img.Sprite = Sprite(sprite);
            img.PreserveAspect = true;
        }
        // White leaves the sprite's own colours unchanged.
        img.Color = color ?? Color.White;
        img.RaycastTarget = raycast;
        return img;
    }

    /// <summary>A plain colour over the whole parent (backdrops, dimming).</summary>
    public Image Shade(GameObject parent, string name, Color color, bool blocks = true)
    {
        var o = Fill(parent, name);
        var img = o.AddComponent<Image>();
        img.Color = color;
        // Blocking is the default, so a backdrop keeps clicks from what lies behind it.
        img.RaycastTarget = blocks;
        return img;
    }

    /// <summary>A nine-sliced frame or panel.</summary>
    public Image Sliced(GameObject parent, string name, float x, float y, float w, float h, string sprite, int border, bool raycast = true)
    {
        var o = Box(parent, name, x, y, w, h);
        return MakeSliced(o, sprite, border, raycast);
    }

    /// <summary>
    /// Works on an existing object so that a widget can have its plaque and its Button or Toggle on
    /// the same object; Sliced makes a new box first.
    /// </summary>
    private Image MakeSliced(GameObject o, string sprite, int border, bool raycast)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = Sprite(sprite);
        img.Type = ImageType.Sliced;
        img.SliceBorder = new Borders(border, border, border, border);
        img.RaycastTarget = raycast;
        return img;
    }

    /// <summary>A dark-wood window frame with a parchment panel inside.</summary>
    public GameObject Frame(GameObject parent, string name, float x, float y, float w, float h)
    {
        // The outer frame keeps raycasts on, so a click on the board stops there. The parchment is
        // inset 44 on each side: a 900x560 frame gets one of 812x472. Sizes below 88 would turn
        // negative.
        var frame = Sliced(parent, name, x, y, w, h, "ui.frame.wood", 56).GameObject;
        Sliced(frame, "Parchment", 44, 44, w - 88, h - 88, "ui.panel.parchment", 40, raycast: false);
        return frame;
    }

    public Text Text(GameObject parent, string name, string content, float x, float y, float w, float h,
        int size = 28, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var o = Box(parent, name, x, y, w, h);
        var t = o.AddComponent<Text>();
        t.Content = content;
        // Sizes under 22 are raised to 22, so asking for 18 still gives 22.
        t.FontSize = Math.Max(22, size);
        t.Color = color ?? TextDark;
        t.Alignment = align;
        t.Bold = bold;
        // Labels lie over their buttons, so they must let the click through.
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A title in the heading face.</summary>
    public Text Title(GameObject parent, string name, string content, float x, float y, float w, float h, int size = 64) =>
        Text(parent, name, content, x, y, w, h, size, TextLight, TextAnchor.MiddleCenter, bold: true).WithOutline();

    /// <summary>A wooden plaque button with a label; hover, press and disabled swap the plaque.</summary>
    public Button Button(GameObject parent, string name, string label, float x, float y, float w = 360, float h = 110, int size = 36)
    {
        var o = Box(parent, name, x, y, w, h);
        var img = MakeSliced(o, "ui.button.normal", 30, raycast: true);
        var b = o.AddComponent<Button>();
        b.TargetGraphic = img;
        b.Transition = Transition.SpriteSwap;
        // The third sprite is left null, and keyboard focus is shown by the rim added below.
        b.SpriteState = new SpriteState(Sprite("ui.button.hovered"), Sprite("ui.button.pressed"), null, Sprite("ui.button.disabled"));
        // The label box leaves 6 above and 12 below, so the text sits a little high on the plaque:
        // at 360x110 it is 336x92. An empty label creates no object, leaving room for the caller's
        // own content.
        if (label.Length > 0) Text(o, "Label", label, 12, 6, w - 24, h - 18, size, TextLight, bold: true).WithOutline();
        AddFocusRim(b, w, h);
        return b;
    }

    /// <summary>A square icon button (close, pause, settings...).</summary>
    public Button IconButton(GameObject parent, string name, string icon, float x, float y, float size = 96)
    {
        var o = Box(parent, name, x, y, size, size);
        var img = MakeSliced(o, "ui.button.normal", 30, raycast: true);
        var b = o.AddComponent<Button>();
        b.TargetGraphic = img;
        b.Transition = Transition.SpriteSwap;
        b.SpriteState = new SpriteState(Sprite("ui.button.hovered"), Sprite("ui.button.pressed"), null, Sprite("ui.button.disabled"));
        // Centred across, since 0.18 + 0.64 + 0.18 = 1, but slightly high, with 0.14 above and
        // 0.22 below. At size 96 the icon is about 61 wide.
        Image(o, "Icon", size * 0.18f, size * 0.14f, size * 0.64f, size * 0.64f, icon);
        AddFocusRim(b, size, size);
        return b;
    }

    /// <summary>A toggle drawn as a plaque that glows when on.</summary>
    public Toggle Toggle(GameObject parent, string name, string label, float x, float y, float w = 300, float h = 96, int size = 32)
    {
        var o = Box(parent, name, x, y, w, h);
        var img = MakeSliced(o, "ui.button.normal", 30, raycast: true);
        var t = o.AddComponent<Toggle>();
        t.TargetGraphic = img;
        // The on state is a second plaque over the first, handed to the toggle as its checkmark.
        // It comes before the label so that the text stays readable above it.
        var glow = Sliced(o, "Checkmark", 0, 0, w, h, "ui.button.hovered", 30, raycast: false);
        glow.Color = new Color(1f, 0.9f, 0.55f);
        t.Checkmark = glow;
        // Starts off without raising a change; a caller that wants it on must set that itself.
        t.SetIsOnWithoutNotify(false);
        if (label.Length > 0) Text(o, "Label", label, 12, 6, w - 24, h - 18, size, TextLight, bold: true).WithOutline();
        AddFocusRim(t, w, h);
        return t;
    }

    /// <summary>The gold rim the keyboard focus shows round a widget of that size (hover has its own lift).</summary>
    public Image AddFocusRim(Selectable s, float w, float h)
    {
        // The rim reaches 10 past the widget on every side: 360x110 gives 380x130, starting at
        // -10, -10. Its size is fixed here, so a widget resized later needs its rim resized too.
        const float pad = 10;
        var rim = Sliced(s.GameObject, "FocusRim", -pad, -pad, w + 2 * pad, h + 2 * pad, "ui.focus.rim", 32, raycast: false);
        s.FocusRim = rim;
        return rim;
    }

    /// <summary>The close button of a framed view, at its top-right corner.</summary>
    public Button CloseButton(GameObject frame, float frameWidth) => IconButton(frame, "closeButton", "icon.close", frameWidth - 110, 14, 96);
}

public static class TextExtensions
{
    /// <summary>
    /// Changes the given text and returns that same object, so it can end a creation call whose
    /// result is stored in a field. Calling it again just overwrites the outline.
    /// </summary>
    public static Text WithOutline(this Text t, float width = 2.5f)
    {
        t.OutlineColor = new Color(0.12f, 0.07f, 0.03f, 0.85f);
        t.OutlineWidth = width;
        return t;
    }
}

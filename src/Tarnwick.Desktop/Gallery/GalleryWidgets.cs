/*
 * Builds user-interface widgets as objects on one canvas, with positions and sizes relative to the
 * parent they are given. The builders all end in Box, which makes the object and its rectangle;
 * Picture and Label add one visible component to it. The composite controls put their parts under
 * a root object, wire those parts into the control component and return that component, so a
 * caller can go on configuring it.
 */
using System.Numerics;
using Tarnwick.Art.Pictures;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Builds the gallery's widgets on one canvas, in reference pixels from its top-left (1920x1080).</summary>
public sealed class GalleryWidgets
{
    private static readonly Color labelColor = new(0.95f, 0.92f, 0.85f);

    private readonly Engine engine;
    private readonly SpriteCatalog? catalog;

    public GalleryWidgets(Engine engine, Canvas canvas)
    {
        this.engine = engine;
        Canvas = canvas;
        // Stays null when the registered sprite source is absent or of another kind; Picture then
        // leaves the image type alone and does no slicing.
        catalog = engine.Services.Get<ISpriteSource>() as SpriteCatalog;
    }

    public Canvas Canvas { get; }

    public GameObject Box(string name, float x, float y, float w, float h, GameObject? parent = null)
    {
        // Without a parent the object hangs directly under the canvas, so x and y are canvas
        // coordinates; with one they count from the parent.
        var o = engine.CreateObject(name, parent ?? Canvas.GameObject);
        o.AddComponent<RectTransform>().Place(new Vector2(x, y), new Vector2(w, h));
        return o;
    }

    public Image Picture(string name, string sprite, float x, float y, float w, float h, GameObject? parent = null)
    {
        var image = Box(name, x, y, w, h, parent).AddComponent<Image>();
        image.Sprite = engine.Sprite(sprite);
        // The catalog is asked for a border only after it confirms the name. A border of 0 means
        // the picture is not nine-sliced.
        var border = catalog != null && catalog.Contains(sprite) ? catalog.SliceBorder(sprite) : 0;
        if (border > 0)
        {
            image.Type = ImageType.Sliced;
            image.SliceBorder = new Borders(border, border, border, border);
        }
        return image;
    }

    public Platform.UI.Text Label(string content, float x, float y, float w, float h, int size, GameObject? parent = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = Box("Label", x, y, w, h, parent).AddComponent<Platform.UI.Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = align;
        text.Color = labelColor;
        // Keeps the text out of pointer hits, so a press on a caption reaches the control's
        // graphic behind it.
        text.RaycastTarget = false;
        return text;
    }

    public Button Button(string caption, float x, float y, float w, float h)
    {
        var image = Picture(caption, "ui.button.normal", x, y, w, h);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = Transition.SpriteSwap;
        // The hovered picture serves two of the four states, so three sprites cover them all.
        button.SpriteState = new SpriteState(engine.Sprite("ui.button.hovered"), engine.Sprite("ui.button.pressed"),
            engine.Sprite("ui.button.hovered"), engine.Sprite("ui.button.disabled"));
        var label = Label(caption, 0, 0, w, h, 26, image.GameObject);
        label.Bold = true;
        label.OutlineWidth = 1.5f;
        label.OutlineColor = new Color(0.2f, 0.1f, 0.05f, 0.9f);
        label.RectTransform.Stretch();
        return button;
    }

    public Toggle Toggle(string caption, float x, float y, bool on)
    {
        var box = Box(caption, x, y, 260, 56);
        // The 48-pixel square sits 4 down in the 56-high row, (56 - 48) / 2, and the 32-pixel star
        // sits 8 into the square, (48 - 32) / 2. The caption starts at 60 and ends at the row's
        // 260.
        var back = Box("Background", 0, 4, 48, 48, box).AddComponent<Image>();
        back.Color = new Color(0.9f, 0.85f, 0.75f);
        var check = Box("Checkmark", 8, 8, 32, 32, back.GameObject).AddComponent<Image>();
        check.Sprite = engine.Sprite("icon.star.full");
        var toggle = box.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Checkmark = check;
        toggle.IsOn = on;
        Label(caption, 60, 0, 200, 56, 24, box, TextAnchor.MiddleLeft);
        return toggle;
    }

    public InputField InputField(float x, float y, float w, string text, string placeholder)
    {
        var back = Box("InputField", x, y, w, 56).AddComponent<Image>();
        back.Color = new Color(0.96f, 0.93f, 0.86f);
        var field = back.GameObject.AddComponent<InputField>();
        // A 14-pixel margin on both sides takes 28 off the width: a 300-wide field leaves 272 for
        // text. The dark colours below replace Label's pale one, which would hardly show on this
        // light background.
        var shown = Label("", 14, 0, w - 28, 56, 26, back.GameObject, TextAnchor.MiddleLeft);
        shown.Color = new Color(0.15f, 0.1f, 0.05f);
        shown.Wrap = false;
        var hint = Label(placeholder, 14, 0, w - 28, 56, 26, back.GameObject, TextAnchor.MiddleLeft);
        hint.Color = new Color(0.4f, 0.35f, 0.3f, 0.8f);
        field.TextComponent = shown;
        field.Placeholder = hint;
        // Set after the text and placeholder components are attached, so the field already has
        // both when it receives its content.
        field.Text = text;
        return field;
    }

    public Dropdown Dropdown(float x, float y, float w, string[] options, int value)
    {
        var back = Picture("Dropdown", "ui.button.normal", x, y, w, 56);
        var dropdown = back.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = back;
        var caption = Label("", 16, 0, w - 32, 56, 24, back.GameObject, TextAnchor.MiddleLeft);
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = 44;
        dropdown.ItemFontSize = 22;
        // Options go in before Value, so the index refers to an entry that exists.
        dropdown.AddOptions(options);
        dropdown.Value = value;
        return dropdown;
    }
}

/*
 * Builds the options board for a window and wires its widgets into an OptionView, which other code
 * then drives. Build makes the board, turns the context into two flags, stores the on and off
 * icons, and lays out the sound rows, the display settings, the key list and the Back button from
 * top to bottom. Row makes one switch with its volume, and uses Slider, which other scenes can
 * call as well. Positions are fixed numbers inside a 1100x900 frame, so moving one block means
 * checking its neighbours.
 */
using System.Numerics;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The options board of every window: music and sound switches with their volumes, and the battle keys.</summary>
public static class OptionViewBuilder
{
    /// <summary>
    /// Says which window the board is built for; Build reduces it to the view's two flags.
    /// </summary>
    public enum Context
    {
        MainMenu,
        Campaign,
        Game,
    }

    /// <summary>The battle's keys as the options list them.</summary>
    public static readonly (string Key, string Action)[] Keys =
    {
        ("Space", "stop / carry on"),
        ("F", "fast / normal speed"),
        ("G", "send the next wave now"),
        ("1 - 4", "spells"),
        ("Esc", "pause, back, cancel a spell"),
    };

    public static OptionView Build(UiBuilder ui, GameObject window, Context context, int backTo)
    {
        const float width = 1100, height = 900;
        var (view, frame) = GameWindowViews.Board<OptionView>(ui, window, "Options", backTo, width, height);
        // MainMenu sets the first flag, Game the second, and Campaign leaves both false.
        view.IsMainMenu = context == Context.MainMenu;
        view.isGameMode = context == Context.Game;

        view.musicImageNormalOn = ui.Sprite("icon.music");
        view.musicImageNormalOff = ui.Sprite("icon.music.off");
        // The pressed pictures reuse the normal ones, so pressing a switch brings no different
        // icon.
        view.musicImagePressedOn = view.musicImageNormalOn;
        view.musicImagePressedOff = view.musicImageNormalOff;
        view.soundImageNormalOn = ui.Sprite("icon.sound");
        view.soundImageNormalOff = ui.Sprite("icon.sound.off");
        view.soundImagePressedOn = view.soundImageNormalOn;
        view.soundImagePressedOff = view.soundImageNormalOff;

        (view.musicToggle, view.musicText, view.musicVolumeSlider, view.musicVolumeText) = Row(ui, frame, "music", "icon.music", OptionView.MusicOnText, 120);
        (view.soundToggle, view.soundText, view.soundVolumeSlider, view.soundVolumeText) = Row(ui, frame, "sound", "icon.sound", OptionView.SoundOnText, 245);

        // Display: fullscreen on or off, and the window's size while windowed.
        ui.Text(frame, "DisplayTitle", "Display", 120, 380, 300, 50, 34, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        // The empty label stops UiBuilder.Toggle from making its own text; the text added on the
        // next line is kept in a field, so the view can reword it when the state changes. The
        // vsync and gold pop-up toggles work the same way.
        view.fullscreenToggle = ui.Toggle(frame, "fullscreenToggle", "", 120, 440, 320, 90);
        view.fullscreenText = ui.Text(view.fullscreenToggle.GameObject, "fullscreenText", OptionView.FullscreenOffText, 12, 6, 296, 72, 32, UiBuilder.TextLight, bold: true).WithOutline();
        view.vsyncToggle = ui.Toggle(frame, "vsyncToggle", "", 620, 372, 290, 64);
        view.vsyncText = ui.Text(view.vsyncToggle.GameObject, "vsyncText", OptionView.VSyncOnText, 12, 4, 266, 56, 28, UiBuilder.TextLight, bold: true).WithOutline();
        ui.Text(frame, "WindowLabel", "Window", 480, 440, 140, 90, 30, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        // The two arrows frame the size text: 620 to 700, then text from 705 to 905, then 910 to
        // 990.
        view.smallerWindowButton = ui.IconButton(frame, "smallerWindowButton", "icon.prev", 620, 445, 80);
        view.windowSizeText = ui.Text(frame, "windowSizeText", "1280 x 720", 705, 440, 200, 90, 32, UiBuilder.TextDark, bold: true);
        view.largerWindowButton = ui.IconButton(frame, "largerWindowButton", "icon.next", 910, 445, 80);

        ui.Text(frame, "KeysTitle", "Keys in battle", 120, 560, width - 240, 50, 34, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        // Sits on the same line as the "Keys in battle" title, whose box reaches across it; the
        // click still arrives because texts do not take raycasts.
        view.goldPopupsToggle = ui.Toggle(frame, "goldPopupsToggle", "", 620, 550, 340, 60);
        view.goldPopupsText = ui.Text(view.goldPopupsToggle.GameObject, "goldPopupsText", OptionView.GoldPopupsOnText, 12, 6, 316, 42, 28, UiBuilder.TextLight, bold: true).WithOutline();
        for (var i = 0; i < Keys.Length; i++)
        {
            // Two columns, so the keys leave room for the display settings.
            var (key, action) = Keys[i];
            // The first three keys fill the left column and the rest the right. For i = 4 that
            // gives column 1, x 540 and y 612 + (4 - 3) * 42 = 654. A sixth key still fits, but a
            // seventh would start at 738 and overlap the Back button at 750.
            var column = i < 3 ? 0 : 1;
            var x = 140 + column * 400;
            var y = 612 + (i - column * 3) * 42;
            ui.Text(frame, "Key" + i, key, x, y, 90, 40, 26, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
            // In the left column the action runs from 230 to 530, just short of the right column
            // at 540; the right one has room for 400.
            ui.Text(frame, "Action" + i, action, x + 90, y, column == 0 ? 300 : 400, 40, 26, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        }

        view.BackButton = ui.Button(frame, "BackButton", "Back", width / 2 - 150, height - 150, 300, 90);
        // Back starts hidden, so other code must activate it where it is wanted.
        view.BackButton.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Returns the widgets in the order that Build unpacks them into the view's fields; swapping
    /// two of a type would go unnoticed by the compiler. Text, slider and value are all centred on
    /// y + 58, the middle of the 116 high switch.
    /// </summary>
    private static (Toggle Toggle, Text Label, Slider Volume, Text Value) Row(UiBuilder ui, GameObject frame, string name, string icon, string label, float y)
    {
        var toggle = ui.Toggle(frame, name + "Toggle", "", 120, y, 116, 116);
        // Unties the glow from the on state, so on and off must show through the icon, for which
        // Build stores separate sprites.
        toggle.Checkmark = null;
        var picture = ui.Image(toggle.GameObject, "Icon", 20, 18, 76, 76, icon);
        // Moves the tint from the wooden plaque to the icon; otherwise hover and press would
        // colour the plaque.
        toggle.TargetGraphic = picture;
        toggle.Transition = Transition.ColorTint;
        var text = ui.Text(frame, name + "Text", label, 260, y + 8, 280, 100, 36, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        var slider = Slider(ui, frame, name + "Volume", 540, y + 38, 330, 40);
        var value = ui.Text(frame, name + "VolumeText", "100", 890, y + 8, 100, 100, 36, UiBuilder.TextDark, TextAnchor.MiddleRight, bold: true);
        return (toggle, text, slider, value);
    }

    /// <summary>A horizontal 0..1 slider: a framed groove, a fill and a round handle.</summary>
    public static Slider Slider(UiBuilder ui, GameObject parent, string name, float x, float y, float w, float h)
    {
        var groove = ui.Sliced(parent, name, x, y, w, h, "hud.village.bar.frame", 20);
        var area = ui.Box(groove.GameObject, "FillArea", 10, 8, w - 20, h - 16);
        var fill = ui.Image(area, "Fill", 0, 0, w - 20, h - 16, "ui.ammobar.fill");
        // UiBuilder.Image keeps a sprite's proportions, which would stop the bar from stretching
        // with the value.
        fill.PreserveAspect = false;
        var fillRect = fill.RectTransform;
        fillRect.Pivot = Vector2.Zero;
        // Anchors at opposite corners with no extra size make the fill cover its area whatever its
        // size, replacing the fixed placing done by Image.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.SizeDelta = Vector2.Zero;
        var handleArea = ui.Box(groove.GameObject, "HandleArea", 10, 0, w - 20, h);
        var handle = ui.Image(handleArea, "Handle", 0, 0, h + 12, h + 12, "icon.coin");
        var handleRect = handle.RectTransform;
        // Anchored at the right end, halfway up, which matches the full value set below. The
        // handle is a square of h + 12, so 52 for a groove 40 high.
        handleRect.AnchorMin = new Vector2(1, 0.5f);
        handleRect.AnchorMax = new Vector2(1, 0.5f);
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
        handleRect.AnchoredPosition = Vector2.Zero;
        var slider = groove.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        // Set after both rects are assigned, and without notifying, so building the slider does
        // not count as a volume change.
        slider.SetValueWithoutNotify(1f);
        ui.AddFocusRim(slider, w, h);
        return slider;
    }
}

using System.Numerics;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The options board of every window: music and sound switches with their volumes, and the battle keys.</summary>
public static class OptionViewBuilder
{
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
        ("Esc", "pause menu, back, cancel a spell"),
    };

    public static OptionView Build(UiBuilder ui, GameObject window, Context context, int backTo)
    {
        const float width = 1100, height = 900;
        var (view, frame) = GameWindowViews.Board<OptionView>(ui, window, "Options", backTo, width, height);
        view.IsMainMenu = context == Context.MainMenu;
        view.isGameMode = context == Context.Game;

        view.musicImageNormalOn = ui.Sprite("icon.music");
        view.musicImageNormalOff = ui.Sprite("icon.music.off");
        view.musicImagePressedOn = view.musicImageNormalOn;
        view.musicImagePressedOff = view.musicImageNormalOff;
        view.soundImageNormalOn = ui.Sprite("icon.sound");
        view.soundImageNormalOff = ui.Sprite("icon.sound.off");
        view.soundImagePressedOn = view.soundImageNormalOn;
        view.soundImagePressedOff = view.soundImageNormalOff;

        (view.musicToggle, view.musicText, view.musicVolumeSlider) = Row(ui, frame, "music", "icon.music", OptionView.MusicOnText, 150);
        (view.soundToggle, view.soundText, view.soundVolumeSlider) = Row(ui, frame, "sound", "icon.sound", OptionView.SoundOnText, 290);

        ui.Text(frame, "KeysTitle", "Keys in battle", 120, 420, width - 240, 50, 34, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, action) = Keys[i];
            var y = 474 + i * 48;
            ui.Text(frame, "Key" + i, key, 140, y, 180, 44, 28, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
            ui.Text(frame, "Action" + i, action, 330, y, width - 460, 44, 28, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        }

        view.BackButton = ui.Button(frame, "BackButton", "Back", width / 2 - 170, height - 160, 340, 100);
        view.BackButton.GameObject.SetActive(false);
        return view;
    }

    private static (Toggle Toggle, Text Label, Slider Volume) Row(UiBuilder ui, GameObject frame, string name, string icon, string label, float y)
    {
        var toggle = ui.Toggle(frame, name + "Toggle", "", 120, y, 116, 116);
        toggle.Checkmark = null;
        var picture = ui.Image(toggle.GameObject, "Icon", 20, 18, 76, 76, icon);
        toggle.TargetGraphic = picture;
        toggle.Transition = Transition.ColorTint;
        var text = ui.Text(frame, name + "Text", label, 260, y + 8, 280, 100, 36, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        var slider = Slider(ui, frame, name + "Volume", 560, y + 38, 400, 40);
        return (toggle, text, slider);
    }

    /// <summary>A horizontal 0..1 slider: a framed groove, a fill and a round handle.</summary>
    public static Slider Slider(UiBuilder ui, GameObject parent, string name, float x, float y, float w, float h)
    {
        var groove = ui.Sliced(parent, name, x, y, w, h, "hud.village.bar.frame", 20);
        var area = ui.Box(groove.GameObject, "FillArea", 10, 8, w - 20, h - 16);
        var fill = ui.Image(area, "Fill", 0, 0, w - 20, h - 16, "ui.ammobar.fill");
        fill.PreserveAspect = false;
        var fillRect = fill.RectTransform;
        fillRect.Pivot = Vector2.Zero;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.SizeDelta = Vector2.Zero;
        var handleArea = ui.Box(groove.GameObject, "HandleArea", 10, 0, w - 20, h);
        var handle = ui.Image(handleArea, "Handle", 0, 0, h + 12, h + 12, "icon.coin");
        var handleRect = handle.RectTransform;
        handleRect.AnchorMin = new Vector2(1, 0.5f);
        handleRect.AnchorMax = new Vector2(1, 0.5f);
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
        handleRect.AnchoredPosition = Vector2.Zero;
        var slider = groove.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        slider.SetValueWithoutNotify(1f);
        ui.AddFocusRim(slider, w, h);
        return slider;
    }
}

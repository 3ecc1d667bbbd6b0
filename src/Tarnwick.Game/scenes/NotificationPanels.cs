/*
 * Builds the pop-up panels and hands their widgets to the notification objects held by one
 * NotificationController. Build creates the controller and a canvas, then calls one method per
 * panel; each draws its panel and stores the live widgets in that notification's fields. All but
 * the achievement banner start from Modal, which supplies the dim backdrop, the frame and the
 * title. Each panel is left inactive, so nothing shows until other code activates it.
 */
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The pop-up panels drawn over every window.</summary>
public static class NotificationPanels
{
    public static void Build(UiBuilder ui, GameObject parent)
    {
        // The controller's notification objects are read right after AddComponent, so they must
        // exist by then; a null one would throw as soon as its panel method assigns a field.
        var holder = ui.Engine.CreateObject("NotificationController", parent);
        var controller = holder.AddComponent<NotificationController>();
        // 800 is above the 700 of the story and tutorial canvases, so a pop-up lies over those
        // too.
        var canvas = ui.Canvas("Notifications", holder, sortingOrder: 800);

        LevelPanel(ui, canvas, controller.levelNotification);
        RavenPanel(ui, canvas, controller.ravenNotification);
        PollPanel(ui, canvas, controller.poolNotification);
        RatePanel(ui, canvas, controller.rateAppNotification);
        SharePanel(ui, canvas, controller.shareNotification);
        MessagePanel(ui, canvas, controller.messageNotification);
        AchievementPanel(ui, canvas, controller.achievementNotification);
    }

    /// <summary>A dimmed backdrop with a framed board; answers the board.</summary>
    private static GameObject Modal(UiBuilder ui, GameObject canvas, Notification n, string name, float w, float h, string title)
    {
        var panel = ui.Fill(canvas, name);
        // Shade blocks raycasts by default, so while the panel is up, clicks beside the board stop
        // here instead of reaching the window below.
        ui.Shade(panel, "Dim", new Color(0, 0, 0, 0.55f));
        // Centres the board on the 1920x1080 canvas: a 900x560 board lands at x 510, y 260.
        var frame = ui.Frame(panel, "Frame", (1920 - w) / 2, (1080 - h) / 2, w, h);
        n.panel = panel;
        n.titleText = ui.Title(frame, "titleText", title, 60, 40, w - 120, 90, 56);
        // The panel is already inactive when the caller adds its own widgets to the returned
        // frame; they stay hidden with it.
        panel.SetActive(false);
        return frame;
    }

    private static void MessagePanel(UiBuilder ui, GameObject canvas, MessageNotification n)
    {
        var frame = Modal(ui, canvas, n, "MessageNotification", 900, 560, MessageNotification.DefaultTitle);
        n.messageText = ui.Text(frame, "messageText", "", 90, 150, 720, 240, 30);
        n.closeButton = ui.Button(frame, "closeButton", "OK", 270, 410, 360, 100);
    }

    /// <summary>A banner under the battle bar that lets clicks through: the battle goes on under it.</summary>
    private static void AchievementPanel(UiBuilder ui, GameObject canvas, AchievementNotification n)
    {
        // Centred across the screen, as 560 + 800 + 560 = 1920. It skips Modal because that would
        // add a blocking backdrop; each image here has raycasts off, so the banner catches no
        // clicks.
        var panel = ui.Box(canvas, "AchievementNotification", 560, 130, 800, 190);
        var board = ui.Sliced(panel, "Board", 0, 0, 800, 190, "ui.frame.wood", 56, raycast: false).GameObject;
        ui.Sliced(board, "Parchment", 30, 30, 740, 130, "ui.panel.parchment", 40, raycast: false);
        ui.Image(board, "Ring", 40, 25, 140, 140, "map.place.current");
        // Shares its centre with the ring: 62 + 48 and 40 + 70 both give 110 across, 47 + 48 and
        // 25 + 70 both give 95 down.
        n.achievementImage = ui.Image(board, "achievementImage", 62, 47, 96, 96, "icon.trophy");
        ui.Text(board, "Heading", "Achievement unlocked!", 190, 36, 570, 40, 26, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        n.titleText = ui.Text(board, "titleText", "", 190, 74, 570, 50, 38, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        n.messageText = ui.Text(board, "messageText", "", 190, 122, 570, 36, 22, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        n.panel = panel;
        panel.SetActive(false);
    }

    private static void RatePanel(UiBuilder ui, GameObject canvas, RateAppNotification n)
    {
        var frame = Modal(ui, canvas, n, "RateAppNotification", 960, 600, "Enjoying Tarnwick?");
        ui.Image(frame, "Stars", 330, 130, 300, 100, "map.stars.3");
        n.messageText = ui.Text(frame, "messageText",
            "If the village's defence pleases you, tell others about it.\nWe will not ask again, whatever you answer.", 90, 240, 780, 150, 30);
        n.confirmButton = ui.Button(frame, "confirmButton", "Gladly", 120, 430, 340, 100);
        n.closeButton = ui.Button(frame, "closeButton", "Not now", 500, 430, 340, 100);
    }

    private static void PollPanel(UiBuilder ui, GameObject canvas, PoolNotification n)
    {
        var frame = Modal(ui, canvas, n, "PoolNotification", 1000, 760, "The Elders Ask");
        n.poolImage = ui.Image(frame, "poolImage", 80, 140, 140, 140, "icon.question");
        n.messageText = ui.Text(frame, "messageText", "Which foe should the next war bring to the village?", 240, 140, 680, 140, 32, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        var group = frame.AddComponent<ToggleGroup>();
        // The options are built switched off, and this lets the group stay with none chosen, so
        // the poll can open without a preset answer.
        group.AllowSwitchOff = true;
        string[] options = ["Giant siege beasts", "Sneaky shadow elves", "Armoured river boats"];
        // Sized from the options list, so a button's index is also the index of its answer.
        n.poolRadioButtons = new Toggle?[options.Length];
        for (var i = 0; i < options.Length; i++)
        {
            // Options step down by 100 from 290, so three end up at 290, 390 and 490. A fourth
            // would start at 590 and run into the buttons at 598.
            var t = BetweenBattleViews.RadioOption(ui, frame, "poolRadioButton" + i, options[i], 200, 290 + i * 100);
            t.Group = group;
            n.poolRadioButtons[i] = t;
        }
        n.castVoteButton = ui.Button(frame, "castVoteButton", "Cast vote", 120, 598, 340, 90);
        n.closeButton = ui.Button(frame, "closeButton", "Later", 540, 598, 340, 90);
    }

    private static void RavenPanel(UiBuilder ui, GameObject canvas, RavenNotification n)
    {
        var frame = Modal(ui, canvas, n, "RavenNotification", 900, 620, "Medallions!");
        // Both sprites are kept on the notification so imageRaven can change its picture later; it
        // starts with the same icon as spriteMedallions.
        n.spriteMedallions = ui.Sprite("icon.medallion");
        n.spriteRaven = ui.Sprite("icon.horn");
        n.imageRaven = ui.Image(frame, "imageRaven", 300, 140, 130, 130, "icon.medallion");
        n.numberOfText = ui.Text(frame, "numberOfText", "0", 440, 140, 200, 130, 64, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        n.messageText = ui.Text(frame, "messageText", "", 90, 290, 720, 150, 30);
        n.closeButton = ui.Button(frame, "closeButton", "OK", 270, 470, 360, 100);
    }

    private static void SharePanel(UiBuilder ui, GameObject canvas, ShareNotification n)
    {
        var frame = Modal(ui, canvas, n, "ShareNotification", 1000, 620, "Share");
        n.messageText = ui.Text(frame, "messageText", "", 90, 140, 820, 300, 28);
        n.facebookButton = ui.Button(frame, "facebookButton", "Done", 320, 470, 360, 100);
        // The width given here must match the one given to Modal, since the button is placed from
        // the right edge: 1000 - 110 puts it at x 890.
        n.closeButton = ui.CloseButton(frame, 1000);
    }

    private static void LevelPanel(UiBuilder ui, GameObject canvas, LevelNotification n)
    {
        // Title and message both start empty, so their words must be set from outside before the
        // panel is worth showing.
        var frame = Modal(ui, canvas, n, "LevelNotification", 1000, 620, "");
        n.messageText = ui.Text(frame, "messageText", "", 90, 140, 820, 300, 30);
        n.closeButton = ui.Button(frame, "closeButton", "To battle!", 320, 470, 360, 100);
    }
}

/*
 * Builds the object trees for three horde screens and returns each one's view component with its
 * fields pointing at the new controls. The methods are independent and keep no state between
 * calls: the caller passes the UiBuilder and the parent window. The map view is laid out directly,
 * while the other two start from the shared frames in WindowTemplates and GameWindowViews and add
 * their contents to those. No click handler is attached and no run data is read here, so texts
 * hold blanks or zeros until other code fills them through the returned fields.
 */
using Tarnwick.Game.Horde;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The horde's views: its map and the last step before a run (campaign window), and the run's result (game window).</summary>
public static class HordeViews
{
    public static MapHordeModeView BuildMapHordeModeView(UiBuilder ui, GameObject window)
    {
        var viewObject = ui.Fill(window, nameof(MapHordeModeView));
        var view = viewObject.AddComponent<MapHordeModeView>();
        view.titleView = "The Horde";
        var picture = ui.Image(viewObject, "hordeMap", 0, 0, 1920, 1080, "map.horde");
        // Lets the picture stretch to the full 1920 by 1080 area instead of keeping its own
        // proportions.
        picture.PreserveAspect = false;
        view.hordeMap = picture.GameObject;

        var bottom = ui.Sliced(viewObject, "ButtomPanel", 40, 130, 900, 110, "ui.frame.wood", 56, raycast: true).GameObject;
        ui.Text(bottom, "Title", "The Long Road", 40, 12, 330, 86, 36, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
        // Starts empty, to the right of the title, which ends at x 370; the view's field is the
        // handle for filling it.
        view.bestRunText = ui.Text(bottom, "bestRunText", "", 370, 12, 500, 86, 26, UiBuilder.TextLight, TextAnchor.MiddleLeft).WithOutline(1.5f);
        view.ButtomPanel = bottom;

        var drums = ui.Button(viewObject, "theDrumsOfWarButton", "", 1290, 880, 420, 130);
        ui.Image(drums.GameObject, "Icon", 24, 20, 90, 90, "icon.horn");
        ui.Text(drums.GameObject, "Label", "Drums of War", 116, 10, 270, 110, 38, UiBuilder.TextLight, bold: true).WithOutline();
        view.theDrumsOfWarButton = drums;
        return view;
    }

    /// <summary>What the waves pay, the best run, and "To War!".</summary>
    public static DifficultyHordeModeView BuildDifficultyHordeModeView(UiBuilder ui, GameObject window, int backTo)
    {
        const float width = 1200, height = 760;
        var view = WindowTemplates.FramedView<DifficultyHordeModeView>(ui, window, "The Horde Is Coming", backTo, width, height);
        // Looks the frame up by name, so the template has to create a child called "Frame";
        // without it the next line fails on null.
        var frame = view.GameObject.Find("Frame")!;
        frame.AddComponent<UiOffset>();
        ui.Text(frame, "About", "The waves never end. Hold the village as long as you can: every tenth wave pays medallions when the run is over.",
            110, 130, width - 220, 110, 28, UiBuilder.TextDark);
        // Thresholds come from HordeModeRewards, but the medallion amounts are literals and do not
        // follow a change made there. The wave number also becomes part of the card's object name,
        // so thresholds should differ.
        var tiers = new[] { ((int)HordeModeRewards.FirstThreshold, 5), ((int)HordeModeRewards.SecondThreshold, 10), ((int)HordeModeRewards.ThirdThreshold, 15), ((int)HordeModeRewards.FourthThreshold, 20) };
        const float cardWidth = 220, gap = 25;
        // Centres the row of four cards: (1200 - 880 - 75) / 2 = 122.5. Cards then start at 122.5,
        // 367.5, 612.5 and 857.5, and the last ends at 1077.5, leaving the same margin on the
        // right. The 4 and 3 are fixed, so another tier needs them changed too.
        var left = (width - 4 * cardWidth - 3 * gap) / 2;
        for (var i = 0; i < tiers.Length; i++)
        {
            var (wave, medallions) = tiers[i];
            var card = ui.Sliced(frame, "Tier" + wave, left + i * (cardWidth + gap), 260, cardWidth, 220, "ui.button.normal", 30, raycast: false).GameObject;
            ui.Text(card, "Wave", "Wave " + wave, 0, 14, cardWidth, 56, 32, UiBuilder.TextLight, bold: true).WithOutline();
            ui.Image(card, "Medallion", 30, 78, 80, 80, "icon.medallion");
            ui.Text(card, "Reward", "+" + medallions, 112, 78, 90, 80, 40, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
            ui.Text(card, "Reach", "reach it", 0, 160, cardWidth, 44, 24, UiBuilder.TextLight).WithOutline(1.5f);
        }
        view.playButton = ui.Button(frame, "playButton", "To War!", width / 2 - 200, height - 220, 400, 120, 44);
        // Built inactive, so the button stays hidden until other code activates it through the
        // view.
        view.playButton.GameObject.SetActive(false);
        return view;
    }

    /// <summary>The result: points, wave reached, invaders, medallions, best score; again, ranks, menu.</summary>
    public static LoseHordeView BuildLoseHordeView(UiBuilder ui, GameObject window, GameObject topPanel)
    {
        const float width = 1200, height = 900;
        var (view, frame) = GameWindowViews.Board<LoseHordeView>(ui, window, "The Horde Broke Through", -1, width, height);
        // The top panel is only stored on the view; it is created by the caller, not here.
        view.TopPanel = topPanel;
        // Order matters: the texts are handed to the view's fields by position, and index 3 is
        // styled as the medallions row. Moving or inserting a row means changing both places. Name
        // also serves as the stem for the icon and label object names.
        var rows = new (string Name, string Label, string Icon)[]
        {
            ("pointsText", "Points", "icon.trophy"),
            ("wavesText", "Wave reached", "icon.wave"),
            ("invadersText", "Invaders slain", "icon.sword"),
            ("medallionsText", "Medallions", "icon.medallion"),
            ("bestScoreText", "Best score", "icon.star.full"),
        };
        var texts = new Text[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // Below the title and the replay button beside it, above the buttons.
            var y = 244 + i * 88f;
            ui.Image(frame, rows[i].Name + "Icon", 240, y, 76, 76, rows[i].Icon);
            ui.Text(frame, rows[i].Name + "Label", rows[i].Label, 340, y, 400, 76, 36, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
            // Only the medallions value, at index 3, is gold and gets an outline. The "0" is a
            // placeholder shown until a result is written.
            texts[i] = ui.Text(frame, rows[i].Name, "0", 740, y, 260, 76, 40, i == 3 ? UiBuilder.Gold : UiBuilder.TextDark, TextAnchor.MiddleRight, bold: true);
            if (i == 3) texts[i].WithOutline();
        }
        (view.pointsText, view.wavesText, view.invadersText, view.medallionsText, view.bestScoreText) = (texts[0], texts[1], texts[2], texts[3], texts[4]);

        // Splits the width inside 100-unit margins into three slots of about 333. Each button is
        // 20 narrower than its slot, which forms the gap to the next one.
        var w = (width - 200) / 3;
        // Top edge of the buttons, 700. The fifth row starts at 244 + 4 * 88 = 596 and ends at
        // 672, so a sixth would run into them.
        const float buttons = height - 200;
        view.restartButton = GameWindowViews.IconLabelButton(ui, frame, "restartButton", "Again", "icon.restart", 100, buttons, w - 20);
        view.leaderboardButton = GameWindowViews.IconLabelButton(ui, frame, "leaderboardButton", "Ranks", "icon.leaderboard", 100 + w, buttons, w - 20);
        view.mainMenuButton = GameWindowViews.IconLabelButton(ui, frame, "mainMenuButton", "Menu", "icon.home", 100 + 2 * w, buttons, w - 20);
        view.shareButton = GameWindowViews.IconLabelButton(ui, frame, "shareButton", "Share", "icon.next", width - 340, 40, 240);
        // The share button starts hidden but is still assigned, so other code can show it without
        // building it.
        view.shareButton.GameObject.SetActive(false);
        return view;
    }
}

/*
 * Builds the leaderboard panel once, with its tabs, scrolling table and own-records box, and hands
 * every control to a LeaderboardsView. Build creates no data rows: it leaves an empty content box
 * and two row templates on the view for other code to fill the table from. Header and Row both
 * read the columns table, which keeps headings and cells aligned. The view sits on a holder object
 * above the canvas, so switching off the canvas does not deactivate the view itself.
 */
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The leaderboard panel over the windows: tabs down the left, the rows, the player's own records below.</summary>
public static class LeaderboardScreen
{
    /// <summary>
    /// Height of both row templates. The viewport is 440 high, so exactly ten rows fit at 44.
    /// </summary>
    public const float RowHeight = 44;
    private const float rowWidth = 1000;

    public static LeaderboardsView Build(UiBuilder ui, GameObject parent)
    {
        var holder = ui.Engine.CreateObject("LeaderboardsView", parent);
        var canvas = ui.Canvas("LeaderboardPanel", holder, sortingOrder: 700);
        // The view must exist before the loops below, which read its titles and write into its
        // button, glow and record arrays; each of these needs at least four entries.
        var view = holder.AddComponent<LeaderboardsView>();
        view.panel = canvas;
        ui.Shade(canvas, "Dim", new Color(0, 0, 0, 0.5f));
        var frame = ui.Frame(canvas, "Frame", 190, 70, 1540, 960);
        view.leaderboardText = ui.Title(frame, "leaderboardText", "This Week", 300, 52, 940, 90, 60);
        view.closeButton = ui.CloseButton(frame, 1540);

        // Tabs start at y 170, 290, 410 and 530, the last ending at 630, just above the refresh
        // button at 670. A fifth tab would overlap it.
        for (var i = 0; i < 4; i++)
        {
            var tab = ui.Button(frame, "Tab" + i, view.leaderboardTitles[i], 70, 170 + i * 120, 300, 100, 30);
            // The glow covers the whole tab, so it takes no raycasts and leaves them to the
            // button. It starts hidden; index i pairs it with its tab.
            var glow = ui.Sliced(tab.GameObject, "imageButton", 0, 0, 300, 100, "ui.button.hovered", 30, raycast: false);
            glow.Color = new Color(1f, 0.86f, 0.45f, 0.9f);
            glow.GameObject.SetActive(false);
            // The label stays on top of the glow.
            var label = tab.GameObject.Find("Label");
            // Detaching and reattaching makes the label the last child, drawn after the glow. If
            // no label is found, both calls are skipped.
            label?.SetParent(null);
            label?.SetParent(tab.GameObject);
            view.leftButtons[i] = tab;
            view.imageButtons[i] = glow;
        }
        view.refreshButton = ui.Button(frame, "refreshButton", "Refresh", 70, 670, 300, 100, 32);
        view.ShareButton = ui.Button(frame, "ShareButton", "Share", 70, 790, 300, 100, 32);

        var table = ui.Box(frame, "Table", 420, 150, rowWidth + 40, 520);
        Header(ui, table);
        // Starts below the 50-high header, which is a sibling and therefore stays put while the
        // rows scroll.
        var viewport = ui.Box(table, "Viewport", 0, 56, rowWidth, 440);
        viewport.AddComponent<RectMask>();
        // Height starts at zero, so whatever adds rows also has to give the content its height for
        // scrolling to work.
        var content = ui.Box(viewport, "content", 0, 0, rowWidth, 0);
        view.content = content;
        var scroll = table.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        scroll.Content = content.GetComponent<RectTransform>();
        var bar = ui.Sliced(table, "Scrollbar", rowWidth + 8, 56, 28, 440, "ui.healthbar.frame", 8);
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        // The handle starts at the full track height, 440.
        var handle = ui.Sliced(bar.GameObject, "Handle", 2, 0, 24, 440, "ui.button.normal", 8, raycast: false);
        scrollbar.HandleRect = handle.GetComponent<RectTransform>();
        scrollbar.TargetGraphic = handle;
        scroll.VerticalScrollbar = scrollbar;
        var top = canvas.AddComponent<StartFixed>();
        top.Scrollbar = scrollbar;

        view.rowTemplate = Row(ui);
        view.dotsRowTemplate = DotsRow(ui);
        view.starsImages = [ui.Sprite("icon.star.full"), ui.Sprite("icon.medallion"), ui.Sprite("icon.trophy")];

        view.hintText = ui.Text(frame, "hintText", "", 420, 690, 1040, 50, 26, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        var records = ui.Sliced(frame, "ownRecords", 420, 745, 1040, 170, "ui.panel.tooltip", 20, raycast: false).GameObject;
        for (var i = 0; i < 4; i++)
            view.ownRecords[i] = ui.Text(records, "Record" + i, "", 24, 8 + i * 39, 990, 39, 26, UiBuilder.TextLight, TextAnchor.MiddleLeft);
        return view;
    }

    /// <summary>
    /// Positions are relative to the row's left edge. The first column starts at 50 to clear the
    /// medal, which ends at 42, and the last ends at 990, within the row width of 1000. Adding a
    /// column also adds a text to each row, breaking the five-text layout described at Row.
    /// </summary>
    private static readonly (string Label, float X, float W)[] columns =
        [("#", 50, 60), ("Name", 120, 380), ("Invaders", 510, 170), ("Waves", 690, 140), ("Score", 840, 150)];

    private static void Header(UiBuilder ui, GameObject table)
    {
        var header = ui.Sliced(table, "Header", 0, 0, rowWidth, 50, "ui.panel.tooltip", 16, raycast: false).GameObject;
        foreach (var (label, x, w) in columns)
            ui.Text(header, "Header" + label, label, x, 0, w, 50, 26, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>A row: image 0 the background, image 1 the medal, then exactly five texts.</summary>
    private static GameObject Row(UiBuilder ui)
    {
        var row = ui.Engine.CreateTemplate("Row");
        row.AddComponent<RectTransform>().Place(default, new System.Numerics.Vector2(rowWidth, RowHeight));
        var background = row.AddComponent<Image>();
        background.Color = new Color(0.55f, 0.38f, 0.2f, 0.25f);
        // Created after the background, which is on the row object itself, so the medal comes
        // second among the images.
        ui.Image(row, "Medal", 6, 4, 36, 36, "icon.medallion");
        foreach (var (label, x, w) in columns)
            ui.Text(row, label, "", x, 0, w, RowHeight, 26, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>
    /// Same size as a data row, so it takes one normal slot in the list, but it holds a single
    /// centred text and no images. Code that expects a medal or five texts cannot use it.
    /// </summary>
    private static GameObject DotsRow(UiBuilder ui)
    {
        var row = ui.Engine.CreateTemplate("DotsRow");
        row.AddComponent<RectTransform>().Place(default, new System.Numerics.Vector2(rowWidth, RowHeight));
        ui.Text(row, "Dots", "...", 0, 0, rowWidth, RowHeight, 30, UiBuilder.TextDark, TextAnchor.MiddleCenter, bold: true);
        return row;
    }
}

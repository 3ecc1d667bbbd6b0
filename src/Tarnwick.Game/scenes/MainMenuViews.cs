using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>The main menu's first view: the word-mark and a board hanging on chains with the menu's buttons.</summary>
public static class MainMenuViews
{
    public static MainMenuView BuildMainMenuView(UiBuilder ui, GameObject window)
    {
        var viewObject = ui.Fill(window, nameof(MainMenuView));
        var view = viewObject.AddComponent<MainMenuView>();
        ui.Image(viewObject, "Logo", 510, 40, 900, 260, "menu.logo");

        var board = ui.Box(viewObject, "Board", 700, 330, 520, 700);
        ui.Image(board, "ChainLeft", 90, -40, 36, 120, "ui.chain").PreserveAspect = false;
        ui.Image(board, "ChainRight", 394, -40, 36, 120, "ui.chain").PreserveAspect = false;
        ui.Sliced(board, "Plank", 0, 40, 520, 640, "ui.frame.wood", 56, raycast: false);

        view.playButton = MenuButton(ui, board, "playButton", "Play", 90, (int)MainMenuViewsEnum.GameModeView);
        view.loreButton = MenuButton(ui, board, "loreButton", "Lore", 230, (int)MainMenuViewsEnum.LoreView);
        view.optionsButton = MenuButton(ui, board, "optionsButton", "Options", 370, (int)MainMenuViewsEnum.OptionView);
        view.quitButton = ui.Button(board, "quitButton", "Quit", 80, 510, 360, 110);
        var quit = view.quitButton.GameObject.AddComponent<QuitButton>();
        view.quitButton.OnClick.AddListener(quit.Quit);
        ui.Text(viewObject, "Version", "Offline play - progress is saved on this computer", 0, 1030, 1900, 40, 24, UiBuilder.TextLight, Platform.UI.TextAnchor.MiddleRight);
        return view;
    }

    private static Platform.UI.Button MenuButton(UiBuilder ui, GameObject board, string name, string label, float y, int view)
    {
        var button = ui.Button(board, name, label, 80, y, 360, 110);
        var go = button.GameObject.AddComponent<BackToView>();
        go.view = view;
        button.OnClick.AddListener(go.Go);
        return button;
    }
}

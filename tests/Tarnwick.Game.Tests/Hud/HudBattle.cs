/*
 * Boots a game to its main menu, starts a campaign level there and returns the game with its
 * window and HUD view; the caller owns the game and must dispose it.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>A booted game with a campaign battle started from the difficulty choice.</summary>
internal static class HudBattle
{
    public static (TestGame Game, GameMenuWindowViewController Window, GameView Hud) Start(
        CampaignLevel level = CampaignLevel.Level_3, Difficulty difficulty = Difficulty.Easy, bool sounds = false, bool pictures = false)
    {
        var game = new TestGame(sounds: sounds, pictures: pictures).UntilMainMenu();
        var window = game.StartCampaignLevel(level, difficulty);
        return (game, window, (GameView)window.GetView((int)GameViewsEnums.GameView)!);
    }

    /// <summary>
    /// Matches the exact clip name; a clip played twice counts twice.
    /// </summary>
    public static int Played(this TestGame game, string clip) => game.Audio.PlayedClips.Count(c => c == clip);
}

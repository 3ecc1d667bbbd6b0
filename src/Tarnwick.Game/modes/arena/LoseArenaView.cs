/*
 * Opening tints the title, shows the lose picture and the buttons and plays the lose sound; once
 * shown, the view pauses the game and hides the close button.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.UI;

/// <summary>The arena lose view: nothing was recorded; again / arena / menu.</summary>
public class LoseArenaView : ArenaResultView
{
    private Color loseColor = new(1f, 72f / 255f, 0f, 1f);
    private Color winColor = new(1f, 151f / 255f, 28f / 255f, 1f);
    public Sprite? loseSprite;

    public override void Open()
    {
        base.Open();
        if (viewTextName != null) viewTextName.Color = loseColor;
        ShowResult(loseSprite);
        ShowButtons(true);
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.LoseGame);
    }

    protected override void OnShown()
    {
        base.OnShown();
        GameSpeeds.Instance?.GameMenuPauseGame();
        HideClose();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // Open changed the title's colour, so hiding puts the win colour back rather than leaving
        // the lose tint on it.
        if (viewTextName != null) viewTextName.Color = winColor;
    }
}

/*
 * Shows the arena win with its buttons and the medallions paid, read from the scene's ArenaManager
 * on opening; once shown, it pauses the game through GameSpeeds.
 */
using System.Globalization;
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The arena win view: the challenge won, what it paid, and again / arena / menu.</summary>
public class WinArenaView : ArenaResultView
{
    public Text? medallionText;

    public override void Open()
    {
        base.Open();
        ShowResult();
        ShowButtons(true);
        // With no ArenaManager in the scene the text reads "+0".
        var paid = Engine.Scene.Get<ArenaManager>()?.MedallionsPaid ?? 0;
        if (medallionText != null) medallionText.Content = "+" + paid.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnShown()
    {
        base.OnShown();
        GameSpeeds.Instance?.GameMenuPauseGame();
        HideClose();
    }
}

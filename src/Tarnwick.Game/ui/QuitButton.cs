using Tarnwick.Platform;

namespace Tarnwick.Game.UI;

/// <summary>Ends the program through the host; headless runs have no host to end.</summary>
public class QuitButton : Component
{
    /// <summary>Asked first when set.</summary>
    public ConfirmPanel? Confirm;

    public void Quit() => Engine.Services.Get<IAppLifetime>()?.Quit();

    public void AskQuit()
    {
        if (Confirm != null) Confirm.Ask("Quit the game? Your progress is saved.", "Quit", Quit);
        else Quit();
    }
}

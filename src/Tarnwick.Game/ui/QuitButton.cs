using Tarnwick.Platform;

namespace Tarnwick.Game.UI;

/// <summary>Ends the program through the host; headless runs have no host to end.</summary>
public class QuitButton : Component
{
    public void Quit() => Engine.Services.Get<IAppLifetime>()?.Quit();
}

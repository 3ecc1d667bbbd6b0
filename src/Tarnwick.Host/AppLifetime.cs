using Tarnwick.Platform;

namespace Tarnwick.Host;

/// <summary>The window's way out, for the main menu's quit button.</summary>
public sealed class AppLifetime(Action quit) : IAppLifetime
{
    public void Quit() => quit();
}

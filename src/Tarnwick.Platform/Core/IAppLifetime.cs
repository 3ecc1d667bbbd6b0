namespace Tarnwick.Platform;

/// <summary>Lets the game ask its host to end the program (the main menu's quit button).</summary>
public interface IAppLifetime
{
    /// <summary>Asks the host to end the program; it ends after the current frame.</summary>
    void Quit();
}

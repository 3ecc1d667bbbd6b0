namespace Tarnwick.Platform;

/// <summary>Lets the game ask its host to end the program (the main menu's quit button).</summary>
public interface IAppLifetime
{
    void Quit();
}

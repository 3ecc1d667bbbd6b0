namespace Tarnwick.Game.Battle;

/// <summary>
/// What the battle needs of the window that holds the HUD and the end views. The window controller implements it.
/// </summary>
public interface IBattleWindow
{
    /// <summary>Opens a view of the game window by its number (3 campaign win, 4 intermediate win, 7 campaign lose).</summary>
    void OpenView(int viewNumber);

    /// <summary>Hands the medallions just earned to the intermediate win view, active or not.</summary>
    void SetMedallionNumber(int medallions);

    /// <summary>Switches the level tutorial toggle, which opens or closes the level's tutorial panel.</summary>
    void SetTutorialToggle(bool isOn);
}

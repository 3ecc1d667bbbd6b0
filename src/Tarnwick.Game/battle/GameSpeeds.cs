using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The battle's speed: the stop, play and fast toggles, and the pause while a window lies over the battle.
/// Everything on game time follows the time scale set here.
/// </summary>
public class GameSpeeds : Singleton<GameSpeeds>
{
    public Speeds CurrentSpeed = Speeds.Normal;
    public bool GameMenuOpen;


    protected override void Start()
    {
        var hud = Hud;
        if (hud == null) return;
        hud.SetSpeedToggles(false, true, false);
        hud.AddSpeedListeners();
    }

    public void SetGameTimescale(Speeds gameSpeed, bool stopTogglePressed, bool playTogglePressed, bool fastTogglePressed)
    {
        Time.TimeScale = (int)gameSpeed;
        CurrentSpeed = gameSpeed;
        var hud = Hud;
        if (hud == null) return;
        DisableSpellToggles();
        hud.SetSpeedToggles(stopTogglePressed, playTogglePressed, fastTogglePressed);
    }

    public void GameMenuPauseGame()
    {
        Time.TimeScale = 0;
        GameMenuOpen = true;
    }

    public void GameMenuResumeGame()
    {
        Time.TimeScale = (int)CurrentSpeed;
        GameMenuOpen = false;
    }

    /// <summary>Takes the time scale from the toggles as they stand.</summary>
    public void SetActualSpeedGUI()
    {
        var hud = Hud;
        if (hud == null)
        {
            Time.TimeScale = (int)CurrentSpeed;
            return;
        }

        if (hud.IsSpeedToggleOn(Speeds.Paused)) Time.TimeScale = 0;
        else if (hud.IsSpeedToggleOn(Speeds.Normal)) Time.TimeScale = 1;
        else if (hud.IsSpeedToggleOn(Speeds.Fast)) Time.TimeScale = 2;
    }

    public void DisableSpellToggles()
    {
        Spells.SpellManager.Instance?.DeactivateSpells(Data.SpellName.HailOfArrows, Time.TimeScale == 0);
    }

    // For a lesson or mode that must keep the speed fixed; none does yet.
    public void DisableSpeedToggles() => Hud?.HideSpeedToggles();

    protected override void OnDestroy()
    {
        Time.TimeScale = 1;
    }

    private IBattleHud? Hud => Engine.Scene.Get<IBattleHud>();
}

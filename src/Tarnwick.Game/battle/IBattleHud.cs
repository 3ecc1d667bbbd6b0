namespace Tarnwick.Game.Battle;

/// <summary>
/// What the battle needs of the in-game screen. The HUD view implements it and is found as a component on an
/// active object; with no HUD in the scene the battle runs on without one.
/// </summary>
public interface IBattleHud
{
    /// <summary>Gold, ammunition and points as decimal integers; the wave counter only when <paramref name="wave"/> is above 0.</summary>
    void SetGameDetails(int gold, int ammo, int points, int wave, int wavesTotal);

    /// <summary>The village damage bar: 0 intact, 1 fallen.</summary>
    void SetVillageHealth(float percentage);

    /// <summary>Shows or hides the points display (Horde only).</summary>
    void ShowPoints(bool show);

    /// <summary>Wires the Go-now toggle to the current mode's go-now; once per level.</summary>
    void AddGoNowListener();

    /// <summary>Sets the Go-now toggle's state and whether it can be pressed.</summary>
    void SetGoNowToggle(bool isOn, bool interactable);

    /// <summary>Plays the Go-now glow, or its stop.</summary>
    void GoNowGlowAnimation(bool isGlow);

    /// <summary>Opens the campaign's closing story.</summary>
    void FinishCampaign();

    /// <summary>Wires the three speed toggles to the game speed; once per level.</summary>
    void AddSpeedListeners();

    /// <summary>Each speed toggle shows its flag and is pressable exactly when its flag is off.</summary>
    void SetSpeedToggles(bool stopTogglePressed, bool playTogglePressed, bool fastTogglePressed);

    /// <summary>Whether the toggle of that speed is on.</summary>
    bool IsSpeedToggleOn(Speeds speed);

    /// <summary>Hides the three speed toggles.</summary>
    void HideSpeedToggles();

    /// <summary>A wave that marks a reward tier has started: says what the run will pay (Horde).</summary>
    void AnnounceMedallions(int wave, int medallions) { }
}

/*
 * Records the battle's calls to its screen in public fields, so that tests can assert on what a
 * player would have seen. Most setters overwrite the last value, while listener calls are counted
 * and medallion announcements are appended in order. AddSpeedListeners and HideSpeedToggles leave
 * no trace.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Platform;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>Stands in for the in-game screen and keeps what the battle showed on it.</summary>
internal sealed class RecordingHud : Component, IBattleHud
{
    public int Gold;
    public int Ammo;
    public int Points;
    public string WaveText = "";
    public float VillageHealth;
    /// <summary>
    /// Null until ShowPoints is first called, which tells "never set" from "hidden".
    /// </summary>
    public bool? PointsShown;
    public bool GoNowOn;
    public bool GoNowInteractable;
    public bool Glowing;
    public bool CampaignFinished;
    public int GoNowListeners;
    public bool[] SpeedOn = new bool[3];
    public bool[] SpeedInteractable = [true, true, true];

    /// <summary>
    /// A wave of 0 or less keeps the previous text. Wave 2 of 2 gives "2/2"; wave 3 with a total of
    /// 0 gives "3".
    /// </summary>
    public void SetGameDetails(int gold, int ammo, int points, int wave, int wavesTotal)
    {
        Gold = gold;
        Ammo = ammo;
        Points = points;
        if (wave > 0) WaveText = wavesTotal > 0 ? $"{wave}/{wavesTotal}" : wave.ToString();
    }

    public void SetVillageHealth(float percentage) => VillageHealth = percentage;

    public void ShowPoints(bool show) => PointsShown = show;

    public void AddGoNowListener() => GoNowListeners++;

    public void SetGoNowToggle(bool isOn, bool interactable)
    {
        GoNowOn = isOn;
        GoNowInteractable = interactable;
    }

    public void GoNowGlowAnimation(bool isGlow) => Glowing = isGlow;

    public void FinishCampaign() => CampaignFinished = true;

    public void AddSpeedListeners()
    {
    }

    public void SetSpeedToggles(bool stopTogglePressed, bool playTogglePressed, bool fastTogglePressed)
    {
        SpeedOn = [stopTogglePressed, playTogglePressed, fastTogglePressed];
        SpeedInteractable = [!stopTogglePressed, !playTogglePressed, !fastTogglePressed];
    }

    /// <summary>
    /// Relies on the Speeds values matching the array order: stop, play, fast.
    /// </summary>
    public bool IsSpeedToggleOn(Speeds speed) => SpeedOn[(int)speed];

    public void HideSpeedToggles()
    {
    }

    public readonly List<(int Wave, int Medallions)> Announcements = [];

    public void AnnounceMedallions(int wave, int medallions) => Announcements.Add((wave, medallions));
}

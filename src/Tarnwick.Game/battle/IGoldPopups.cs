using System.Numerics;

namespace Tarnwick.Game.Battle;

/// <summary>Shows gold won where it was won (a small "+6" over a slain invader), when the player wants that.</summary>
public interface IGoldPopups
{
    void ShowGold(Vector2 world, int amount);
}

/// <summary>The player's switch for the gold pop-ups, kept in the preferences.</summary>
public static class GoldPopupSetting
{
    public const string Key = "goldPopups";

    public static bool IsOn(Tarnwick.Platform.Engine engine) => engine.Preferences.GetInt(Key, 1) != 0;

    public static void Set(Tarnwick.Platform.Engine engine, bool on)
    {
        engine.Preferences.SetInt(Key, on ? 1 : 0);
        engine.Preferences.Save();
    }
}

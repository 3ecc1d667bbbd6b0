using Tarnwick.Platform;

namespace Tarnwick.Game.Audio;

/// <summary>The volume sliders on top of the on/off switches: a 0..1 volume kept in the preferences, turned into mixer decibels.</summary>
public static class MixerVolume
{
    public const float OffDecibels = GameMath.SilentDb;

    /// <summary>Off is −80 dB; on is 20·log10(volume), never below the off level.</summary>
    public static float Decibels(bool on, float volume)
    {
        if (!on || volume <= 0f || float.IsNaN(volume)) return OffDecibels;
        return MathF.Max(OffDecibels, 20f * MathF.Log10(MathF.Min(volume, 1f)));
    }

    /// <summary>The stored volume, full when none is stored or the store cannot be reached.</summary>
    public static float Read(Engine engine, string key)
    {
        if (!engine.HasDataDirectory) return 1f;
        var value = engine.Preferences.GetFloat(key, 1f);
        return float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Clamps, stores and saves the volume; gives back what was stored.</summary>
    public static float Write(Engine engine, string key, float value)
    {
        value = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
        if (!engine.HasDataDirectory) return value;
        engine.Preferences.SetFloat(key, value);
        var saved = engine.Preferences.Save();
        if (!saved.Ok) engine.Log.LogWarning(saved.Error!);
        return value;
    }
}

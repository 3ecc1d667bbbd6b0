namespace Tarnwick.Platform.Audio;

/// <summary>A mixer asset: output groups in a tree and exposed volume parameters in decibels.</summary>
public sealed class AudioMixer : IAsset
{
    private readonly Dictionary<string, float> parameters = new();
    private readonly Dictionary<string, AudioMixerGroup> groups = new();

    /// <summary>A mixer with only its master group.</summary>
    public AudioMixer(string name)
    {
        Name = name;
        Master = AddGroup("Master", null, null);
    }

    /// <summary>The asset's name.</summary>
    public string Name { get; }
    /// <summary>The group every other group ends in.</summary>
    public AudioMixerGroup Master { get; }
    /// <summary>Every group by name, the master included.</summary>
    public IReadOnlyDictionary<string, AudioMixerGroup> Groups => groups;

    /// <summary>Adds a group; its volume follows the exposed parameter, when one is named.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        var g = new AudioMixerGroup(this, name, parent ?? (groups.Count == 0 ? null : Master), volumeParameter);
        groups[name] = g;
        if (volumeParameter != null) parameters.TryAdd(volumeParameter, 0f);
        return g;
    }

    /// <summary>The group of that name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Sets an exposed parameter; false when the mixer has no such parameter.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name)) return false;
        parameters[name] = float.IsNaN(value) ? 0f : value;
        Version++;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false when the mixer has no such parameter.</summary>
    public bool GetFloat(string name, out float value) => parameters.TryGetValue(name, out value);

    internal int Version { get; private set; }
}

/// <summary>
/// An output of a mixer: sources routed to it play at its gain times that of the groups above it.
/// </summary>
public sealed class AudioMixerGroup : IAsset
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer Mixer { get; }
    /// <summary>The group's name, unique in its mixer.</summary>
    public string Name { get; }
    /// <summary>The group this one feeds; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }
    /// <summary>The exposed parameter its volume follows, or null for a fixed 0 dB.</summary>
    public string? VolumeParameter { get; }

    /// <summary>Linear gain of this group and every group above it.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent)
                if (g.VolumeParameter != null && Mixer.GetFloat(g.VolumeParameter, out var db)) gain *= GameMath.DbToGain(db);
            return gain;
        }
    }
}

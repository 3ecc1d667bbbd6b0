namespace Tarnwick.Platform.Audio;

/// <summary>A mixer asset: output groups in a tree and exposed volume parameters in decibels.</summary>
public sealed class AudioMixer : IAsset
{
    private readonly Dictionary<string, float> parameters = new();
    private readonly Dictionary<string, AudioMixerGroup> groups = new();

    public AudioMixer(string name)
    {
        Name = name;
        Master = AddGroup("Master", null, null);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyDictionary<string, AudioMixerGroup> Groups => groups;

    /// <summary>Adds a group; its volume follows the exposed parameter, when one is named.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        var g = new AudioMixerGroup(this, name, parent ?? (groups.Count == 0 ? null : Master), volumeParameter);
        groups[name] = g;
        if (volumeParameter != null) parameters.TryAdd(volumeParameter, 0f);
        return g;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Sets an exposed parameter; false when the mixer has no such parameter.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name)) return false;
        parameters[name] = float.IsNaN(value) ? 0f : value;
        Version++;
        return true;
    }

    public bool GetFloat(string name, out float value) => parameters.TryGetValue(name, out value);

    internal int Version { get; private set; }
}

public sealed class AudioMixerGroup : IAsset
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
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

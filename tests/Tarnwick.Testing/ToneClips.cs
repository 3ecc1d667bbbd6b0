using Tarnwick.Platform.Audio;

namespace Tarnwick.Testing;

/// <summary>Small clips by name so tests need no synthesis.</summary>
internal sealed class ToneClips : ISoundSource
{
    private readonly Dictionary<string, AudioClip> clips = new();

    public bool TryGet(string name, out AudioClip clip)
    {
        if (!clips.TryGetValue(name, out clip!))
            clips[name] = clip = new AudioClip(name, new float[44100 * 2], 44100);
        return true;
    }
}

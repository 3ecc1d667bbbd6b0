namespace Tarnwick.Platform.Audio;

/// <summary>Sound clips by name; the host registers the synthesized library.</summary>
public interface ISoundSource
{
    /// <summary>Finds a sound by name; false when there is none.</summary>
    bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out AudioClip clip);
}

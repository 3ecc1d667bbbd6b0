using Microsoft.Xna.Framework.Audio;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Desktop.Audio;

/// <summary>MonoGame's sound when the machine has a device for it, else silence with one line saying why.</summary>
public static class AudioBackendFactory
{
    public static IAudioBackend Create(Action<string> log)
    {
        try
        {
            // Making a sound effect opens the OpenAL device; this is where a machine without one fails.
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            return new MonoGameAudioBackend(log);
        }
        catch (Exception ex)
        {
            var reason = ex is TypeInitializationException { InnerException: { } inner } ? inner : ex;
            log($"No audio device ({reason.GetType().Name}: {reason.Message}); running silent.");
            return new SilentAudioBackend();
        }
    }
}

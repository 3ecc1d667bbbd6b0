using Tarnwick.Platform;

namespace Tarnwick.Game.Audio;

/// <summary>On levels with a river: the river plays when the level starts and once more when it goes.</summary>
public class RiverSound : Component
{
    protected override void Start() => Play();

    protected override void OnDestroy() => Play();

    private void Play()
    {
        var sounds = SoundManager.Instance;
        if (sounds == null) { Log.Log("Sound manager not located."); return; }
        sounds.PlayOtherSound(OtherSoundCollection.RiverFlow);
    }
}

/*
 * Creates one child object for each enum value, holding an AudioSource whose clip is looked up by
 * that value's name. Build needs the mixer first, because each source is tied to a group as it is
 * made: looping pieces to the music group, one-shot effects to the effects group. The two managers
 * come last and receive the same group objects the sources play through.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Game.Scenes;

/// <summary>The start scene's audio: the mixer with its two exposed volumes, the music collection and the four effect packs.</summary>
public static class AudioSetup
{
    public static AudioMixer BuildMixer()
    {
        var mixer = new AudioMixer("Tarnwick");
        mixer.AddGroup("Music", null, MusicManager.VolumeParameter);
        mixer.AddGroup("SFX", null, SoundManager.VolumeParameter);
        return mixer;
    }

    /// <summary>Adds the audio objects and both managers under <paramref name="root"/>.</summary>
    public static void Build(Engine engine, GameObject root)
    {
        var mixer = BuildMixer();
        // The names must match those in BuildMixer. The ! operator checks nothing at run time, so
        // whatever FindGroup returns for an unknown name is passed on to the sources and managers.
        var music = mixer.FindGroup("Music")!;
        var sfx = mixer.FindGroup("SFX")!;

        var collection = engine.CreateObject("MusicCollection", root);
        collection.Tag = Tags.MusicCollection;
        // The member's name becomes both the object's name and the key for the clip, so renaming a
        // member also changes which sound is looked up.
        foreach (var piece in Enum.GetValues<MusicManager.MusicCollection>())
            AddSource(engine, collection, piece.ToString(), music, loop: true);

        Pack<InterfaceSoundCollection>(engine, root, "UI_AudioPack", Tags.UiAudioPack, sfx);
        Pack<TowerSoundCollection>(engine, root, "Tower_AudioPack", Tags.TowerAudioPack, sfx);
        Pack<SpellSoundCollection>(engine, root, "Spell_AudioPack", Tags.SpellAudioPack, sfx);
        Pack<OtherSoundCollection>(engine, root, "Other_AudioPack", Tags.OtherAudioPack, sfx);

        var musicManager = engine.CreateObject("MusicManager", root).AddComponent<MusicManager>();
        musicManager.MusicVolume = music;
        var soundManager = engine.CreateObject("SoundManager", root).AddComponent<SoundManager>();
        soundManager.SoundVolume = sfx;
    }

    private static void Pack<T>(Engine engine, GameObject root, string name, string tag, AudioMixerGroup group) where T : struct, Enum
    {
        var pack = engine.CreateObject(name, root);
        pack.Tag = tag;
        foreach (var entry in Enum.GetValues<T>()) AddSource(engine, pack, entry.ToString(), group, loop: false);
    }

    private static void AddSource(Engine engine, GameObject parent, string clipName, AudioMixerGroup group, bool loop)
    {
        var source = engine.CreateObject(clipName, parent).AddComponent<AudioSource>();
        source.Clip = engine.Sound(clipName);
        source.OutputAudioMixerGroup = group;
        source.Loop = loop;
    }
}

/*
 * Runs the music and sound managers on an engine whose audio backend records calls instead of
 * playing them. The tests ask a manager for a piece or an effect, step the engine where gains must
 * be brought up to date, and then read the recorded clips, voices and gains. Two further checks
 * compare the game's sound names with the art library's and start whole campaign levels to listen
 * for the river.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Testing;
using MusicCollection = Tarnwick.Game.Audio.MusicManager.MusicCollection;
using SoundLibrary = Tarnwick.Art.Sound.SoundLibrary;

namespace Tarnwick.Game.Tests.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// The clip source is registered before the audio objects are built, and the managers are read
    /// from their shared instances only after that. Errors thrown in components surface in the test
    /// because of the engine option.
    /// </summary>
    private static (Engine Engine, RecordingAudioBackend Backend, MusicManager Music, SoundManager Sounds) Build()
    {
        var backend = new RecordingAudioBackend();
        var e = new Engine(new EngineOptions { AudioBackend = backend, ThrowOnComponentError = true });
        e.Services.Add<ISoundSource>(new ToneClips());
        AudioSetup.Build(e, e.CreateObject("Audio"));
        return (e, backend, MusicManager.Instance!, SoundManager.Instance!);
    }

    [Fact]
    public void Asking_again_restarts_only_the_start_menu_music()
    {
        var (e, backend, music, _) = Build();
        music.PlayMusic(MusicCollection.GameMusic);
        music.PlayMusic(MusicCollection.GameMusic);
        // A repeated request for the piece already playing adds no second play, unlike the start
        // menu music below, which is played twice for two requests.
        Assert.Single(backend.PlayedClips, c => c == "GameMusic");

        music.PlayMusic(MusicCollection.StartMenuMusic);
        music.PlayMusic(MusicCollection.StartMenuMusic);
        Assert.Equal(2, backend.PlayedClips.Count(c => c == "StartMenuMusic"));
        Assert.Contains(backend.Calls, c => c.Kind == "stop" && c.Clip == "GameMusic");
        e.Step(1);
    }

    [Fact]
    public void Music_off_keeps_the_piece_playing_silenced_and_on_brings_it_back_without_restart()
    {
        var (e, backend, music, _) = Build();
        music.PlayMusic(MusicCollection.MenuMusic);
        // Single also requires that just one play was recorded; its voice number is the key for
        // following the gain later.
        var voice = backend.Calls.Single(c => c.Kind == "play").Voice;
        // The argument is the wanted state, not a "disable" flag: false silences the music and
        // true brings it back.
        music.DisableMusic(false);
        e.Step(1);
        Assert.Equal(0f, backend.Gains[voice]);
        music.DisableMusic(true);
        e.Step(1);
        Assert.Equal(1f, backend.Gains[voice]);
        // One played clip in the whole test shows that the return was a change of gain and not a
        // new start.
        Assert.Single(backend.PlayedClips);
    }

    [Fact]
    public void Effects_switch_does_not_touch_music()
    {
        var (e, backend, music, sounds) = Build();
        music.PlayMusic(MusicCollection.MenuMusic);
        sounds.DisableSound(false);
        sounds.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
        e.Step(1);
        var button = backend.Calls.First(c => c.Clip == "Buttons");
        // A switched-off effect still reaches the backend, but at gain 0, so the test looks for a
        // silent call and not for a missing one.
        Assert.Equal(0f, button.Gain);
        Assert.Equal(1f, backend.Gains[backend.Calls.First(c => c.Clip == "MenuMusic").Voice]);
    }

    [Theory]
    [InlineData(TowerName.Arrow, "ArrowFire")]
    [InlineData(TowerName.Cannon, "CannonFire")]
    [InlineData(TowerName.Poison, "PoisonJet")]
    [InlineData(TowerName.Tesla, "TeslaBolt")]
    public void Each_tower_kind_gets_its_shot_source(TowerName tower, string clip)
    {
        var (_, _, _, sounds) = Build();
        Assert.Equal(clip, sounds.GetTowerSound(tower)!.Clip!.Name);
        Assert.Equal("Construction", sounds.PlayTowerConstructionSound()!.Clip!.Name);
        // A number that has no shot source gives null instead of an exception.
        Assert.Null(sounds.GetTowerSound((TowerName)9));
    }

    [Fact]
    public void Game_collections_match_the_sound_library_names()
    {
        // Enum.GetNames orders names by value, so a renamed, missing or reordered member on either
        // side fails here. A changed number that keeps the order does not.
        void Same<TGame, TArt>() where TGame : struct, Enum where TArt : struct, Enum =>
            Assert.Equal(Enum.GetNames<TArt>(), Enum.GetNames<TGame>());
        Same<Tarnwick.Game.Audio.InterfaceSoundCollection, Tarnwick.Art.Sound.InterfaceSoundCollection>();
        Same<Tarnwick.Game.Audio.TowerSoundCollection, Tarnwick.Art.Sound.TowerSoundCollection>();
        Same<Tarnwick.Game.Audio.SpellSoundCollection, Tarnwick.Art.Sound.SpellSoundCollection>();
        Same<Tarnwick.Game.Audio.OtherSoundCollection, Tarnwick.Art.Sound.OtherSoundCollection>();
        Same<MusicCollection, Tarnwick.Art.Sound.MusicCollection>();
        var library = new SoundLibrary();
        Assert.True(library.TryGet("ArrowFire", out var arrow));
        Assert.Equal("ArrowFire", arrow.Name);
        Assert.False(library.TryGet("Banjo", out _));
    }
}

/// <summary>
/// Starts real campaign levels with recorded audio to see whether the river is heard.
/// </summary>
public class RiverSoundTests
{
    [Theory]
    [InlineData(Tarnwick.Game.Data.CampaignLevel.Level_4, 1)]
    [InlineData(Tarnwick.Game.Data.CampaignLevel.Level_2, 0)]
    public void River_levels_play_the_river_when_they_start(Tarnwick.Game.Data.CampaignLevel level, int rivers)
    {
        var backend = new RecordingAudioBackend();
        var e = new Engine(new EngineOptions { AudioBackend = backend });
        e.Services.Add<ISoundSource>(new ToneClips());
        AudioSetup.Build(e, e.CreateObject("Audio"));
        var template = Tarnwick.Game.Scenes.Battle.CampaignLevels.Build(e, Tarnwick.Game.Scenes.Maps.CampaignMaps.Get(level));
        // Build only gives a template; the level is instantiated from it and stepped once before
        // the clips are counted.
        e.Instantiate(template);
        e.Step(1);
        // The exact count also catches a river that is started twice.
        Assert.Equal(rivers, backend.PlayedClips.Count(c => c == "RiverFlow"));
    }
}

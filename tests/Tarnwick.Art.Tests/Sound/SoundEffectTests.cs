/*
 * Checks the synthesised effects for names, format, loudness, silent edges and repeatability.
 * Three theories receive a string key from SoundLibraryFixture.EffectKeys, look it up in Effects()
 * and apply the getter found there to the shared library, so a new enumeration entry is covered
 * without a change here. The remaining tests fix the enumerations, the order of the packs and the
 * refusal of unknown values.
 */
using Tarnwick.Art.Sound;

namespace Tarnwick.Art.Tests.Sound;

[Collection(SoundCollection.Name)]
public sealed class SoundEffectTests(SoundLibraryFixture fixture)
{
    /// <summary>
    /// Largest magnitude, with full scale at 1, that still counts as silence at the ends of a clip.
    /// </summary>
    private const double clickThreshold = 1e-3;

    /// <summary>
    /// Names and numbers are both fixed here, so renaming, reordering or inserting an entry fails
    /// the test; new entries have to go at the end and be added to these lists.
    /// </summary>
    [Theory]
    [InlineData(typeof(InterfaceSoundCollection), "Buttons Chains WaveStart WinGame LoseGame ButtonExit ChangePageBook ErrorMessage PickUpBooks AcceptButtonOrc CancelButton")]
    [InlineData(typeof(TowerSoundCollection), "ArrowFire CannonFire CannonExplosion PoisonJet TeslaBolt Construction Sell")]
    [InlineData(typeof(SpellSoundCollection), "HailOfArrows Fireball PoisonBottles Frostnova")]
    [InlineData(typeof(OtherSoundCollection), "RiverFlow")]
    [InlineData(typeof(MusicCollection), "StartMenuMusic MenuMusic GameMusic")]
    public void Enumerations_have_the_game_names_in_order_from_zero(Type enumeration, string names)
    {
        var expected = names.Split(' ');
        Assert.Equal(expected, Enum.GetNames(enumeration));
        Assert.Equal(Enumerable.Range(0, expected.Length), Enum.GetValues(enumeration).Cast<object>().Select(Convert.ToInt32));
    }

    [Theory]
    [MemberData(nameof(SoundLibraryFixture.EffectKeys), MemberType = typeof(SoundLibraryFixture))]
    public void Every_entry_has_a_mono_clip_named_after_it(string key)
    {
        var clip = SoundLibraryFixture.Effects()[key].Get(fixture.Library);
        // The key is "Tower.ArrowFire" and the clip is plain "ArrowFire", so everything up to the
        // dot is dropped.
        Assert.Equal(key[(key.IndexOf('.') + 1)..], clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SoundLibrary.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.1f, 8f);
        // A second request must return the same object, which shows that the library keeps the
        // clip and does not make it again.
        Assert.Same(clip, SoundLibraryFixture.Effects()[key].Get(fixture.Library));
    }

    [Theory]
    [MemberData(nameof(SoundLibraryFixture.EffectKeys), MemberType = typeof(SoundLibraryFixture))]
    public void Effects_meet_their_loudness_target_without_passing_the_peak_ceiling(string key)
    {
        var (recipe, get) = SoundLibraryFixture.Effects()[key];
        var clip = get(fixture.Library);
        // Peak in dB relative to full scale: 1.0 gives 0 dB and 0.5 gives about -6 dB.
        double peakDb = 20 * Math.Log10(clip.Samples.Max(Math.Abs));
        double loudness = Mastering.EffectLoudnessDb(clip.Samples, 1, clip.SampleRate);

        Assert.True(peakDb <= Mastering.PeakCeilingDb + 0.001, $"{key} peaks at {peakDb:0.00} dBFS");
        // One-sided with a tight margin: an effect may fall short of its target but not exceed it
        // by more than 0.1 dB.
        Assert.True(loudness <= recipe.LoudnessDb + 0.1, $"{key} is {loudness:0.00} dBFS, target {recipe.LoudnessDb}");
        // Either the target is reached, or the limiter is holding the peak at the ceiling.
        Assert.True(Math.Abs(loudness - recipe.LoudnessDb) <= 0.5 || peakDb >= Mastering.PeakCeilingDb - 0.5,
            $"{key} is {loudness:0.00} dBFS against {recipe.LoudnessDb} with its peak at {peakDb:0.00} dBFS");
    }

    [Theory]
    [MemberData(nameof(SoundLibraryFixture.EffectKeys), MemberType = typeof(SoundLibraryFixture))]
    public void Effects_start_and_end_at_silence_along_a_ramp(string key)
    {
        var clip = SoundLibraryFixture.Effects()[key].Get(fixture.Library);
        var s = clip.Samples;
        // 5 ms, which is 220 samples at 44100 Hz.
        int ramp = (int)(0.005 * clip.SampleRate);
        double ceiling = Mastering.PeakCeiling;

        Assert.True(Math.Abs(s[0]) < clickThreshold, $"{key} starts at {s[0]}");
        Assert.True(Math.Abs(s[^1]) < clickThreshold, $"{key} ends at {s[^1]}");
        for (int n = 0; n < ramp; n++)
        {
            // The allowed level grows in a straight line from the edge to the ceiling. With 220
            // samples, n = 109 allows half the ceiling plus the threshold, so a sudden start or
            // stop fails even if the outermost sample is zero.
            double bound = ceiling * (n + 1) / ramp + clickThreshold;
            Assert.True(Math.Abs(s[n]) <= bound, $"{key} jumps to {s[n]} at sample {n}");
            // s[^(n + 1)] mirrors s[n], so the same bound is applied inwards from the end.
            Assert.True(Math.Abs(s[^(n + 1)]) <= bound, $"{key} drops from {s[^(n + 1)]} at {n} samples from the end");
        }
    }

    [Fact]
    public void A_second_library_makes_the_same_samples()
    {
        var again = new SoundLibrary();
        // Compares the exact floats, without tolerance, so a synthesis step that depends on
        // unseeded randomness or shared state would fail here.
        foreach (var (key, (_, get)) in SoundLibraryFixture.Effects())
            Assert.True(get(fixture.Library).Samples.AsSpan().SequenceEqual(get(again).Samples), $"{key} differs between runs");
    }

    [Fact]
    public void Packs_list_the_clips_in_enumeration_order()
    {
        // Callers may index a pack by the enumeration value, which works only while both have the
        // same order.
        Assert.Equal(Enum.GetNames<TowerSoundCollection>(), fixture.Library.TowerPack().Select(c => c.Name));
        Assert.Equal(Enum.GetNames<InterfaceSoundCollection>(), fixture.Library.InterfacePack().Select(c => c.Name));
        Assert.Equal(Enum.GetNames<SpellSoundCollection>(), fixture.Library.SpellPack().Select(c => c.Name));
        Assert.Equal(Enum.GetNames<OtherSoundCollection>(), fixture.Library.OtherPack().Select(c => c.Name));
    }

    [Fact]
    public void An_unknown_entry_is_refused_with_its_value_named()
    {
        // The tower entries run from 0 to 6, so 7 is the first value past the end; the -1 below
        // tests the other side.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Library.GetTowerSound((TowerSoundCollection)7));
        Assert.Contains("TowerSoundCollection", error.Message);
        Assert.Contains("7", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Library.GetMusic((MusicCollection)(-1)));
    }
}

/*
 * Exercises the on-disk cache that lets a SoundLibrary read a clip instead of making it. Each call
 * to Library() returns a new library over the same temporary folder, so a second one can share
 * clips with the first only through the files. Messages from the cache collect in notes, where an
 * empty list means that nothing went wrong. xUnit creates a new instance of the class for each
 * test case, so folder and notes are not shared between cases, and Dispose removes the folder
 * afterwards.
 */
using Tarnwick.Art.Sound;

namespace Tarnwick.Art.Tests.Sound;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-sound-cache-").FullName;
    private readonly List<string> notes = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SoundLibrary Library() => new(cache: new SoundCache(folder, notes.Add));

    /// <summary>
    /// Files hold 16-bit samples while a newly made clip holds floats, so the two are compared
    /// after conversion to 16 bits, at the precision that is kept.
    /// </summary>
    private static short[] Heard(float[] samples) => samples.Select(Pcm16.FromFloat).ToArray();

    /// <summary>
    /// Single() makes this a check too: it throws unless there is exactly one build folder and one
    /// file for the clip.
    /// </summary>
    private string ClipFile(string name) => Directory.GetFiles(Directory.GetDirectories(folder, "sounds-*").Single(), $"{name}-*.pcm").Single();

    [Fact]
    public void A_kept_clip_is_read_instead_of_made_and_plays_exactly_as_the_one_made()
    {
        var made = Library().GetInterfaceSound(InterfaceSoundCollection.Buttons).Samples;
        var read = Library().GetInterfaceSound(InterfaceSoundCollection.Buttons).Samples;
        Assert.Equal(Heard(made), Heard(read));

        // A different clip kept under the name proves the library reads it rather than making its own.
        var marker = new[] { 0.5f, -0.25f, 1f, -1f };
        new SoundCache(folder).Write("Buttons", SoundLibrary.DefaultSampleRate, 1, marker);
        // The tolerance covers 16-bit storage, whose step is about 1/32767, or 0.00003.
        Assert.Equal(marker, Library().GetInterfaceSound(InterfaceSoundCollection.Buttons).Samples, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.Empty(notes);
    }

    [Fact]
    public void Every_sixteen_bit_sample_survives_the_round_trip()
    {
        // The counter is an int because a short would wrap after 32767 and the loop would not end.
        // It starts at -32767, leaving out -32768, which has no positive counterpart.
        for (int v = short.MinValue + 1; v <= short.MaxValue; v++) Assert.Equal((short)v, Pcm16.FromFloat(Pcm16.ToFloat((short)v)));
    }

    public static TheoryData<string> Damage => new() { "flipped byte", "cut off", "empty", "other rate", "other channels", "bad count", "missing" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_missing_clip_is_made_again_and_rewritten(string damage)
    {
        var good = Heard(Library().GetTowerSound(TowerSoundCollection.ArrowFire).Samples);
        var file = ClipFile("ArrowFire");
        var bytes = File.ReadAllBytes(file);
        // The offsets touched below follow the file layout: 4 lies in the sample rate, 8 in the
        // channel count and 15 in the sample count. The "missing" case has no entry here because
        // the file is deleted further down.
        switch (damage)
        {
            case "flipped byte": bytes[^3] ^= 0x40; break;
            case "cut off": bytes = bytes[..(bytes.Length / 2)]; break;
            case "empty": bytes = []; break;
            case "other rate": bytes[4] ^= 1; break;
            case "other channels": bytes[8] = 2; break;
            case "bad count": bytes[15] = 0x80; break;
        }
        if (damage == "missing") File.Delete(file);
        else File.WriteAllBytes(file, bytes);

        var again = Library().GetTowerSound(TowerSoundCollection.ArrowFire).Samples;
        Assert.Equal(good, Heard(again));
        // A missing file is the normal state before a first run and is passed over silently; a
        // damaged one must be reported by file name.
        if (damage == "missing") Assert.Empty(notes);
        else Assert.Contains(notes, n => n.Contains(Path.GetFileName(file)) && n.Contains("damaged"));

        notes.Clear();
        // Reads the cache directly, without a library that could make the clip, so a good result
        // proves that the file was written again.
        Assert.Equal(good, Heard(new SoundCache(folder, notes.Add).TryRead("ArrowFire", SoundLibrary.DefaultSampleRate, 1)!));
        Assert.Empty(notes);
    }

    [Fact]
    public void Clips_of_another_build_are_removed_and_an_unwritable_cache_only_costs_the_making()
    {
        var stale = Directory.CreateDirectory(Path.Combine(folder, "sounds-old-build")).FullName;
        // The folder matches the sounds-* pattern but belongs to another build; using the cache
        // must delete it with its contents.
        File.WriteAllText(Path.Combine(stale, "Buttons-44100.pcm"), "old");
        var made = Heard(Library().GetInterfaceSound(InterfaceSoundCollection.Buttons).Samples);
        Assert.False(Directory.Exists(stale));

        // A file where the cache folder should be.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        // No directory can be created where a file already has the name, so keeping the clip
        // fails. The caller must still get the same samples, with the failure going to notes.
        var clip = new SoundLibrary(cache: new SoundCache(blocked, notes.Add)).GetInterfaceSound(InterfaceSoundCollection.Buttons);
        Assert.Equal(made, Heard(clip.Samples));
        Assert.Contains(notes, n => n.Contains("Cannot keep the sound Buttons"));
    }
}

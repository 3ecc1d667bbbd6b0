/*
 * Checks that a battle replay survives being written and read back, and that an unreadable file is
 * refused with a message naming it. Sample builds the replay that both the round trip and the
 * damage cases start from. The round trip stays in memory with ToBytes and FromBytes, while the
 * damage cases write the bytes from Damaged to a temporary folder and go through ReplayFile.Read,
 * whose message must contain the path.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Replay;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;

namespace Tarnwick.Game.Tests.Replay;

public class ReplayFileTests
{
    /// <summary>
    /// The values are mostly unusual, so that a lost, rounded or swapped field shows: a clock time
    /// with nine decimals, a character outside ASCII, a negative scroll and a pointer between
    /// pixels.
    /// </summary>
    private static BattleReplay Sample()
    {
        var held = new InputSnapshot { Pointer = new Vector2(10.25f, 700.5f), LeftButton = true, Text = "é" };
        held.Keys.Add(Key.G);
        var idle = new InputSnapshot { Pointer = new Vector2(10.25f, 700.5f), Scroll = -1.5f };
        var replay = new BattleReplay
        {
            Mode = GameMode.CampaignMode,
            Level = CampaignLevel.Level_7,
            Difficulty = Difficulty.Hard,
            Seed = 123456789,
            Clock = new ClockState(12.345678901, 12.34, 13.5, 800, 617, 2f),
            StartPhase = FramePhase.Interface,
            ScreenWidth = 1600,
            ScreenHeight = 900,
            Profile = "{\"Name\":\"orc\"}",
            LastInput = held,
            DescriptionsSeen = [false, true, true],
            RecordedUtc = new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc),
            Outcome = new ReplayOutcome(ReplayResult.Won, 120, 33, 7.5f, 61, 9, 5, 4),
        };
        // Runs of equal frames, an uneven length, a resize: what the file packs together.
        replay.Frames.AddRange([new(1f / 60f, idle, 1600, 900), new(1f / 60f, idle, 1600, 900), new(0.0213f, held, 1600, 900),
            new(0.0213f, held, 1280, 720), new(1f / 60f, idle, 1280, 720)]);
        return replay;
    }

    [Fact]
    public void A_written_replay_reads_back_bit_for_bit()
    {
        var sample = Sample();
        var back = ReplayFile.FromBytes(ReplayFile.ToBytes(sample), "x.replay");

        // Equal bytes cover what the writer puts out, but a field it left out would be missing on
        // both sides, so the checks below compare the values themselves.
        Assert.Equal(ReplayFile.ToBytes(sample), ReplayFile.ToBytes(back));
        Assert.Equal((sample.Level, sample.Difficulty, sample.Seed, sample.Clock, sample.StartPhase), (back.Level, back.Difficulty, back.Seed, back.Clock, back.StartPhase));
        Assert.Equal(sample.Outcome, back.Outcome);
        Assert.Equal(sample.Profile, back.Profile);
        Assert.Equal(sample.Frames.Select(f => (f.Delta, f.Width, f.Height)), back.Frames.Select(f => (f.Delta, f.Width, f.Height)));
        // Zip stops at the shorter list; the comparison above has already shown that both have the
        // same number of frames.
        Assert.All(sample.Frames.Zip(back.Frames), p => Assert.True(p.First.Input.SameAs(p.Second.Input)));
        Assert.True(back.LastInput.SameAs(sample.LastInput));
        Assert.Equal(sample.DescriptionsSeen, back.DescriptionsSeen);
    }

    /// <summary>
    /// The first text selects a case in Damaged, the second must appear in the message. "a newer
    /// format" has no case of its own and takes the default branch, so a new row needs its own case
    /// or it gets that file too.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "empty", "is not a Tarnwick replay" },
        { "another kind of file", "is not a Tarnwick replay" },
        { "cut in half", "is damaged" },
        { "one byte changed", "is damaged" },
        { "a newer format", "format 99" },
    };

    private static byte[] Damaged(string how)
    {
        var bytes = ReplayFile.ToBytes(Sample());
        switch (how)
        {
            case "empty": return [];
            case "another kind of file": return "{\"Name\":\"orc\"}"u8.ToArray();
            // The start of the file stays intact, so it is still recognised as a replay and must
            // be reported as damaged, not as another kind of file.
            case "cut in half": return bytes[..(bytes.Length / 2)];
            case "one byte changed":
                // XOR with a value other than zero is sure to change the byte, whatever it held.
                bytes[bytes.Length / 2] ^= 0x5a;
                return bytes;
            default:
                var s = Sample();
                using (var m = new MemoryStream())
                {
                    // The same header with a version this game does not know.
                    m.Write("TWRP"u8);
                    // GZipStream writes its last bytes when disposed, so both inner usings must
                    // end before ToArray; leaveOpen keeps them from closing m.
                    using (var z = new System.IO.Compression.GZipStream(m, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
                    using (var w = new BinaryWriter(z)) w.Write(99);
                    return m.ToArray();
                }
        }
    }

    // Scenario: a replay file damaged in each of these ways. Expected: a clear message that names the file and
    // says what is wrong; never a crash or a half-played battle.
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_replay_file_gets_a_message_naming_it(string how, string says)
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-replay-test-").FullName;
        try
        {
            var path = Path.Combine(dir, "battle.replay");
            File.WriteAllBytes(path, Damaged(how));
            // Assert.Throws accepts only this exact type, so an exception escaping from the
            // decompression or the reader fails the test.
            var ex = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(path));
            Assert.Contains(path, ex.Message);
            Assert.Contains(says, ex.Message);
        }
        finally
        {
            // In a finally block, so the folder goes away even when an assertion fails.
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// A missing file gives the same exception type as a damaged one, so a caller can handle both
    /// in one place.
    /// </summary>
    [Fact]
    public void A_missing_replay_file_is_named_with_the_reason()
    {
        var path = Path.Combine(Path.GetTempPath(), "no-such-tarnwick-battle.replay");
        var ex = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(path));
        Assert.Contains(path, ex.Message);
        Assert.Contains("no such file", ex.Message);
    }
}

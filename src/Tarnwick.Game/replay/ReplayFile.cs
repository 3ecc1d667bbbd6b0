/*
 * Turns a BattleReplay into bytes and back, and moves those bytes to and from disk. Write goes
 * through ToBytes and Read through FromBytes, and the two must handle the same fields in the same
 * order, since the stream holds no field names to find its place by. Four plain magic bytes come
 * first; everything after them is GZip data: the version, the starting state, the runs of frames
 * and an optional outcome. On the way in, values pass through checks such as Defined, Size, Text
 * and ReadInput, and a bad one ends the read with a ReplayFileException naming the file.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;

namespace Tarnwick.Game.Replay;

/// <summary>A replay file that cannot be played; the message names the file and what is wrong with it.</summary>
public sealed class ReplayFileException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// The replay file: a compressed binary record. Runs of frames with the same delta and the same input are
/// stored once with a count, so an hour of play stays small. Floats are stored bit for bit.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".replay";
    private static readonly byte[] magic = "TWRP"u8.ToArray();
    /// <summary>
    /// FromBytes accepts this exact number alone, so a change to the layout needs a new number, and
    /// a new number turns away files already written.
    /// </summary>
    public const int Version = 1;

    // Limits a sound file stays far inside; anything beyond them is damage, not a battle.
    private const int maxFrames = 50_000_000;
    /// <summary>
    /// Counted in characters, after the string has been decoded.
    /// </summary>
    private const int maxText = 4_000_000;
    /// <summary>
    /// The count is stored in a byte, which could claim up to 255 keys.
    /// </summary>
    private const int maxKeys = 64;
    private const int maxScreen = 100_000;

    public static byte[] ToBytes(BattleReplay replay)
    {
        using var memory = new MemoryStream();
        // Written before the compressed part, so a foreign file can be told apart without
        // unpacking anything.
        memory.Write(magic);
        // GZip writes its last block when it is disposed, so this block must close before the
        // bytes are taken below; leaveOpen keeps the memory stream open past that.
        using (var zip = new GZipStream(memory, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(zip, Encoding.UTF8))
        {
            w.Write(Version);
            // Enums are stored as their numbers, so renumbering a member would change the meaning
            // of files already written.
            w.Write((int)replay.Mode);
            w.Write((int)replay.Level);
            w.Write((int)replay.Difficulty);
            w.Write((int)replay.Arena);
            w.Write(replay.Seed);
            w.Write(replay.Clock.ScaledTime);
            w.Write(replay.Clock.FixedTime);
            w.Write(replay.Clock.UnscaledTime);
            w.Write(replay.Clock.FrameCount);
            w.Write(replay.Clock.FixedStepCount);
            w.Write(replay.Clock.TimeScale);
            w.Write((int)replay.StartPhase);
            w.Write(replay.ScreenWidth);
            w.Write(replay.ScreenHeight);
            w.Write(replay.RecordedUtc.Ticks);
            w.Write(replay.Profile);
            WriteInput(w, replay.LastInput);
            // The count takes one byte, which holds up to 255.
            w.Write((byte)replay.DescriptionsSeen.Length);
            foreach (var seen in replay.DescriptionsSeen) w.Write(seen);

            // Runs of identical frames.
            var runs = new List<(int Start, int Count)>();
            // Finds each run's end and jumps there, so the header has no step. Frames A A A B A
            // give the runs (0, 3), (3, 1) and (4, 1): an equal frame further on starts a new run.
            for (var i = 0; i < replay.Frames.Count;)
            {
                var j = i + 1;
                while (j < replay.Frames.Count && Same(replay.Frames[j], replay.Frames[i])) j++;
                runs.Add((i, j - i));
                i = j;
            }
            // Both totals go ahead of the runs, so the reader can check them before it makes room
            // and can tell when the runs do not add up.
            w.Write(replay.Frames.Count);
            w.Write(runs.Count);
            // The first frame of the run before, which stands for that whole run because Same
            // found its frames equal. Being null at first, it makes the first run write both its
            // input and its size.
            ReplayFrame? previous = null;
            foreach (var (start, count) in runs)
            {
                var f = replay.Frames[start];
                w.Write7BitEncodedInt(count);
                w.Write(f.Delta);
                var inputChanged = previous == null || !f.Input.SameAs(previous.Input);
                var sizeChanged = previous == null || f.Width != previous.Width || f.Height != previous.Height;
                // Bit 1 says an input follows and bit 2 that a size follows: 3 for the first run,
                // 0 when the length alone changed.
                w.Write((byte)((inputChanged ? 1 : 0) | (sizeChanged ? 2 : 0)));
                if (inputChanged) WriteInput(w, f.Input);
                if (sizeChanged) { w.Write(f.Width); w.Write(f.Height); }
                previous = f;
            }

            w.Write(replay.Outcome != null);
            if (replay.Outcome is { } o)
            {
                w.Write((int)o.Result);
                w.Write(o.Gold);
                w.Write(o.Ammo);
                w.Write(o.VillageHealthLost);
                w.Write(o.Kills);
                w.Write(o.Wave);
                w.Write(o.Frames);
                w.Write(o.FixedSteps);
            }
        }
        return memory.ToArray();
    }

    /// <summary>
    /// Lengths are compared by their bits because == takes 0 and -0 as equal, and merging those
    /// would not give back the exact recorded value.
    /// </summary>
    private static bool Same(ReplayFrame a, ReplayFrame b) =>
        BitConverter.SingleToInt32Bits(a.Delta) == BitConverter.SingleToInt32Bits(b.Delta) && a.Width == b.Width && a.Height == b.Height && a.Input.SameAs(b.Input);

    private static void WriteInput(BinaryWriter w, InputSnapshot s)
    {
        w.Write(s.Pointer.X);
        w.Write(s.Pointer.Y);
        // Left is 1, right 2 and middle 4, so left and middle held together give 5.
        w.Write((byte)((s.LeftButton ? 1 : 0) | (s.RightButton ? 2 : 0) | (s.MiddleButton ? 4 : 0)));
        w.Write(s.Scroll);
        w.Write(s.Text);
        // Sorted, so the same keys give the same bytes whatever order the collection yields them
        // in.
        var keys = s.Keys.OrderBy(k => k).ToArray();
        w.Write((byte)keys.Length);
        foreach (var k in keys) w.Write((short)k);
    }

    /// <exception cref="ReplayFileException">The bytes are not a whole replay; the message names <paramref name="name"/>.</exception>
    public static BattleReplay FromBytes(byte[] bytes, string name)
    {
        // The length is tested first because taking four bytes from a shorter array would throw.
        if (bytes.Length < magic.Length || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
            throw new ReplayFileException($"\"{name}\" is not a Tarnwick replay (it does not start like one)");
        try
        {
            using var memory = new MemoryStream(bytes, magic.Length, bytes.Length - magic.Length);
            using var zip = new GZipStream(memory, CompressionMode.Decompress);
            using var r = new BinaryReader(zip, Encoding.UTF8);
            // Checked before any other field, since the rest can be understood only in a known
            // layout.
            var version = r.ReadInt32();
            if (version != Version)
                throw new ReplayFileException($"\"{name}\" is a replay of format {version}; this version of the game plays format {Version}");
            var replay = new BattleReplay
            {
                Mode = Defined<GameMode>(r.ReadInt32(), "mode", name),
                Level = Defined<CampaignLevel>(r.ReadInt32(), "level", name),
                Difficulty = Defined<Difficulty>(r.ReadInt32(), "difficulty", name),
                Arena = Defined<ArenaBundle>(r.ReadInt32(), "arena bundle", name),
                Seed = r.ReadInt32(),
            };
            var scaled = r.ReadDouble();
            var fixedTime = r.ReadDouble();
            var unscaled = r.ReadDouble();
            var frameCount = r.ReadInt32();
            var fixedSteps = r.ReadInt64();
            var timeScale = r.ReadSingle();
            // NaN needs the IsFinite tests: every comparison with it is false, so it would slip
            // past the tests for negative values.
            if (!double.IsFinite(scaled) || !double.IsFinite(fixedTime) || !double.IsFinite(unscaled) || scaled < 0 || fixedTime < 0 || unscaled < 0
                || frameCount < 0 || fixedSteps < 0 || !float.IsFinite(timeScale) || timeScale < 0)
                throw Damaged(name, "its starting clock is out of range");
            replay.Clock = new ClockState(scaled, fixedTime, unscaled, frameCount, fixedSteps, timeScale);
            replay.StartPhase = Defined<FramePhase>(r.ReadInt32(), "starting phase", name);
            replay.ScreenWidth = Size(r.ReadInt32(), name);
            replay.ScreenHeight = Size(r.ReadInt32(), name);
            var ticks = r.ReadInt64();
            // The DateTime constructor throws on ticks outside its range; a bad date becomes
            // MinValue instead, and the battle can still be played.
            replay.RecordedUtc = ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks, DateTimeKind.Utc) : DateTime.MinValue;
            replay.Profile = Text(r, name);
            replay.LastInput = ReadInput(r, name);
            var seenCount = r.ReadByte();
            // Takes whatever length the file gives; ReplayPlayer.Start counts entries past its end
            // as not seen.
            replay.DescriptionsSeen = new bool[seenCount];
            for (var i = 0; i < seenCount; i++) replay.DescriptionsSeen[i] = r.ReadBoolean();

            var frames = r.ReadInt32();
            var runs = r.ReadInt32();
            // A run holds at least one frame, so there can't be more runs than frames. This comes
            // before the list below reserves room for the claimed number.
            if (frames < 0 || frames > maxFrames || runs < 0 || runs > frames) throw Damaged(name, "its frame count is out of range");
            replay.Frames = new List<ReplayFrame>(frames);
            // Input and size carry over from run to run, and a run replaces them only when its
            // flags say so.
            var input = new InputSnapshot();
            int width = replay.ScreenWidth, height = replay.ScreenHeight;
            for (var i = 0; i < runs; i++)
            {
                var count = r.Read7BitEncodedInt();
                // Tested before frames are added: with 10 promised and 8 read, a run of 3 is
                // refused.
                if (count <= 0 || replay.Frames.Count + count > frames) throw Damaged(name, "its frames do not add up");
                var delta = r.ReadSingle();
                if (!float.IsFinite(delta) || delta < 0 || delta > 60) throw Damaged(name, "a frame has an impossible length");
                var flags = r.ReadByte();
                // An unknown bit could mean extra data that this reader would take for the next
                // run.
                if ((flags & ~3) != 0) throw Damaged(name, "a frame is marked in a way this game does not know");
                if ((flags & 1) != 0) input = ReadInput(r, name);
                if ((flags & 2) != 0) { width = Size(r.ReadInt32(), name); height = Size(r.ReadInt32(), name); }
                var frame = new ReplayFrame(delta, input, width, height);
                // The run shares one frame object, so changing a frame in place would change its
                // neighbours too; ReplayPlayer.Step passes on a copy of the input.
                for (var k = 0; k < count; k++) replay.Frames.Add(frame);
            }
            // Too many frames were caught inside the loop, so this catches too few.
            if (replay.Frames.Count != frames) throw Damaged(name, "its frames do not add up");

            if (r.ReadBoolean())
            {
                // Arguments are evaluated from left to right, so their order here must match the
                // order ToBytes writes them in.
                replay.Outcome = new ReplayOutcome(Defined<ReplayResult>(r.ReadInt32(), "result", name), r.ReadInt32(), r.ReadInt32(),
                    r.ReadSingle(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt64());
            }
            return replay;
        }
        catch (Exception ex) when (ex is EndOfStreamException or InvalidDataException or IOException or FormatException or ArgumentException or DecoderFallbackException)
        {
            // Gives library failures the file's name and keeps the cause inside. A
            // ReplayFileException thrown above is not among the caught types and passes through
            // with its own message.
            throw Damaged(name, ex is EndOfStreamException ? "it is cut off" : "its contents cannot be read", ex);
        }
    }

    /// <exception cref="ReplayFileException">Missing, unreadable or damaged; the message names the file.</exception>
    public static BattleReplay Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The missing-file types are IOExceptions too; they get plain words here, while other
            // failures keep the system's message.
            var why = ex switch
            {
                FileNotFoundException or DirectoryNotFoundException => "there is no such file",
                UnauthorizedAccessException => "the game may not read it",
                _ => ex.Message,
            };
            throw new ReplayFileException($"The replay \"{path}\" cannot be read: {why}", ex);
        }
        return FromBytes(bytes, path);
    }

    /// <summary>Writes the whole file beside its place and renames it in, so a reader never sees half of one.</summary>
    public static void Write(string path, BattleReplay replay)
    {
        // Built before a file is opened, so a failure here leaves the disk untouched.
        var bytes = ToBytes(replay);
        var temp = path + ".tmp";
        // Create replaces a temporary file left by a broken write. The stream must be closed
        // before the move, as it shares the file with nobody.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            // Pushes the contents to the disk before the rename, so the final name is not given to
            // data still waiting in a cache.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private static InputSnapshot ReadInput(BinaryReader r, string name)
    {
        var x = r.ReadSingle();
        var y = r.ReadSingle();
        var buttons = r.ReadByte();
        var scroll = r.ReadSingle();
        // Only the three button bits may be set, so a button byte of 8 or more is refused.
        if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(scroll) || (buttons & ~7) != 0)
            throw Damaged(name, "a recorded input is out of range");
        var s = new InputSnapshot
        {
            Pointer = new Vector2(x, y),
            LeftButton = (buttons & 1) != 0,
            RightButton = (buttons & 2) != 0,
            MiddleButton = (buttons & 4) != 0,
            Scroll = scroll,
            Text = Text(r, name),
        };
        var n = r.ReadByte();
        if (n > maxKeys) throw Damaged(name, "a recorded input holds too many keys");
        for (var i = 0; i < n; i++) s.Keys.Add(Defined<Key>(r.ReadInt16(), "key", name));
        return s;
    }

    private static string Text(BinaryReader r, string name)
    {
        var text = r.ReadString();
        if (text.Length > maxText) throw Damaged(name, "a text in it is too long");
        return text;
    }

    private static int Size(int value, string name) =>
        value is > 0 and <= maxScreen ? value : throw Damaged(name, "its screen size is out of range");

    /// <summary>
    /// Enum.ToObject accepts any number, so IsDefined does the real check. If 99 had no member, a
    /// mode of 99 would fail with "its mode (99) is not one the game knows".
    /// </summary>
    private static T Defined<T>(int value, string what, string name) where T : struct, Enum
    {
        var e = (T)Enum.ToObject(typeof(T), value);
        return Enum.IsDefined(e) ? e : throw Damaged(name, $"its {what} ({value}) is not one the game knows");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression,
    /// as Size and Defined do.
    /// </summary>
    private static ReplayFileException Damaged(string name, string why, Exception? inner = null) =>
        new($"The replay \"{name}\" is damaged: {why}", inner);
}

using System.Buffers.Binary;
using Tarnwick.Art.Pictures;

namespace Tarnwick.Art.Sound;

/// <summary>
/// Synthesized clips kept on disk so the next start reads them instead of making them again. The folder's
/// name holds the sound code's build, so a new build makes its sounds afresh and older folders are removed.
/// Clips are kept as the 16-bit samples the speakers get, so a clip read back plays exactly as the one made.
/// Each file carries its format and a checksum: a missing, cut-off or damaged file is made again and
/// rewritten. A cache that cannot be read or written never stops the game; it only costs the making.
/// </summary>
public sealed class SoundCache(string folder, Action<string>? log = null)
{
    internal const uint Magic = 0x54575344; // "TWSD"
    internal const int HeaderBytes = 24;

    private int oldBuildsChecked;

    /// <summary>Which build made these clips: the sound code's own identity.</summary>
    public static string CodeVersion { get; } = $"{typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId:N}";

    public string Folder { get; } = folder;

    private string ClipsFolder => Path.Combine(Folder, $"sounds-{CodeVersion}");

    private string FileFor(string name, int sampleRate) => Path.Combine(ClipsFolder, $"{name}-{sampleRate}.pcm");

    /// <summary>The clip's samples from the cache, or null when not there or not whole (a damaged file is logged).</summary>
    public float[]? TryRead(string name, int sampleRate, int channels)
    {
        var file = FileFor(name, sampleRate);
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < HeaderBytes
                || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != sampleRate
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)) != channels)
                return Damaged(file);
            var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
            var pcm = bytes.AsSpan(HeaderBytes);
            if (count < 0 || pcm.Length != (long)count * 2
                || BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(16)) != AtlasCache.Checksum(pcm))
                return Damaged(file);
            var samples = GC.AllocateUninitializedArray<float>(count);
            for (var i = 0; i < count; i++) samples[i] = Pcm16.ToFloat(BinaryPrimitives.ReadInt16LittleEndian(pcm.Slice(2 * i)));
            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Cannot read the cached sound {Path.GetFileName(file)}: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps a made clip for the next start; a failure is logged and otherwise ignored.</summary>
    public void Write(string name, int sampleRate, int channels, ReadOnlySpan<float> samples)
    {
        var file = FileFor(name, sampleRate);
        // Another process may be writing the same clip: each writes its own temporary file, then swaps it in.
        var temp = $"{file}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(ClipsFolder);
            RemoveOldBuilds();
            var bytes = new byte[HeaderBytes + samples.Length * 2];
            var pcm = bytes.AsSpan(HeaderBytes);
            for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(pcm.Slice(2 * i), Pcm16.FromFloat(samples[i]));
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), sampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), channels);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), samples.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(16), AtlasCache.Checksum(pcm));
            // Whole or not at all: a file cut off half-way must not be read as good.
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Cannot keep the sound {name} in {Folder}: {e.Message}");
            try
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Left for the next write of this clip to replace.
            }
        }
    }

    private float[]? Damaged(string file)
    {
        log?.Invoke($"The cached sound {Path.GetFileName(file)} is damaged; making it again.");
        return null;
    }

    // Clips of other builds will never be read again.
    private void RemoveOldBuilds()
    {
        if (Interlocked.Exchange(ref oldBuildsChecked, 1) != 0) return;
        var mine = Path.GetFullPath(ClipsFolder);
        foreach (var old in Directory.GetDirectories(Folder, "sounds-*"))
            if (!string.Equals(Path.GetFullPath(old), mine, StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
    }
}

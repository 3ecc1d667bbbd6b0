/*
 * Write fills a 44-byte header, converts the whole clip in memory, then sends the two blocks to
 * the stream in that order. WriteFile creates or overwrites the file and closes it afterwards.
 * Write leaves its stream open for the caller.
 */
using System.Buffers.Binary;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Sound;

/// <summary>Writes a clip as a 16-bit PCM WAV file (samples outside [-1, 1] are clamped).</summary>
public static class WavWriter
{
    public static void WriteFile(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        // Two bytes per sample: 1000 stereo frames make 4000 bytes.
        int dataBytes = clip.FrameCount * clip.Channels * 2;
        var header = new byte[44];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field, 8 of the 44 header bytes, hence 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        stream.Write(header);

        var data = new byte[dataBytes];
        int count = clip.FrameCount * clip.Channels;
        for (int i = 0; i < count; i++)
        {
            // Clamping first keeps loud samples from wrapping round; 32767 is the largest short,
            // so the output spans -32767 to 32767.
            short value = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * 32767);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), value);
        }
        stream.Write(data);
    }
}

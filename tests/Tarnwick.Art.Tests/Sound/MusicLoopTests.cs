/*
 * Checks the music loops on three points: format and level, a seamless join from last frame to
 * first, and repeatable rendering. The tests of finished pieces read clips from the library that
 * SoundLibraryFixture has already filled, so they pay no rendering cost of their own. The
 * wrap-around test builds a small Score by hand instead, and the background test needs a fresh
 * SoundLibrary because it must ask for a clip while the making may still be under way. Channel and
 * LargestNearby serve the join test.
 */
using Tarnwick.Art.Sound;
using Tarnwick.Art.Sound.Music;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Tests.Sound;

[Collection(SoundCollection.Name)]
public sealed class MusicLoopTests(SoundLibraryFixture fixture)
{
    [Theory]
    [MemberData(nameof(SoundLibraryFixture.MusicPieces), MemberType = typeof(SoundLibraryFixture))]
    public void Loops_are_stereo_of_the_right_length_and_never_clip(MusicCollection piece)
    {
        var clip = fixture.Library.GetMusic(piece);
        Assert.Equal(piece.ToString(), clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 30f, 90f);
        // The ceiling is a magnitude, so negative peaks count too; the 1e-6 leaves room for float
        // rounding.
        Assert.True(clip.Samples.Max(Math.Abs) <= Mastering.PeakCeiling + 1e-6);
    }

    [Theory]
    [MemberData(nameof(SoundLibraryFixture.MusicPieces), MemberType = typeof(SoundLibraryFixture))]
    public void Loops_join_without_a_jump_or_a_kink(MusicCollection piece)
    {
        var clip = fixture.Library.GetMusic(piece);
        for (int channel = 0; channel < 2; channel++)
        {
            // Samples are interleaved, so left and right are split first; differences between
            // neighbours in the raw array would compare one channel with the other.
            var x = Channel(clip, channel);
            // The join, read as the loop plays: ..., x[^2], x[^1], x[0], x[1], ...
            double step = x[0] - x[^1];
            // Slope after the join minus slope before it. A loop can meet at equal values and
            // still click if it arrives rising and leaves falling, which the step alone would
            // miss.
            double bend = (x[1] - x[0]) - (x[^1] - x[^2]);
            // The limit comes from the piece itself, 20 ms on either side of the join (882 frames
            // at 44100 Hz), because a fixed limit would be too strict for bright music and too
            // loose for soft music.
            var (maxStep, maxBend) = LargestNearby(x, (int)(0.02 * clip.SampleRate));
            Assert.True(Math.Abs(step) <= maxStep, $"{piece} channel {channel}: step {step:0.0000} at the join, at most {maxStep:0.0000} nearby");
            Assert.True(Math.Abs(bend) <= maxBend, $"{piece} channel {channel}: slope change {bend:0.0000} at the join, at most {maxBend:0.0000} nearby");
        }
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_the_loop_carries_on_at_its_start()
    {
        // At 120 beats a minute, one bar of four beats lasts 2 s, or 16000 frames at this rate.
        // The tone starts at 1.5 s and ends at 2.5 s, so its last half second (4000 frames) has to
        // reappear at the start of the loop.
        const int rate = 8000;
        var score = new Score(rate, 120, 4, 1, tailSeconds: 2);
        // A constant tone lasting one second, started half a second before the loop's end.
        score.Add(Enumerable.Repeat(0.5f, rate).ToArray(), 3, 0, 0, 0);
        var loop = score.RenderLoop(0.5, 0.5, 0);

        Assert.Equal(score.LoopFrames * 2, loop.Length);
        float left = loop[0], leftAtEnd = loop[^2];
        Assert.Equal(leftAtEnd, left, 4);
        // Equality alone would also hold if both ends were silent, so the level is checked as
        // well.
        Assert.True(left > 0.3f);
        // Left sample of frame 4010, ten frames after the wrapped half second is over, where the
        // loop must be silent again.
        Assert.Equal(0f, loop[2 * (rate / 2 + 10)]);
    }

    [Fact]
    public void The_same_piece_renders_the_same_samples_twice()
    {
        var again = new SoundLibrary().GetMusic(MusicCollection.GameMusic);
        Assert.True(fixture.Library.GetMusic(MusicCollection.GameMusic).Samples.AsSpan().SequenceEqual(again.Samples));
    }

    [Fact]
    public async Task Made_in_the_background_a_clip_is_handed_out_at_once_and_fills_in_with_the_same_samples()
    {
        var library = new SoundLibrary();
        var making = library.MakeInBackground();
        // Asked for before the making is awaited. The instance received here must be the one that
        // is filled later, since a caller may already hold it.
        var handedOut = library.GetMusic(MusicCollection.GameMusic);
        Assert.Same(handedOut, library.GetMusic(MusicCollection.GameMusic));
        await making.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(handedOut.IsReady);
        Assert.True(fixture.Library.GetMusic(MusicCollection.GameMusic).Samples.AsSpan().SequenceEqual(handedOut.Samples));
        Assert.True(library.TryGet("GameMusic", out var byName) && ReferenceEquals(byName, handedOut));
    }

    private static float[] Channel(AudioClip clip, int channel)
    {
        var x = new float[clip.FrameCount];
        for (int i = 0; i < x.Length; i++) x[i] = clip.Samples[i * clip.Channels + channel];
        return x;
    }

    // The largest first and second differences in the loop's body around the join, the join itself excluded.
    private static (double Step, double Bend) LargestNearby(float[] x, int window)
    {
        double step = 0, bend = 0;
        foreach (int start in new[] { 1, x.Length - window - 1 })
        {
            // With start at 1 the bend reads back to x[0], and the second window reads no further
            // than x[^2], so no difference here spans the join.
            for (int i = start; i < start + window - 1; i++)
            {
                step = Math.Max(step, Math.Abs(x[i + 1] - x[i]));
                bend = Math.Max(bend, Math.Abs(x[i + 1] - 2 * x[i] + x[i - 1]));
            }
        }
        return (step, bend);
    }
}

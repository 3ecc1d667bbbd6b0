/*
 * Writes each music loop as drum, chord and note events on a beat grid, then renders it to
 * samples. A public method creates a Score for its tempo and length, hands it to an Arranger,
 * walks the bars or chords to place the accompaniment and lays a horn melody over chosen bars.
 * RenderLoop has to come after all of that, because it mixes what the Score's buses hold at that
 * moment. The chord arrays are shared, so changing a voicing alters each piece that uses it.
 */
namespace Tarnwick.Art.Sound.Music;

/// <summary>
/// The three loops, all in D minor with the same drums and low brass: a grand call for the start menu, a
/// calm camp for the menus and a driving war march for battle. Each returns mastered interleaved stereo.
/// </summary>
public static class MusicPieces
{
    /// <summary>
    /// Tempo also sets the loop's length: 16 bars of 4 beats at 72 last 64 * 60 / 72 = 53.3 s, the
    /// menu's 64 beats last 60 s and the battle's 128 beats last 64 s.
    /// </summary>
    public const double StartMenuTempo = 72;
    public const double MenuTempo = 64;
    public const double BattleTempo = 120;

    // Voicings, bass first: i, VI, VII, iv, V (major, the raised seventh), bII.
    private static readonly int[] dm = [38, 45, 50, 53];
    /// <summary>
    /// Voicings need four notes, bass first, because Menu builds its arpeggio from indexes 1 to 3
    /// and Battle splits index 0 from the rest.
    /// </summary>
    private static readonly int[] bb = [34, 41, 46, 50];
    private static readonly int[] c = [36, 43, 48, 52];
    private static readonly int[] gm = [31, 43, 50, 55];
    private static readonly int[] a = [33, 40, 45, 49];
    private static readonly int[] eb = [39, 46, 51, 55];

    public static float[] StartMenu(int sampleRate)
    {
        var score = new Score(sampleRate, StartMenuTempo, 4, 16);
        var arr = new Arranger(score, 0x5741);
        // Each chord covers two bars, so these eight fill the 16 bars given to the Score; a longer
        // list would wrap onto the loop's start.
        int[][] chords = [dm, bb, c, dm, dm, bb, gm, a];
        for (int i = 0; i < chords.Length; i++)
            arr.Chord(arr.Bar(2 * i), chords[i], 7.6, -4, 0.75, 0.35, 0.45, 0.5, 1.2);

        for (int bar = 0; bar < 16; bar++)
        {
            double b = arr.Bar(bar);
            arr.Drum(DrumKind.LowWarDrum, b, -2, 0, 0.4);
            arr.Drum(DrumKind.WarDrum, b + 1.5, -8, -0.2);
            arr.Drum(DrumKind.WarDrum, b + 2, -4, 0.1, 0.4);
            if (bar % 2 == 1)
            {
                arr.Drum(DrumKind.Tom, b + 3, -9, 0.3);
                arr.Drum(DrumKind.Tom, b + 3.5, -10, -0.3);
            }
            // In bars 7 and 15 four toms a quarter beat apart climb from -12 to -6 and move across
            // the stereo field, leading into the next half or back to the loop's start.
            if (bar % 8 == 7)
                for (int k = 0; k < 4; k++) arr.Drum(DrumKind.Tom, b + 3 + 0.25 * k, -12 + 2 * k, 0.3 - 0.2 * k);
            if (bar % 4 == 0) arr.Drum(DrumKind.Anvil, b, -20, 0.5, 0.8);
        }

        // The horn call answers the chords in the second and fourth phrase.
        (double, int, double)[] call =
        [
            (0, 62, 2), (2, 57, 1), (3, 62, 1),
            (4, 65, 3), (7, 64, 1),
            (8, 62, 2), (10, 60, 2),
            (12, 62, 4),
        ];
        (double, int, double)[] answer =
        [
            (0, 62, 2), (2, 65, 1), (3, 69, 1),
            (4, 67, 3), (7, 65, 1),
            (8, 67, 2), (10, 64, 2),
            (12, 61, 4),
        ];
        // Each phrase spans 16 beats, so it fills bars 4 to 7 or 12 to 15. The answer ends on 61,
        // the third of the closing a chord, which pulls back to dm when the loop restarts.
        arr.Melody(arr.Bar(4), call, -6, 0.75, 0.1, 0.5);
        arr.Melody(arr.Bar(12), answer, -6, 0.75, 0.1, 0.5);
        return Mastering.FinishMusic(score.RenderLoop(0.85, 0.45, 0.9), -20);
    }

    public static float[] Menu(int sampleRate)
    {
        var score = new Score(sampleRate, MenuTempo, 4, 16);
        var arr = new Arranger(score, 0x3e17);
        int[][] chords = [dm, bb, gm, a, dm, c, bb, a];
        for (int i = 0; i < chords.Length; i++)
        {
            double b = arr.Bar(2 * i);
            arr.Chord(b, chords[i], 7.8, -9, 0.45, 0.1, 0.5, 1.0, 1.8);
            // Lute arpeggio over the chord, an octave up: root, fifth, octave, third.
            int[] up = [chords[i][2], chords[i][1] + 12, chords[i][2] + 12, chords[i][3] + 12];
            // Sixteen half-beat steps fill the chord's two bars with four rounds of the pattern;
            // dm gives 50, 57, 62, 65. Odd steps are 3 dB softer, and each round plays two notes
            // on one side, then two on the other.
            for (int k = 0; k < 16; k++)
                arr.Lute(b + 0.5 * k, up[k % 4], 0.9, -14 - (k % 2 == 1 ? 3 : 0), k % 4 < 2 ? -0.35 : 0.35, 0.4);
        }
        for (int bar = 0; bar < 16; bar++)
        {
            double b = arr.Bar(bar);
            arr.Drum(DrumKind.LowWarDrum, b, -12, 0, 0.35);
            arr.Drum(DrumKind.WarDrum, b + 2.5, -20, 0.1, 0.35);
            arr.Drum(DrumKind.Shaker, b + 1, -30, 0.4);
            arr.Drum(DrumKind.Shaker, b + 3, -30, -0.4);
        }
        // A distant horn at the end of each half.
        (double, int, double)[] distant = [(0, 57, 2), (2, 62, 6)];
        arr.Melody(arr.Bar(6), distant, -15, 0.35, -0.2, 0.8);
        // Closes on 61, which belongs to the a chord of bars 14 and 15; starting at beat 2 and
        // lasting 6, it reaches exactly to the loop's end.
        arr.Melody(arr.Bar(14), [(0, 57, 2), (2, 61, 6)], -15, 0.35, 0.2, 0.8);
        return Mastering.FinishMusic(score.RenderLoop(0.9, 0.55, 1.0), -23);
    }

    public static float[] Battle(int sampleRate)
    {
        var score = new Score(sampleRate, BattleTempo, 4, 32);
        var arr = new Arranger(score, 0xba77);
        int[][] chords = [dm, dm, bb, c, dm, dm, eb, c];
        // Semitones above the bar's root, paired by index with riffBeats, so both arrays must keep
        // the same length. Over dm the riff plays 50 four times, then 53 and 57.
        int[] riff = [0, 0, 0, 0, 3, 7];
        double[] riffBeats = [0, 0.5, 1.5, 2, 2.5, 3.5];
        for (int bar = 0; bar < 32; bar++)
        {
            double b = arr.Bar(bar);
            // Counts the four passes through the eight one-bar chords, 0 to 3, and builds the
            // arrangement: pass 1 adds a drum hit and chord stabs, pass 2 doubles the shaker and
            // holds its chords, pass 3 brings the stabs back.
            int section = bar / 8;
            int[] chord = chords[bar % 8];

            // Drums drive every bar; the last bar of the loop rolls back into the first.
            arr.Drum(DrumKind.WarDrum, b, -3, 0, 0.2);
            arr.Drum(DrumKind.WarDrum, b + 2, -4, 0, 0.2);
            if (section >= 1) arr.Drum(DrumKind.WarDrum, b + 2.75, -9, 0.1, 0.2);
            arr.Drum(DrumKind.Tom, b + 1.5, -10, -0.35);
            arr.Drum(DrumKind.Tom, b + 3.5, -10, 0.35);
            arr.Drum(DrumKind.FrameDrum, b + 1, -8, 0.15, 0.25);
            arr.Drum(DrumKind.FrameDrum, b + 3, -7, 0.15, 0.25);
            // Eight shakes fall half a beat apart and sixteen a quarter beat apart. The accent
            // test divides by shakes / 4, so the louder ones land on the four beats either way.
            int shakes = section >= 2 ? 16 : 8;
            for (int k = 0; k < shakes; k++)
                arr.Drum(DrumKind.Shaker, b + 4.0 * k / shakes, k % (shakes / 4) == 0 ? -20 : -25, 0.45, 0.1);
            if (bar % 2 == 0) arr.Drum(DrumKind.Anvil, b, -17, -0.5, 0.4);
            if (bar % 8 == 7)
                for (int k = 0; k < 4; k++) arr.Drum(DrumKind.Tom, b + 3 + 0.25 * k, -12 + 1.5 * k, -0.3 + 0.2 * k);

            // Staccato low brass riff on the bar's root.
            for (int k = 0; k < riff.Length; k++)
                arr.Brass(b + riffBeats[k], chord[0] + 12 + riff[k], 0.32, -7 + (k == 0 ? 1 : 0), 0.85, 0.45, 0, 0.15, 0.015, 0.08, 0);

            if (section == 1 || section == 3)
            {
                // Leaves out the bass note, since the brass riff already carries the root.
                arr.Chord(b, chord[1..], 0.6, -8, 0.9, 0.7, 0.25, 0.02, 0.15);
                arr.Chord(b + 2.5, chord[1..], 0.4, -10, 0.8, 0.7, 0.25, 0.02, 0.12);
            }
            else if (section == 2)
            {
                arr.Chord(b, chord[1..], 3.8, -12, 0.6, 0.3, 0.35, 0.15, 0.4);
            }
        }

        // The war horn carries the tune through the second half.
        (double, int, double)[] tune =
        [
            (0, 62, 1.5), (1.5, 65, 0.5), (2, 64, 1), (3, 62, 1),
            (4, 69, 3), (7, 67, 0.5), (7.5, 65, 0.5),
            (8, 65, 1.5), (9.5, 67, 0.5), (10, 65, 1), (11, 62, 1),
            (12, 64, 2), (14, 60, 2),
            (16, 62, 1.5), (17.5, 65, 0.5), (18, 69, 1), (19, 74, 1),
            (20, 72, 2), (22, 69, 2),
            (24, 70, 1.5), (25.5, 69, 0.5), (26, 67, 1), (27, 63, 1),
            (28, 64, 3),
        ];
        // The tune spans eight bars and follows the chord cycle (its 63 at beat 27 fits the eb
        // bar), so it must start on a multiple of eight. The repeat is slightly louder and panned
        // to the other side.
        arr.Melody(arr.Bar(16), tune, -5, 0.85, 0.1, 0.35);
        arr.Melody(arr.Bar(24), tune, -4, 0.95, -0.1, 0.35);
        return Mastering.FinishMusic(score.RenderLoop(0.7, 0.5, 0.7), -19);
    }
}

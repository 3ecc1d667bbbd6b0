/*
 * Renders the game's sounds one at a time through a shared library, printing each clip's render
 * time and loudness and saving it as WAV. It then times a parallel preload for comparison, and
 * finally mixes a battle from the same library's sounds and reports its clipping. The output
 * folder must exist before the first clip is written.
 */
#:project ../src/Tarnwick.Art/Tarnwick.Art.csproj
using System.Diagnostics;
using Tarnwick.Art.Sound;
using Tarnwick.Platform.Audio;

// Writes every clip and a 16 s battle mix as WAV files into the folder given (default: ./sounds).
var dir = args.Length > 0 ? args[0] : "sounds";
Directory.CreateDirectory(dir);
var lib = new SoundLibrary();
var all = new List<AudioClip>();
var total = Stopwatch.StartNew();
void Time(string what, Func<AudioClip> make)
{
    // Only the make call is inside this stopwatch; metering and writing below count towards the
    // running total instead.
    var sw = Stopwatch.StartNew();
    var clip = make();
    sw.Stop();
    all.Add(clip);
    var r = LoudnessMeter.Measure(clip);
    double body = Mastering.EffectLoudnessDb(clip.Samples, clip.Channels, clip.SampleRate);
    Console.WriteLine($"{what,-16} {clip.Length,6:0.000}s ch{clip.Channels} {sw.Elapsed.TotalMilliseconds,7:0}ms  {r}  body {body:0.0}");
    WavWriter.WriteFile(Path.Combine(dir, clip.Name + ".wav"), clip);
}
foreach (var s in Enum.GetValues<InterfaceSoundCollection>()) Time(s.ToString(), () => lib.GetInterfaceSound(s));
foreach (var s in Enum.GetValues<TowerSoundCollection>()) Time(s.ToString(), () => lib.GetTowerSound(s));
foreach (var s in Enum.GetValues<SpellSoundCollection>()) Time(s.ToString(), () => lib.GetSpellSound(s));
foreach (var s in Enum.GetValues<OtherSoundCollection>()) Time(s.ToString(), () => lib.GetOtherSound(s));
Console.WriteLine($"effects sequential total {total.Elapsed.TotalMilliseconds:0} ms");
foreach (var s in Enum.GetValues<MusicCollection>()) Time(s.ToString(), () => lib.GetMusic(s));
Console.WriteLine($"all sequential total {total.Elapsed.TotalMilliseconds:0} ms");

// A separate instance, so clips already requested from lib cannot shorten the preload time.
var fresh = new SoundLibrary();
var par = Stopwatch.StartNew();
await fresh.PreloadAsync();
Console.WriteLine($"PreloadAsync (parallel, {Environment.ProcessorCount} cores) {par.Elapsed.TotalMilliseconds:0} ms");

var mixSw = Stopwatch.StartNew();
var mix = new OfflineMixer().Render(BattleMixDemo.Events(lib, 16), 16, "BattleMix");
// The peak is taken before clamping, so it can exceed 0 dBFS: a gain of 2.0 prints about 6.02.
Console.WriteLine($"battle mix render {mixSw.Elapsed.TotalMilliseconds:0} ms; clipped {mix.ClippedSamples}, pre-clamp peak {Tarnwick.Art.Sound.Synth.Dsp.GainToDb(mix.PeakBeforeClamp):0.00} dBFS");
Console.WriteLine($"BattleMix: {LoudnessMeter.Measure(mix.Mix)}");
WavWriter.WriteFile(Path.Combine(dir, "battle-mix.wav"), mix.Mix);

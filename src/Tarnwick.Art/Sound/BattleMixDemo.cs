/*
 * Builds a list of timed sounds for a mixer from a seeded noise source, so the same seed and
 * length give the same battle. The calls to Every share that source, so reordering them changes
 * the result. The list is not sorted by time.
 */
using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Sound;

/// <summary>
/// A made-up stretch of battle for listening to the balance: the battle music, a wave horn, towers firing
/// several times a second, cannon shells landing and gold coming in.
/// </summary>
public static class BattleMixDemo
{
    public static List<MixEvent> Events(SoundLibrary library, double seconds, ulong seed = 7)
    {
        var noise = new Noise(seed);
        var events = new List<MixEvent>
        {
            new(library.GetMusic(MusicCollection.GameMusic), 0),
            new(library.GetInterfaceSound(InterfaceSoundCollection.WaveStart), 0.8),
        };
        void Every(TowerSoundCollection sound, double perSecond, double from, double pan, TowerSoundCollection? follow = null)
        {
            // The first shot falls at random within one mean interval, and later gaps vary by 30
            // percent: at 2.5 per second, 0.28 to 0.52 seconds. The rate must be above zero.
            for (double t = from + noise.Range(0, 1 / perSecond); t < seconds; t += noise.Range(0.7, 1.3) / perSecond)
            {
                double p = Math.Clamp(pan + noise.Range(-0.3, 0.3), -1, 1);
                events.Add(new(library.GetTowerSound(sound), t, noise.Range(-3, 0), p));
                // The hit keeps its shot's pan and may start up to half a second past the
                // requested length.
                if (follow is { } hit) events.Add(new(library.GetTowerSound(hit), t + noise.Range(0.3, 0.5), noise.Range(-3, 0), p));
            }
        }
        Every(TowerSoundCollection.ArrowFire, 2.5, 2.0, -0.5);
        Every(TowerSoundCollection.ArrowFire, 1.5, 3.0, 0.4);
        Every(TowerSoundCollection.CannonFire, 0.6, 2.5, 0.2, TowerSoundCollection.CannonExplosion);
        Every(TowerSoundCollection.PoisonJet, 0.8, 3.5, -0.2);
        Every(TowerSoundCollection.TeslaBolt, 0.7, 4.0, 0.6);
        Every(TowerSoundCollection.Sell, 0.6, 4.5, 0);
        events.Add(new(library.GetSpellSound(SpellSoundCollection.Fireball), seconds * 0.6));
        // The second horn needs more than 12 seconds, so it starts after second 7, well clear of
        // the first.
        if (seconds > 12) events.Add(new(library.GetInterfaceSound(InterfaceSoundCollection.WaveStart), seconds - 5));
        return events;
    }
}

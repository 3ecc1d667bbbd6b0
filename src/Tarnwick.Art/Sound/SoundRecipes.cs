/*
 * Maps the values of the sound enumerations to what SoundLibrary needs to build their clips. The
 * effect overloads of For return a recipe with a name, a render function and a loudness, while the
 * music overload returns only a render function, because those pieces master themselves. Nothing
 * is rendered here: SoundLibrary fetches the effect recipes in its constructor and runs a render
 * when its clip is first asked for. A value without an arm ends in the exception built by Unknown.
 */
using Tarnwick.Art.Sound.Music;

namespace Tarnwick.Art.Sound;

/// <summary>
/// Which render makes which clip, and how loud it should be. The levels set the balance of the mix:
/// frequent tower shots sit just over the music, interface clicks under it, horns and spells on top.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// A new enumeration member needs an arm here, or constructing SoundLibrary throws, since it
    /// fetches the recipe of each defined value. Using nameof keeps the clip's name equal to the
    /// member name that TryGet parses.
    /// </summary>
    public static EffectRecipe For(InterfaceSoundCollection sound) => sound switch
    {
        InterfaceSoundCollection.Buttons => new(nameof(InterfaceSoundCollection.Buttons), InterfaceSounds.Buttons, -20),
        InterfaceSoundCollection.Chains => new(nameof(InterfaceSoundCollection.Chains), InterfaceSounds.Chains, -19),
        InterfaceSoundCollection.WaveStart => new(nameof(InterfaceSoundCollection.WaveStart), InterfaceSounds.WaveStart, -14),
        InterfaceSoundCollection.WinGame => new(nameof(InterfaceSoundCollection.WinGame), InterfaceSounds.WinGame, -14),
        InterfaceSoundCollection.LoseGame => new(nameof(InterfaceSoundCollection.LoseGame), InterfaceSounds.LoseGame, -15),
        InterfaceSoundCollection.ButtonExit => new(nameof(InterfaceSoundCollection.ButtonExit), InterfaceSounds.ButtonExit, -19),
        InterfaceSoundCollection.ChangePageBook => new(nameof(InterfaceSoundCollection.ChangePageBook), InterfaceSounds.ChangePageBook, -22),
        InterfaceSoundCollection.ErrorMessage => new(nameof(InterfaceSoundCollection.ErrorMessage), InterfaceSounds.ErrorMessage, -18),
        InterfaceSoundCollection.PickUpBooks => new(nameof(InterfaceSoundCollection.PickUpBooks), InterfaceSounds.PickUpBooks, -20),
        InterfaceSoundCollection.AcceptButtonOrc => new(nameof(InterfaceSoundCollection.AcceptButtonOrc), InterfaceSounds.AcceptButtonOrc, -16),
        InterfaceSoundCollection.CancelButton => new(nameof(InterfaceSoundCollection.CancelButton), InterfaceSounds.CancelButton, -20),
        _ => throw Unknown(sound),
    };

    /// <summary>
    /// The last argument is the loudness handed to FinishEffect, where less negative means louder:
    /// CannonExplosion at -17 is set 5 dB above PoisonJet at -22.
    /// </summary>
    public static EffectRecipe For(TowerSoundCollection sound) => sound switch
    {
        TowerSoundCollection.ArrowFire => new(nameof(TowerSoundCollection.ArrowFire), TowerSounds.ArrowFire, -21),
        TowerSoundCollection.CannonFire => new(nameof(TowerSoundCollection.CannonFire), TowerSounds.CannonFire, -18),
        TowerSoundCollection.CannonExplosion => new(nameof(TowerSoundCollection.CannonExplosion), TowerSounds.CannonExplosion, -17),
        TowerSoundCollection.PoisonJet => new(nameof(TowerSoundCollection.PoisonJet), TowerSounds.PoisonJet, -22),
        TowerSoundCollection.TeslaBolt => new(nameof(TowerSoundCollection.TeslaBolt), TowerSounds.TeslaBolt, -21),
        TowerSoundCollection.Construction => new(nameof(TowerSoundCollection.Construction), TowerSounds.Construction, -19),
        TowerSoundCollection.Sell => new(nameof(TowerSoundCollection.Sell), TowerSounds.Sell, -20),
        _ => throw Unknown(sound),
    };

    /// <summary>
    /// At -14 or -15, a spell is set at least 2 dB above the loudest tower sound, CannonExplosion
    /// at -17.
    /// </summary>
    public static EffectRecipe For(SpellSoundCollection sound) => sound switch
    {
        SpellSoundCollection.HailOfArrows => new(nameof(SpellSoundCollection.HailOfArrows), SpellSounds.HailOfArrows, -15),
        SpellSoundCollection.Fireball => new(nameof(SpellSoundCollection.Fireball), SpellSounds.Fireball, -14),
        SpellSoundCollection.PoisonBottles => new(nameof(SpellSoundCollection.PoisonBottles), SpellSounds.PoisonBottles, -15),
        SpellSoundCollection.Frostnova => new(nameof(SpellSoundCollection.Frostnova), SpellSounds.Frostnova, -15),
        _ => throw Unknown(sound),
    };

    /// <summary>
    /// As steady ambience the river gets the lowest level of the effects, 5 dB under the next
    /// softest at -22.
    /// </summary>
    public static EffectRecipe For(OtherSoundCollection sound) => sound switch
    {
        OtherSoundCollection.RiverFlow => new(nameof(OtherSoundCollection.RiverFlow), OtherSounds.RiverFlow, -27),
        _ => throw Unknown(sound),
    };

    /// <summary>The render of a music piece: mastered interleaved stereo by sample rate.</summary>
    public static Func<int, float[]> For(MusicCollection piece) => piece switch
    {
        MusicCollection.StartMenuMusic => MusicPieces.StartMenu,
        MusicCollection.MenuMusic => MusicPieces.Menu,
        MusicCollection.GameMusic => MusicPieces.Battle,
        _ => throw Unknown(piece),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so a switch arm can use it in a throw
    /// expression. An undefined value 99 of OtherSoundCollection reads "There is no
    /// OtherSoundCollection sound with the value 99."
    /// </summary>
    private static ArgumentOutOfRangeException Unknown<T>(T value) where T : struct, Enum =>
        new(nameof(value), value, $"There is no {typeof(T).Name} sound with the value {Convert.ToInt32(value)}.");
}

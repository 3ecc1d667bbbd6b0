/*
 * Supplies the sound tests with one fully made SoundLibrary and with the lists of cases they run
 * over. xUnit constructs the fixture once for the collection defined by SoundCollection and passes
 * it to the test classes that carry that collection's name. The case lists are static because
 * xUnit reads them without a fixture instance.
 */
using System.Diagnostics.CodeAnalysis;
using Tarnwick.Art.Sound;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Tests.Sound;

/// <summary>Makes every clip once for all the sound tests.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibraryFixture()
    {
        Library = new SoundLibrary();
        // A constructor cannot await, so it blocks until the clips are made; a failure in the
        // making surfaces here as its own exception.
        Library.PreloadAsync().GetAwaiter().GetResult();
    }

    public SoundLibrary Library { get; }

    /// <summary>Every effect entry: its display key and the recipe it is made by.</summary>
    public static TheoryData<string> EffectKeys()
    {
        // Only keys are handed to the theories: a string shows up readably in the test name,
        // whereas a recipe with a delegate would not. The test looks the rest up in Effects().
        var data = new TheoryData<string>();
        foreach (var key in Effects().Keys) data.Add(key);
        return data;
    }

    public static TheoryData<MusicCollection> MusicPieces() => new(Enum.GetValues<MusicCollection>());

    /// <summary>
    /// Builds a new dictionary on each call and makes no clip: the getters take the library as an
    /// argument, so the same entry can be run against the shared library or a second one.
    /// </summary>
    public static Dictionary<string, (EffectRecipe Recipe, Func<SoundLibrary, AudioClip> Get)> Effects()
    {
        var all = new Dictionary<string, (EffectRecipe, Func<SoundLibrary, AudioClip>)>();
        // The prefix keeps keys from different enumerations apart, and the tests cut it off at the
        // dot to get the clip name.
        foreach (var s in Enum.GetValues<InterfaceSoundCollection>()) all[$"Interface.{s}"] = (SoundRecipes.For(s), l => l.GetInterfaceSound(s));
        foreach (var s in Enum.GetValues<TowerSoundCollection>()) all[$"Tower.{s}"] = (SoundRecipes.For(s), l => l.GetTowerSound(s));
        foreach (var s in Enum.GetValues<SpellSoundCollection>()) all[$"Spell.{s}"] = (SoundRecipes.For(s), l => l.GetSpellSound(s));
        foreach (var s in Enum.GetValues<OtherSoundCollection>()) all[$"Other.{s}"] = (SoundRecipes.For(s), l => l.GetOtherSound(s));
        return all;
    }
}

[CollectionDefinition(Name)]
[SuppressMessage("Naming", "CA1711", Justification = "A test collection, named as the test framework names them.")]
public sealed class SoundCollection : ICollectionFixture<SoundLibraryFixture>
{
    /// <summary>
    /// A constant because attribute arguments must be known at compile time.
    /// </summary>
    public const string Name = "Sound library";
}

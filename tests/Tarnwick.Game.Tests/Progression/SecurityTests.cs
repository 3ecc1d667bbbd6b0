/*
 * Pins down two kinds of protection: the scrambler, which keeps a number as a small fraction
 * inside a double, and text encryption with either a pass phrase or a fixed key. The scrambler
 * tests update a stored value through a ref argument and read it back, with the shipped settings
 * or with a multiplier of 1000 and an addend of 3. The encryption tests share one set of settings,
 * and the last test covers how such settings are checked and read from variables.
 */
using System.Security.Cryptography;
using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Tests.Progression;

public class SecurityTests
{
    /// <summary>
    /// The key has 32 bytes and the vector 16; a key of 16 bytes is refused by the constructor, as
    /// the last test shows.
    /// </summary>
    private static readonly TextProtectionSettings settings = new(
        "abcdefghijklmnopqrstuvwxyz0123",
        [1, 2, 3, 4, 5, 6, 7, 8],
        Enumerable.Range(10, 32).Select(i => (byte)i).ToArray(),
        Enumerable.Range(60, 16).Select(i => (byte)i).ToArray());

    [Fact]
    public void The_shipped_scrambler_reads_a_stored_zero_back_as_zero_and_sums_exactly()
    {
        double stored = 0;
        Assert.Equal(0, Security.GetBijectiveValue(stored));

        Security.SetBijectiveValue(5, ref stored);
        Assert.Equal(5, Security.GetBijectiveValue(stored), 9);
        Assert.True(stored < 1);

        double other = 0;
        SecurityNew.SetBijectiveValue(7, ref other);
        // Stored values can be added without unscrambling them: 5 and 7 read back as 12. This
        // relies on a stored zero reading as zero, and on both classes using the same scale.
        Assert.Equal(12, SecurityNew.GetBijectiveValue(stored + other), 9);
    }

    [Theory]
    [InlineData(0.0, 5.0, 3.0 + 5.0)]
    [InlineData(0.002, 5.0, 3.0 + 2.0 + 5.0)]
    public void A_scrambled_value_grows_by_the_increment(double stored, double increment, double readBack)
    {
        var withAddend = new ScramblerSettings(1000, 3);

        // Reading gives stored * 1000 + 3, so 0.002 reads as 5. Adding 5 makes 10, which is stored
        // as 0.007.
        Security.SetBijectiveValue(increment, ref stored, withAddend);

        Assert.Equal(readBack, Security.GetBijectiveValue(stored, withAddend), 9);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(250.0)]
    public void A_plain_value_of_one_or_more_is_only_scrambled(double plain)
    {
        var withAddend = new ScramblerSettings(1000, 3);
        var stored = plain;

        Security.SetBijectiveValue(99, ref stored, withAddend);

        // A stored value of 1 or more is taken as plain: it is converted and the increment of 99
        // is dropped. So 250 becomes 0.247.
        Assert.Equal((plain - 3) / 1000, stored, 12);
        Assert.Equal(plain, Security.GetBijectiveValue(stored, withAddend), 9);
    }

    [Fact]
    public void With_an_addend_a_stored_zero_reads_back_as_the_addend_and_sums_lose_one()
    {
        var withAddend = new ScramblerSettings(1000, 3);
        double a = 0;
        double b = 0;
        Security.SetBijectiveValue(10, ref a, withAddend);
        Security.SetBijectiveValue(20, ref b, withAddend);

        Assert.Equal(3, Security.GetBijectiveValue(0, withAddend));
        // The two values are stored as 0.010 and 0.020. Their sum, 0.030, reads as 33, because the
        // addend of 3 is put back once although it was taken off twice.
        Assert.Equal(13 + 23 - 3, Security.GetBijectiveValue(a + b, withAddend), 9);
        Assert.True(a < b);
    }

    [Fact]
    public void The_shipped_multiplier_keeps_large_scores_below_one()
    {
        double stored = 0;
        Security.SetBijectiveValue(1e9, ref stored);

        // Staying below one matters, since a stored value of one or more would be taken as plain
        // at the next update.
        Assert.True(stored < 1);
        Assert.Equal(1e9, Security.GetBijectiveValue(stored), 3);
    }

    [Theory]
    [InlineData("secret phrase")]
    [InlineData(null)]
    [InlineData("")]
    public void Pass_phrase_protection_round_trips(string? password)
    {
        var cipher = Security.EncryptText("{\"Medallions\":5} ünïcode", password, settings);

        Assert.Equal("{\"Medallions\":5} ünïcode", Security.DecryptText(cipher, password, settings));
        Assert.NotEqual("{\"Medallions\":5} ünïcode", cipher);
    }

    [Fact]
    public void No_pass_phrase_means_the_configured_default_one()
    {
        var cipher = Security.EncryptText("text", null, settings);

        Assert.Equal("text", Security.DecryptText(cipher, settings.DefaultPassPhrase, settings));
        Assert.ThrowsAny<CryptographicException>(() => Security.DecryptText(cipher, "another phrase", settings));
    }

    [Fact]
    public void Fixed_key_protection_round_trips_and_rejects_bad_input()
    {
        var cipher = SecurityNew.EncryptText("profile", settings);

        Assert.Equal("profile", SecurityNew.DecryptText(cipher, settings));
        Assert.Equal(cipher, SecurityNew.Execute("profile", CryptographyMode.Encrypt, settings));
        // The exclamation mark is outside the base64 alphabet, so decoding fails before anything
        // is decrypted.
        Assert.Throws<FormatException>(() => SecurityNew.DecryptText("not base64!", settings));
    }

    [Fact]
    public void Settings_of_the_wrong_size_or_missing_are_refused_by_name()
    {
        var shortKey = Assert.Throws<ArgumentException>(() => new TextProtectionSettings(settings.DefaultPassPhrase, settings.Salt, new byte[16], settings.InitializationVector));
        Assert.Contains(TextProtectionSettings.KeyVariable, shortKey.Message);

        var missing = Assert.Throws<InvalidOperationException>(() => TextProtectionSettings.FromVariables(_ => null));
        Assert.Contains(TextProtectionSettings.PassPhraseVariable, missing.Message);

        var variables = new Dictionary<string, string?>
        {
            [TextProtectionSettings.PassPhraseVariable] = settings.DefaultPassPhrase,
            [TextProtectionSettings.SaltVariable] = Convert.ToBase64String(settings.Salt),
            [TextProtectionSettings.KeyVariable] = Convert.ToBase64String(settings.Key),
            [TextProtectionSettings.VectorVariable] = "%%%",
        };
        // The lambda looks the dictionary up at each call, so the valid vector put in below is
        // seen by the second read.
        var badVector = Assert.Throws<InvalidOperationException>(() => TextProtectionSettings.FromVariables(n => variables[n]));
        Assert.Contains(TextProtectionSettings.VectorVariable, badVector.Message);

        variables[TextProtectionSettings.VectorVariable] = Convert.ToBase64String(settings.InitializationVector);
        var read = TextProtectionSettings.FromVariables(n => variables[n]);
        Assert.Equal(settings.Key, read.Key);
    }
}

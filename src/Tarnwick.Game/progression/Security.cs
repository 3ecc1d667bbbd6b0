/*
 * Offers two independent services: scrambling of stored numbers, passed on to Scrambler, and text
 * encryption under a pass phrase. EncryptText and DecryptText both get their cipher from
 * CreateAes, which derives key and vector from the phrase and salt, so the two must be given the
 * same phrase and settings.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarnwick.Game.Progression;

/// <summary>The value scrambler and the pass-phrase text protection.</summary>
public static class Security
{
    /// <summary>
    /// Part of the key derivation: changing it makes text encrypted earlier undecryptable.
    /// </summary>
    private const int iterations = 1000;

    /// <summary>
    /// Adds to a stored value in place. With the default settings, stored 0 plus 5 becomes 5 / 1e12
    /// = 5e-12, which reads back as 5; a stored 250 is taken as unscrambled and becomes 2.5e-10,
    /// without the increment.
    /// </summary>
    public static void SetBijectiveValue(double incrementValue, ref double storageValue) =>
        Scrambler.SetBijectiveValue(incrementValue, ref storageValue, ScramblerSettings.Default);

    public static void SetBijectiveValue(double incrementValue, ref double storageValue, ScramblerSettings settings) =>
        Scrambler.SetBijectiveValue(incrementValue, ref storageValue, settings);

    public static double GetBijectiveValue(double storageValue) =>
        Scrambler.GetBijectiveValue(storageValue, ScramblerSettings.Default);

    public static double GetBijectiveValue(double storageValue, ScramblerSettings settings) =>
        Scrambler.GetBijectiveValue(storageValue, settings);

    /// <summary>AES-256-CBC under a key derived from the pass phrase (or the default one when none is given); Base64 out.</summary>
    public static string EncryptText(string input, string? password, TextProtectionSettings settings)
    {
        using var aes = CreateAes(password, settings);
        using var encryptor = aes.CreateEncryptor();
        var plain = Encoding.UTF8.GetBytes(input);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }

    public static string DecryptText(string input, string? password, TextProtectionSettings settings)
    {
        // Input that is not Base64 throws FormatException here; a wrong phrase normally surfaces
        // below as a CryptographicException from the padding check.
        var cipher = Convert.FromBase64String(input);
        using var aes = CreateAes(password, settings);
        using var decryptor = aes.CreateDecryptor();
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
    }

    /// <summary>
    /// The caller owns the returned Aes and must dispose it.
    /// </summary>
    private static Aes CreateAes(string? password, TextProtectionSettings settings)
    {
        var phrase = string.IsNullOrEmpty(password) ? settings.DefaultPassPhrase : password;
        var material = SHA256.HashData(Encoding.UTF8.GetBytes(phrase));

        // PBKDF2 with HMAC-SHA-1: the first 32 bytes are the key, the next 16 the vector.
        var derived = Rfc2898DeriveBytes.Pbkdf2(material, settings.Salt, iterations, HashAlgorithmName.SHA1, 48);
        var aes = Aes.Create();
        aes.KeySize = 256;
        aes.BlockSize = 128;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        // The sizes match the settings above: 32 bytes for the 256-bit key, 16 for the 128-bit
        // block. The key is assigned after KeySize because setting KeySize resets the key.
        aes.Key = derived[..32];
        aes.IV = derived[32..];
        return aes;
    }
}

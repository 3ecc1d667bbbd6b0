/*
 * Scrambles stored numbers with the default constants and encrypts text under a key and vector
 * taken directly from the settings, with no derivation step. EncryptText and DecryptText are thin
 * wrappers that choose the direction for Execute. Its output is not interchangeable with that of
 * Security, which derives its key from a phrase.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarnwick.Game.Progression;

/// <summary>The value scrambler and the fixed-key text protection.</summary>
public static class SecurityNew
{
    public static void SetBijectiveValue(double incrementValue, ref double storageValue) =>
        Scrambler.SetBijectiveValue(incrementValue, ref storageValue, ScramblerSettings.Default);

    /// <summary>
    /// Reads a scrambled value as stored × M + A, so 3e-12 gives 3; the stored value is unchanged.
    /// </summary>
    public static double GetBijectiveValue(double storageValue) =>
        Scrambler.GetBijectiveValue(storageValue, ScramblerSettings.Default);

    public static string EncryptText(string usergame, TextProtectionSettings settings) =>
        Execute(usergame, CryptographyMode.Encrypt, settings);

    public static string DecryptText(string usergame, TextProtectionSettings settings) =>
        Execute(usergame, CryptographyMode.Decrypt, settings);

    /// <summary>AES-CBC with PKCS#7 under the configured key and vector; Base64 on the cipher side.</summary>
    public static string Execute(string usergame, CryptographyMode crypt, TextProtectionSettings settings)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        // TextProtectionSettings has already checked the lengths, 32 bytes for the key and 16 for
        // the vector, which AES accepts.
        aes.Key = settings.Key;
        aes.IV = settings.InitializationVector;
        if (crypt == CryptographyMode.Encrypt)
        {
            using var encryptor = aes.CreateEncryptor();
            var plain = Encoding.UTF8.GetBytes(usergame);
            return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
        }

        // Reached for any mode other than Encrypt; text that is not Base64 throws FormatException.
        var cipher = Convert.FromBase64String(usergame);
        using var decryptor = aes.CreateDecryptor();
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
    }
}

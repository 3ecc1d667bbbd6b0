namespace Tarnwick.Game.Progression;

/// <summary>
/// Secrets of the two text-protection schemes. They are deployment settings supplied at run time, never
/// values in the code: the default pass phrase and salt of <see cref="Security"/>, the key and vector of
/// <see cref="SecurityNew"/>.
/// </summary>
public sealed class TextProtectionSettings
{
    public const string PassPhraseVariable = "TARNWICK_TEXT_PASSPHRASE";
    public const string SaltVariable = "TARNWICK_TEXT_SALT";
    public const string KeyVariable = "TARNWICK_TEXT_KEY";
    public const string VectorVariable = "TARNWICK_TEXT_IV";

    public const int PassPhraseLength = 30;
    public const int SaltLength = 8;
    public const int KeyLength = 32;
    public const int VectorLength = 16;

    public TextProtectionSettings(string defaultPassPhrase, byte[] salt, byte[] key, byte[] initializationVector)
    {
        Require(defaultPassPhrase.Length == PassPhraseLength, PassPhraseVariable, $"must be {PassPhraseLength} characters");
        Require(salt.Length == SaltLength, SaltVariable, $"must be {SaltLength} bytes");
        Require(key.Length == KeyLength, KeyVariable, $"must be {KeyLength} bytes");
        Require(initializationVector.Length == VectorLength, VectorVariable, $"must be {VectorLength} bytes");
        DefaultPassPhrase = defaultPassPhrase;
        Salt = (byte[])salt.Clone();
        Key = (byte[])key.Clone();
        InitializationVector = (byte[])initializationVector.Clone();
    }

    public string DefaultPassPhrase { get; }

    public byte[] Salt { get; }

    public byte[] Key { get; }

    public byte[] InitializationVector { get; }

    /// <summary>Reads the settings from variables (the byte values as Base64), naming the one that is missing or wrong.</summary>
    public static TextProtectionSettings FromVariables(Func<string, string?> getVariable)
    {
        var passPhrase = Get(getVariable, PassPhraseVariable);
        return new TextProtectionSettings(
            passPhrase,
            Bytes(getVariable, SaltVariable),
            Bytes(getVariable, KeyVariable),
            Bytes(getVariable, VectorVariable));
    }

    private static string Get(Func<string, string?> getVariable, string name) =>
        getVariable(name) is { Length: > 0 } value
            ? value
            : throw new InvalidOperationException($"Text-protection setting {name} is not set.");

    private static byte[] Bytes(Func<string, string?> getVariable, string name)
    {
        try
        {
            return Convert.FromBase64String(Get(getVariable, name));
        }
        catch (FormatException)
        {
            throw new InvalidOperationException($"Text-protection setting {name} is not valid Base64.");
        }
    }

    private static void Require(bool condition, string name, string what)
    {
        if (!condition)
        {
            throw new ArgumentException($"Text-protection setting {name} {what}.");
        }
    }
}

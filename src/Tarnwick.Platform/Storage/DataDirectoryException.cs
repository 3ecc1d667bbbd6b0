namespace Tarnwick.Platform.Storage;

/// <summary>The data directory cannot be worked out or created; the message names the setting and its value.</summary>
public sealed class DataDirectoryException : Exception
{
    /// <summary>A data folder that cannot be used, with the setting and value that named it.</summary>
    public DataDirectoryException(string message, string? setting = null, string? value = null, Exception? inner = null)
        : base(message, inner)
    {
        Setting = setting;
        Value = value;
    }

    /// <summary>The option or environment variable at fault, if one was.</summary>
    public string? Setting { get; }

    /// <summary>The value given for the setting, or null.</summary>
    public string? Value { get; }
}

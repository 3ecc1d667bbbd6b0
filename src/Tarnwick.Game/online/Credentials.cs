using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Online;

/// <summary>
/// The remembered login in the preference store. Secrets never reach the disk: the password and the social
/// token stay in memory for the attempt in progress; an older file that still holds them is cleaned on reading.
/// </summary>
public static class Credentials
{
    public const string UsernameKey = "username";
    public const string PasswordKey = "password";
    public const string FbIdKey = "fbID";
    public const string FbTokenKey = "fbToken";

    public static readonly IReadOnlyList<string> AllKeys = [UsernameKey, PasswordKey, FbIdKey, FbTokenKey];
    private static readonly string[] secretKeys = [PasswordKey, FbTokenKey];

    /// <summary>What is remembered: the user name and the social id. Secrets found from an older file are removed and the store written back.</summary>
    public static (string Username, string FbID) Read(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var found = false;
        foreach (var key in secretKeys)
        {
            if (!prefs.HasKey(key)) continue;
            prefs.DeleteKey(key);
            found = true;
        }
        if (found) SaveClean(prefs);
        return (prefs.GetString(UsernameKey), prefs.GetString(FbIdKey));
    }

    /// <summary>Stores the given names (null leaves one as it is) and removes any secret still there.</summary>
    public static void Remember(PreferenceStore prefs, string? username, string? fbID)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!string.IsNullOrEmpty(username)) prefs.SetString(UsernameKey, username);
        if (!string.IsNullOrEmpty(fbID)) prefs.SetString(FbIdKey, fbID);
        var hadSecret = secretKeys.Any(prefs.HasKey);
        foreach (var key in secretKeys) prefs.DeleteKey(key);
        if (hadSecret) SaveClean(prefs);
        else prefs.Save();
    }

    /// <summary>
    /// Removes every credential. The player's other preferences (volumes, display) are not credentials and stay.
    /// </summary>
    public static void Forget(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        foreach (var key in AllKeys) prefs.DeleteKey(key);
        SaveClean(prefs);
    }

    // Each write keeps the previous file as its backup: writing twice leaves no copy with the old secrets.
    private static void SaveClean(PreferenceStore prefs)
    {
        if (prefs.Save().Ok) prefs.Save();
    }
}

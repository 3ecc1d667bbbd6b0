using System.Text.RegularExpressions;
using Tarnwick.Game.Story;

namespace Tarnwick.Game.Online;

/// <summary>The account forms' checks: the e-mail pattern, the registration check and the login check.</summary>
public static class InputValidation
{
    /// <summary>Longest text an account field takes.</summary>
    public const int MaxFieldLength = 64;

    public const string EmailPattern =
        @"^([0-9a-zA-Z]([-.\w\+]*[0-9a-zA-Z\+])*@([0-9a-zA-Z][-\w]*[0-9a-zA-Z]\.)+[a-zA-Z]{2,9})$";

    // \z instead of a bare $ so a trailing line break cannot slip past the end; the pattern can backtrack
    // badly on long near-misses, so a match that takes too long counts as not valid.
    private static readonly Regex email = new(EmailPattern[..^1] + @"\z", RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(250));

    public static bool IsEmailValid(string? address)
    {
        if (string.IsNullOrEmpty(address)) return false;
        try
        {
            return email.IsMatch(address);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    /// <summary>The sign-up form's first failing rule, or null when the form is good.</summary>
    public static EnumType.ErrorMessages? RegistrationCheck(string? username, string? password, string? address, string? confirmation)
    {
        if (string.IsNullOrEmpty(username)) return EnumType.ErrorMessages.NotUsername;
        if (string.IsNullOrEmpty(password)) return EnumType.ErrorMessages.NotPassword;
        if (!IsEmailValid(address)) return EnumType.ErrorMessages.NotEmailValid;
        if (password != confirmation) return EnumType.ErrorMessages.NotPasswordEquals;
        return null;
    }

    public static bool IsLoginValid(string? username, string? password) =>
        !string.IsNullOrEmpty(username) && !string.IsNullOrEmpty(password);
}

namespace Tarnwick.Platform.UI;

/// <summary>How an input field shows its text.</summary>
public enum ContentType
{
    /// <summary>As typed.</summary>
    Standard,

    /// <summary>Shown as one asterisk per character.</summary>
    Password,

    /// <summary>Takes only the characters of an e-mail address: letters, digits, one '@', no two dots in a row,
    /// and !#$%&amp;'*+-/=?^_`{|}~.</summary>
    Email,
}

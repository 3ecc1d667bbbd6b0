namespace Tarnwick.Platform.UI;

public enum ContentType
{
    Standard,

    /// <summary>Shown as one asterisk per character.</summary>
    Password,

    /// <summary>Takes only the characters of an e-mail address: letters, digits, one '@', no two dots in a row,
    /// and !#$%&amp;'*+-/=?^_`{|}~.</summary>
    Email,
}

namespace Tarnwick.Desktop.Text;

public enum FontFace
{
    Body,

    /// <summary>The body face's bold cut (interface text marked bold).</summary>
    Bold,

    /// <summary>Headings: a bold serif where the machine has one.</summary>
    Title,
}

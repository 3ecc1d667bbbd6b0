namespace Tarnwick.Desktop.Text;

public enum FontFace
{
    Body,
    Title,
}

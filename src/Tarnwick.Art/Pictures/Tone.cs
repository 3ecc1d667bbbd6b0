using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>The three tones of one shape: lit band, body, shaded band.</summary>
public readonly record struct Tone(SKColor Light, SKColor Base, SKColor Dark)
{
    public static Tone Of(uint light, uint body, uint dark) => new(new SKColor(light | 0xFF000000), new SKColor(body | 0xFF000000), new SKColor(dark | 0xFF000000));

    /// <summary>The same tone washed towards grey and darkened, for disabled looks.</summary>
    public Tone Dimmed()
    {
        return new Tone(Dim(Light), Dim(Base), Dim(Dark));

        static SKColor Dim(SKColor c)
        {
            var grey = (c.Red * 30 + c.Green * 59 + c.Blue * 11) / 100;
            return new SKColor((byte)((c.Red + grey * 3) / 6), (byte)((c.Green + grey * 3) / 6), (byte)((c.Blue + grey * 3) / 6), c.Alpha);
        }
    }

    /// <summary>The same tone lifted a little, for hovered looks.</summary>
    public Tone Lifted(float amount = 0.18f)
    {
        return new Tone(Lift(Light), Lift(Base), Lift(Dark));

        SKColor Lift(SKColor c) => new((byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount), (byte)(c.Blue + (255 - c.Blue) * amount), c.Alpha);
    }
}

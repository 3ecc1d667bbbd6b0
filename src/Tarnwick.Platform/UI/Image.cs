using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.UI;

/// <summary>
/// A picture in a layout box. The drawer draws <see cref="ActiveSprite"/> (a button's state sprite when it
/// swaps sprites, else <see cref="Sprite"/>; a plain rectangle of <see cref="Graphic.DrawColor"/> without one)
/// into <see cref="GetDrawRect"/>; a filled image draws only the part <see cref="GetLinearFill"/> or
/// <see cref="GetRadialFill"/> describes. Hits cover the whole box whatever the fill.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; none draws a plain box of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite;
    /// <summary>How the picture fills the box.</summary>
    public ImageType Type = ImageType.Simple;
    /// <summary>How a filled image grows with <see cref="FillAmount"/>.</summary>
    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts: see <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin;

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise = true;

    /// <summary>Keeps the sprite's proportions, centred in the box.</summary>
    public bool PreserveAspect;

    /// <summary>Edges kept at their size by a sliced image, in sprite pixels.</summary>
    public Borders SliceBorder;

    private float fillAmount = 1f;
    [NonSerialized] private Sprite? overrideSprite;

    /// <summary>0..1; values outside are clamped, NaN counts as 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite set by a selectable's sprite swap for its current state, or null.</summary>
    public Sprite? OverrideSprite
    {
        get => overrideSprite;
        internal set => overrideSprite = value;
    }

    /// <summary>What is drawn: the selectable's state sprite when one is set, else <see cref="Sprite"/>.</summary>
    public Sprite? ActiveSprite => overrideSprite ?? Sprite;

    /// <summary>The box the picture covers: the layout box, narrowed to the sprite's proportions when asked.</summary>
    public Rect GetDrawRect()
    {
        var r = GetScreenRect();
        var s = ActiveSprite;
        if (!PreserveAspect || s == null || s.Width <= 0 || s.Height <= 0 || r.Width <= 0 || r.Height <= 0 || Type == ImageType.Sliced) return r;
        var aspect = (float)s.Width / s.Height;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }

    /// <summary>
    /// For horizontal and vertical fills: the screen part to draw and the matching part of the sprite as
    /// fractions (0,0 its top-left). Other images give their whole draw box and the whole sprite.
    /// </summary>
    public (Rect Screen, Rect Source) GetLinearFill()
    {
        var r = GetDrawRect();
        var whole = new Rect(0, 0, 1, 1);
        if (Type != ImageType.Filled) return (r, whole);
        var f = fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal when FillOrigin == 1 =>
                (new Rect(r.X + r.Width * (1 - f), r.Y, r.Width * f, r.Height), new Rect(1 - f, 0, f, 1)),
            FillMethod.Horizontal => (new Rect(r.X, r.Y, r.Width * f, r.Height), new Rect(0, 0, f, 1)),
            FillMethod.Vertical when FillOrigin == 1 => (new Rect(r.X, r.Y, r.Width, r.Height * f), new Rect(0, 0, 1, f)),
            FillMethod.Vertical => (new Rect(r.X, r.Y + r.Height * (1 - f), r.Width, r.Height * f), new Rect(0, 1 - f, 1, f)),
            _ => (r, whole),
        };
    }

    /// <summary>
    /// For a radial fill: the pie to draw round the centre of the draw box, in screen degrees (0 points right,
    /// positive turns clockwise on screen); the sweep is negative for a counter-clockwise fill.
    /// </summary>
    public (float StartDegrees, float SweepDegrees) GetRadialFill()
    {
        var start = (FillOrigin & 3) switch
        {
            0 => 90f,
            1 => 0f,
            2 => 270f,
            _ => 180f,
        };
        var sweep = fillAmount * 360f;
        return (start, FillClockwise ? sweep : -sweep);
    }
}

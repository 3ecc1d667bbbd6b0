using System.Globalization;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>
/// A small card of figures beside a panel: a title, rows of name and value, and a line saying what the pointed
/// choice does. It sits right of the panel when there is room, else left, always inside the screen.
/// </summary>
public class FigureCard : Component
{
    public RectTransform? Box;
    public Text? Title;
    public Text? Names;
    public Text? Values;
    public Text? Hint;

    /// <summary>Canvas pixels kept free at the top (the HUD's bar) and at the bottom (the spell and speed buttons).</summary>
    public float TopInset;
    public float BottomInset = gap;

    private const float gap = 12f;

    public static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    public void Show(string title, IReadOnlyList<(string Name, string Value)> rows, string hint)
    {
        GameObject.SetActive(true);
        if (Title != null) Title.Content = title;
        if (Names != null) Names.Content = string.Join("\n", rows.Select(r => r.Name));
        if (Values != null) Values.Content = string.Join("\n", rows.Select(r => r.Value));
        if (Hint != null) Hint.Content = hint;
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Places the card beside <paramref name="panel"/> (canvas pixels of the same canvas).</summary>
    public void PlaceBeside(Rect panel)
    {
        if (Box == null) return;
        var canvas = Box.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas == null) return;
        var size = Box.SizeDelta;
        var screen = canvas.Size;
        var x = panel.XMax + gap;
        if (x + size.X > screen.X - gap) x = panel.X - gap - size.X;
        x = Math.Clamp(x, gap, MathF.Max(gap, screen.X - size.X - gap));
        var y = Math.Clamp(panel.Y, TopInset, MathF.Max(TopInset, screen.Y - size.Y - BottomInset));
        // The card's parent fills the canvas, so canvas pixels are its own.
        Box.Place(new Vector2(x, y), size);
    }
}

namespace Tarnwick.Game.UI;

/// <summary>A view that knows its own way back when Escape is pressed (instead of its close button).</summary>
public interface IEscapeBack
{
    /// <summary>True when the key was used.</summary>
    bool EscapeBack();
}

namespace Tarnwick.Platform.Rendering;

/// <summary>An interface element whose opacity animation clips may drive.</summary>
public interface IAnimatedAlpha
{
    /// <summary>Opacity from 0 to 1.</summary>
    float Alpha { get; set; }
}

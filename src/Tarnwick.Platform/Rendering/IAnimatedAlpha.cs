namespace Tarnwick.Platform.Rendering;

/// <summary>An interface element whose opacity animation clips may drive.</summary>
public interface IAnimatedAlpha
{
    float Alpha { get; set; }
}

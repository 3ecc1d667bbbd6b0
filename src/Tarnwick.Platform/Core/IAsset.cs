namespace Tarnwick.Platform;

/// <summary>
/// Marks a shared asset (sprite, clip, skeleton data, mixer...). Copying a template shares assets;
/// every other plain object a component holds is copied.
/// </summary>
public interface IAsset
{
}

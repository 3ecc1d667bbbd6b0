using System.Numerics;

namespace Tarnwick.Platform.Rendering;

/// <summary>Pictures by name. The host registers the painted catalogue; without one, blank stand-ins keep headless runs going.</summary>
public interface ISpriteSource
{
    /// <summary>Finds a picture by name; false when there is none.</summary>
    bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out Sprite sprite);
}

/// <summary>Hands out a blank 64x64 stand-in for every name, remembering each so the same name gives the same sprite.</summary>
public sealed class StandInSprites : ISpriteSource
{
    private readonly Dictionary<string, Sprite> made = new();

    /// <inheritdoc/>
    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out Sprite sprite)
    {
        if (!made.TryGetValue(name, out sprite!))
        {
            sprite = new Sprite(name, 64, 64, new Vector2(0.5f, 0.5f));
            made[name] = sprite;
        }
        return true;
    }
}

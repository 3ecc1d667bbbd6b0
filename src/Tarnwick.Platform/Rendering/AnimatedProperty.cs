namespace Tarnwick.Platform.Rendering;

/// <summary>What a curve of an animation clip drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local x position in world units.</summary>
    PositionX,
    /// <summary>Local y position in world units.</summary>
    PositionY,
    /// <summary>Local horizontal scale.</summary>
    ScaleX,
    /// <summary>Local vertical scale.</summary>
    ScaleY,

    /// <summary>Local rotation in degrees.</summary>
    Rotation,

    /// <summary>Opacity of the object's sprite renderer.</summary>
    SpriteAlpha,

    /// <summary>Opacity of the first component on the object that implements <see cref="IAnimatedAlpha"/>.</summary>
    UIAlpha,

    /// <summary>The object's active flag: on above 0.5. Steps, never blends.</summary>
    Active,
}

using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Scenes;

/// <summary>The menus' motion: boards that drop in on their chains with a small bounce, books taken from the shelf.</summary>
public static class MenuAnimations
{
    public const float DropLength = 0.62f;

    /// <summary>Each board falls from above the screen, overshoots a little and settles.</summary>
    public static AnimationClip DropDown(string name, params string[] boards)
    {
        var clip = new AnimationClip(name, DropLength);
        foreach (var path in boards)
            clip.SetCurve(path, AnimatedProperty.PositionY,
                new Keyframe(0f, -1000f), new Keyframe(0.34f, 28f), new Keyframe(0.46f, -12f), new Keyframe(0.55f, 4f), new Keyframe(DropLength, 0f));
        return clip;
    }

    /// <summary>A book button swells as it is taken, before its book opens.</summary>
    public static AnimationClip TakeBook(string name, string button, float length)
    {
        var up = new[] { new Keyframe(0f, 1f), new Keyframe(length * 0.5f, 1.18f), new Keyframe(length, 1f) };
        return new AnimationClip(name, length)
            .SetCurve(button, AnimatedProperty.ScaleX, up)
            .SetCurve(button, AnimatedProperty.ScaleY, up);
    }

    /// <summary>A slow breathing of a display, looped.</summary>
    public static AnimationClip Breathe(string name, string target, float length = 1.6f)
    {
        var keys = new[] { new Keyframe(0f, 1f), new Keyframe(length * 0.5f, 1.04f), new Keyframe(length, 1f) };
        return new AnimationClip(name, length, WrapMode.Loop)
            .SetCurve(target, AnimatedProperty.ScaleX, keys)
            .SetCurve(target, AnimatedProperty.ScaleY, keys);
    }

    /// <summary>A glow that pulses on and off, looped.</summary>
    public static AnimationClip Glow(string name, string target, float length = 1.2f) =>
        new AnimationClip(name, length, WrapMode.Loop)
            .SetCurve(target, AnimatedProperty.UIAlpha, new Keyframe(0f, 0.25f), new Keyframe(length * 0.5f, 1f), new Keyframe(length, 0.25f));
}

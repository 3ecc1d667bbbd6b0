namespace Tarnwick.Game.UI;

/// <summary>Names of the menu background animator's states.</summary>
public static class BackgroundScene
{
    public const string IntroState = "parallax";
    public const string LoopState = "ParallaxBackground";
}

using System.Numerics;

namespace Tarnwick.Platform.Automation;

/// <summary>What the driver needs from the program that runs it.</summary>
public interface IAutomationHost
{
    /// <summary>True when time advances only when the driver says so.</summary>
    bool Headless { get; }

    /// <summary>Writes a picture of the window; false with a reason when there is no window.</summary>
    bool Screenshot(string file, out string? error);

    /// <summary>Ends the process after the answer is written.</summary>
    void Quit();
}

/// <summary>Game-specific answers the platform cannot know: the open window and views, widget hits.</summary>
public interface IAutomationGame
{
    /// <summary>The live window's name, its open view and every open view, or null when none.</summary>
    (string Window, string? View, IReadOnlyList<string> Views)? DescribeWindow();
}

/// <summary>Screen positions of objects and what lies under a point; the interface layer provides it.</summary>
public interface IScreenLocator
{
    /// <summary>Centre of the object's widget rect or renderer on screen (pixels, top-left origin), if it has one.</summary>
    Vector2? ScreenCentre(GameObject obj);

    /// <summary>The object that would take a pointer press at that point, if any.</summary>
    GameObject? HitAt(Vector2 screen);
}

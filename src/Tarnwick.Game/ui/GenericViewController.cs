/*
 * Gathers a window's views into an array on Awake and shows them by index. Open checks the number,
 * stores it in curreViewID and has ToggleVisability open that view and close the others.
 * CurrentView checks the stored number against the view's real state, so it is null once that view
 * has been hidden.
 */
using Tarnwick.Platform;

namespace Tarnwick.Game.UI;

/// <summary>Owns a window's views, addressed by number; opening one closes every other.</summary>
public class GenericViewController : Component
{
    /// <summary>
    /// Indexes follow the hierarchy, so reordering views there changes what the numbers passed to
    /// Open mean.
    /// </summary>
    public GenericViews?[] views = Array.Empty<GenericViews?>();
    public int curreViewID;

    public virtual GenericViews? GetView(int value) => value >= 0 && value < views.Length ? views[value] : null;

    public virtual GenericViews? Open(int value)
    {
        if (value < 0 || value >= views.Length)
        {
            Log.LogWarning($"View {value} is out of range for {GetType().Name}");
            return null;
        }
        curreViewID = value;
        ToggleVisability(value);
        return GetView(value);
    }

    public void ToggleVisability(int value)
    {
        // Works in array order: for view 1 of three, 0 closes, 1 opens, then 2 closes. Hidden
        // views are not closed again.
        for (var i = 0; i < views.Length; i++)
        {
            var v = views[i];
            if (!v.IsAlive())
            {
                Log.LogWarning($"View {i} of {GetType().Name} is missing");
                return;
            }
            if (i == value)
            {
                v!.standardViewFrame?.SetActive(true);
                v.Open();
            }
            else if (v!.GameObject.ActiveSelf) v.Close();
        }
    }

    public virtual void ToBackButtonPressed()
    {
    }

    protected override void Awake() => OnCreated();

    protected override void Start() => OnStarted();

    /// <summary>Creation hook: collects the views among the window's descendants in hierarchy order.</summary>
    protected virtual void OnCreated()
    {
        var root = GetComponentInParent<GenericWindows>()?.GameObject ?? GameObject;
        // Inactive views must be included, since views start hidden.
        views = root.GetComponentsInChildren<GenericViews>(includeInactive: true).ToArray<GenericViews?>();
    }

    protected virtual void OnStarted()
    {
    }

    /// <summary>The view shown now, if any.</summary>
    public GenericViews? CurrentView => curreViewID >= 0 && curreViewID < views.Length && views[curreViewID] is { } v && v.IsAlive() && v.GameObject.ActiveSelf ? v : null;
}

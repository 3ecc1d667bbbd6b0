/*
 * Shows and hides a window root through its active flag. It hides itself on Awake, so its creator
 * must activate it.
 */
using Tarnwick.Platform;

namespace Tarnwick.Game.UI;

/// <summary>Base of the window roots.</summary>
public class GenericWindows : Component
{
    public void Display(bool value) => GameObject.SetActive(value);

    public virtual void Open() => Display(true);

    public virtual void Close() => Display(false);

    protected override void Awake() => OnCreated();

    protected virtual void OnCreated() => Close();
}

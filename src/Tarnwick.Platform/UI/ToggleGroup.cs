namespace Tarnwick.Platform.UI;

/// <summary>
/// Makes its toggles exclusive: one on switches the others off. Without <see cref="AllowSwitchOff"/> one is
/// always on: the first registered is switched on when the group starts with none on.
/// </summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets every toggle be off.</summary>
    public bool AllowSwitchOff;

    [NonSerialized] private readonly List<Toggle> toggles = new();

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>True when one of its toggles is on.</summary>
    public bool AnyTogglesOn() => toggles.Exists(t => t.IsOn);

    /// <summary>Switches every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle on, bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t == on) continue;
            if (sendCallback) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>Switches all off, even where switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in toggles.ToArray())
            {
                if (sendCallback) t.IsOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (AllowSwitchOff || toggles.Count == 0) return;
        var on = toggles.FirstOrDefault(t => t.IsOn);
        if (on == null) toggles[0].IsOn = true;
        else NotifyToggleOn(on);
    }
}

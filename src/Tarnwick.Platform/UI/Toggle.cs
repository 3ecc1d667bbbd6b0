namespace Tarnwick.Platform.UI;

/// <summary>
/// An on/off button. <see cref="OnValueChanged"/> fires on every change, whether from a click, Enter/Space or
/// code setting <see cref="IsOn"/>; <see cref="SetIsOnWithoutNotify"/> fires nothing. In a
/// <see cref="ToggleGroup"/> switching one on switches the others off (each firing its event); a group that
/// does not allow switching off refuses to turn its last toggle off, and, as in the reference engine, the
/// refused toggle still fires its event with true. <see cref="Checkmark"/> is drawn only while on.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The graphic shown while on (a tick or a pressed-looking overlay).</summary>
    public Graphic? Checkmark;

    /// <summary>Called with the new state when it changes.</summary>
    public UiEvent<bool> OnValueChanged = new();

    /// <summary>
    /// On or off; setting it calls <see cref="OnValueChanged"/> when it changes, and switching on switches the
    /// group's others off.
    /// </summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group that makes it exclusive with others, or null.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            if (IsActiveAndEnabled) group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled && group != null)
            {
                group.Register(this);
                if (isOn && group.IsActiveAndEnabled) group.NotifyToggleOn(this);
            }
        }
    }

    /// <summary>Sets the state without calling <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (group.IsAlive() && group!.IsActiveAndEnabled && IsActiveAndEnabled)
        {
            if (isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff))
            {
                isOn = true;
                group.NotifyToggleOn(this, notify);
            }
        }
        RefreshLook();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    /// <inheritdoc/>
    public override void OnPointerClick(PointerEventData e) => Flip();

    /// <inheritdoc/>
    protected internal override bool OnSubmit()
    {
        Flip();
        return true;
    }

    private void Flip()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Register even when the group is not enabled yet: objects wake in hierarchy order.
        if (!group.IsAlive()) return;
        group!.Register(this);
        if (isOn && group.IsActiveAndEnabled) group.NotifyToggleOn(this, sendCallback: false);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        group?.Unregister(this);
        base.OnDisable();
    }

    /// <inheritdoc/>
    protected override void AfterRefreshLook()
    {
        if (Checkmark.IsAlive()) Checkmark!.Visibility = isOn ? 1f : 0f;
    }
}

using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Opens its drop-down's list once the interface is live, then gives <see cref="Focus"/> the keyboard (opening selects a list item).</summary>
public sealed class OpenOnStart : Component
{
    public Selectable? Focus;

    protected override void Start()
    {
        GetComponent<Dropdown>()?.Show();
        Focus?.Select();
    }
}

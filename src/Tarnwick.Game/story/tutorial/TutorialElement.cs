using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Story;

/// <summary>A marker on a campaign map control that the tour points at; its image is the highlight.</summary>
public class TutorialElement : Component
{
    public Image? ElementImage;

    protected override void Awake() => ElementImage ??= GetComponent<Image>();

    /// <summary>Only while the element is on screen, its highlight is lit exactly when asked.</summary>
    public void DisplayTutorialElement(bool val)
    {
        if (!GameObject.ActiveInHierarchy || ElementImage == null) return;
        ElementImage.Enabled = val;
    }

    public bool IsHighlighted => ElementImage is { Enabled: true } && GameObject.ActiveInHierarchy;
}

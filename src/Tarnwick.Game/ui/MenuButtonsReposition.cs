/*
 * Adjusts anchored positions in Start only, so buttons moved afterwards are not lined up again.
 * Centre takes the second and third entries of a triple as fixed and moves just the first.
 */
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Centres the first of each button triple between the other two, and lines the back button up with the second triple.</summary>
public class MenuButtonsReposition : Component
{
    public RectTransform?[] buttonPos1 = new RectTransform?[3];
    private RectTransform?[] buttonPos2 = new RectTransform?[3];
    public RectTransform? backPos;

    protected override void Start()
    {
        Centre(buttonPos1);
        Centre(buttonPos2);
        if (backPos == null || buttonPos2.Length < 3 || buttonPos2[1] == null || buttonPos2[2] == null) return;
        var y = backPos.AnchoredPosition.Y;
        buttonPos2[1]!.AnchoredPosition = buttonPos2[1]!.AnchoredPosition with { Y = y };
        buttonPos2[2]!.AnchoredPosition = buttonPos2[2]!.AnchoredPosition with { Y = y };
        backPos.AnchoredPosition = backPos.AnchoredPosition with
        {
            X = (buttonPos2[1]!.AnchoredPosition.X + buttonPos2[2]!.AnchoredPosition.X) / 2,
        };
    }

    private static void Centre(RectTransform?[] triple)
    {
        // A triple with a missing entry is left as it is, since the midpoint needs both
        // neighbours.
        if (triple.Length < 3 || triple[0] == null || triple[1] == null || triple[2] == null) return;
        // With the neighbours at X 100 and 300, the first button goes to 200 and keeps its own Y.
        var x = (triple[1]!.AnchoredPosition.X + triple[2]!.AnchoredPosition.X) / 2;
        triple[0]!.AnchoredPosition = new Vector2(x, triple[0]!.AnchoredPosition.Y);
    }
}

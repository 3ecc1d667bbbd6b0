/*
 * Shows a text card over the campaign map and small labels beside buttons. Each LateUpdate,
 * MapHoverCard looks through the open level buttons, then the locked places, stops at the first
 * hit and hides the box when there is none. Locked places are numbered on from the open buttons,
 * so both lists must follow campaign order. HoverLabel works alone, from its own target's state.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// On the campaign map: pointing at (or focusing) an open place names its level and its best result; pointing
/// at a locked one says which win opens it.
/// </summary>
public class MapHoverCard : Component
{
    public MapView? Map;
    public RectTransform? Box;
    public Text? Label;

    /// <summary>The levels' names, by campaign index.</summary>
    public string[] LevelNames = [];

    protected override void LateUpdate()
    {
        if (Map == null || Box == null || Label == null) return;
        var pointer = Engine.Input.MousePosition;
        string? text = null;
        GameObject? over = null;
        for (var i = 0; i < Map.levelButtons.Count && text == null; i++)
        {
            var b = Map.levelButtons[i];
            if (!b.IsAlive() || !(b.IsPointerInside || b.IsSelected)) continue;
            text = OpenText(i);
            over = b.GameObject;
        }
        var open = Map.levelButtons.Count;
        for (var k = 0; k < Map.lockedPlaces.Count && text == null; k++)
        {
            var place = Map.lockedPlaces[k];
            if (!place.IsAlive() || !RectTransform.ScreenRectOf(place).Contains(pointer)) continue;
            var index = open + k;
            // The index counts from zero but titles add one, so the bare index names the level
            // before: with 4 open buttons, the first locked place is titled 5 and asks for a win
            // in 4.
            text = $"{LevelTitle(index)}\nLocked: win {CampaignResultView.MissionPrefix}{index} to open it";
            over = place;
        }
        Box.GameObject.SetActive(text != null);
        if (text == null || over == null) return;
        Label.Content = text;
        var at = over.GetComponent<RectTransform>()!.GetCanvasRect();
        var size = Box.SizeDelta;
        var canvas = Box.GetComponentInParent<Canvas>()?.RootCanvas;
        var screen = canvas?.Size ?? new Vector2(1920, 1080);
        // Leaves 12 free on the left and 160 on the right: a box 300 wide on a 1920 canvas stops
        // at 1460. The inner Max keeps the upper bound from dropping below 12, where Math.Clamp
        // would throw.
        var x = Math.Clamp(at.Center.X - size.X / 2, 12, MathF.Max(12, screen.X - size.X - 160));
        var y = at.Y - size.Y - 10;
        // Without room above the place, the card goes below it.
        if (y < 12) y = at.YMax + 10;
        Box.Place(new Vector2(x, y), size);
    }

    private string LevelTitle(int index) =>
        CampaignResultView.MissionPrefix + (index + 1) + (index < LevelNames.Length && LevelNames[index].Length > 0 ? ": " + LevelNames[index] : "");

    private string OpenText(int index)
    {
        var levels = GameManager.Instance?.UserGame?.ProgressCampain.Levels;
        // A missing user or a too short Levels array counts as zero stars, which reads as not won.
        var stars = levels != null && index < levels.Length ? levels[index].Stars : (byte)0;
        var best = stars is >= 1 and <= 3 ? $"Best: won on {(Difficulty)stars}" : "Not won yet";
        return LevelTitle(index) + "\n" + best;
    }
}

/// <summary>A small name beside a button, shown while the pointer is on it or the keyboard has it.</summary>
public class HoverLabel : Component
{
    public Selectable? Target;
    public GameObject? Label;

    protected override void Update()
    {
        if (Target == null || Label == null) return;
        var show = Target.IsActiveAndEnabled && (Target.IsPointerInside || Target.IsSelected);
        if (Label.ActiveSelf != show) Label.SetActive(show);
    }
}

namespace Tarnwick.Game.UI;

/// <summary>A plain view: hidden when created, opened like any other.</summary>
public class SelectedModeView : GenericViews
{
}

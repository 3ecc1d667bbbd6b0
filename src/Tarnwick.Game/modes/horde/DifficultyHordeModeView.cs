namespace Tarnwick.Game.UI;

public class DifficultyHordeModeView : GenericViews
{
}

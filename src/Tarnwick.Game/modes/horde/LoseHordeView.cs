namespace Tarnwick.Game.UI;

public class LoseHordeView : GenericViews
{
}

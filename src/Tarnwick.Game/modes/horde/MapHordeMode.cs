/*
 * Gives GenericViews a distinct subtype that leaves all its behaviour inherited.
 */
namespace Tarnwick.Game.UI;

public class MapHordeMode : GenericViews
{
}

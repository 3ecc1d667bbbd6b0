/*
 * Gets its behaviour from GenericViews alone and declares no members.
 */
namespace Tarnwick.Game.UI;

public class MapView : GenericViews
{
}

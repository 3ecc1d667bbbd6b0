/*
 * When it starts, the challenge's value, read from the game manager, serves directly as an index
 * into SpecialItems, and the template in that slot is created under this object and switched on.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Arena;

/// <summary>Creates the one special item the running challenge brings, chosen by the challenge's value.</summary>
public class ArenaSpecialItems : Component
{
    public GameObject?[] SpecialItems = new GameObject?[7];
    private ArenaSpecials selectedSpecial = ArenaSpecials.None;
    private GameObject? currentItem;

    protected override void Start()
    {
        var bundle = GetArenaSpecialItem();
        selectedSpecial = (ArenaSpecials)(int)bundle;
        var index = (int)bundle;
        // An index outside the list or an empty slot brings no item.
        var template = index >= 0 && index < SpecialItems.Length ? SpecialItems[index] : null;
        if (template == null) return;
        currentItem = Engine.Instantiate(template, GameObject);
        currentItem.SetActive(true);
    }

    public ArenaBundle GetArenaSpecialItem() => GameManager.Instance?.CurrentArenaLevel ?? ArenaBundle.None;
}

using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Arena;

/// <summary>Creates the one special item the running challenge brings, chosen by the challenge's value.</summary>
public class ArenaSpecialItems : Component
{
    public GameObject?[] SpecialItems = new GameObject?[7];
    public ArenaSpecials SelectedSpecial = ArenaSpecials.None;
    public GameObject? CurrentItem;

    protected override void Start()
    {
        var bundle = GetArenaSpecialItem();
        SelectedSpecial = (ArenaSpecials)(int)bundle;
        var index = (int)bundle;
        var template = index >= 0 && index < SpecialItems.Length ? SpecialItems[index] : null;
        if (template == null) return;
        CurrentItem = Engine.Instantiate(template, GameObject);
        CurrentItem.SetActive(true);
    }

    public ArenaBundle GetArenaSpecialItem() => GameManager.Instance?.CurrentArenaLevel ?? ArenaBundle.None;
}

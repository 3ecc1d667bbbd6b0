using Tarnwick.Game.Data;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Spells;

/// <summary>
/// The spell buttons of the in-game screen, as the spell bar needs them. The HUD view implements it and is found
/// as a component on an active object (or a registered service); with none the spells simply are not offered.
/// </summary>
public interface ISpellBarView
{
    /// <summary>The toggle of a spell (Hail of Arrows, Fireball, Poison Bottles, Frost Nova).</summary>
    Toggle? GetSpellToggle(SpellName spell);

    /// <summary>The cooldown overlay drawn over a spell's toggle.</summary>
    Image? GetSpellReload(SpellName spell);

    /// <summary>The arena's fifth toggle, or null.</summary>
    Toggle? ArenaToggle { get; }

    /// <summary>Wires the spell toggles to the spell bar; once per level.</summary>
    void AddSpellListeners();

    /// <summary>Shows the speed buttons again when aiming stops.</summary>
    void ActivateSpeedsUI();

    /// <summary>Hides the speed buttons while a spell is being aimed.</summary>
    void DeactivateSpeedsUI();
}

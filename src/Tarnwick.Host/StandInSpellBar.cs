using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Spells;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Host;

/// <summary>
/// The spell buttons of the in-game screen for a headless battle: four real toggles and cooldown overlays,
/// wired to the spell bar as the screen wires them, so casts and cooldowns run through the game's own path.
/// </summary>
public sealed class StandInSpellBar : Component, ISpellBarView
{
    public Toggle?[] Toggles = new Toggle?[Kinds.SpellCount];
    public Image?[] Reloads = new Image?[Kinds.SpellCount];

    public static StandInSpellBar Create(Engine engine)
    {
        var ui = new UiBuilder(engine);
        var canvas = ui.Canvas("SpellBar", null);
        var view = canvas.AddComponent<StandInSpellBar>();
        for (var i = 0; i < Kinds.SpellCount; i++)
        {
            view.Toggles[i] = ui.Toggle(canvas, "Spell" + i, "", 100 + (120 * i), 960, 100, 100);
            view.Reloads[i] = ui.Image(view.Toggles[i]!.GameObject, "Reload", 0, 0, 100, 100, null);
        }
        return view;
    }

    public Toggle? GetSpellToggle(SpellName spell) => Toggles[(int)spell];

    public Image? GetSpellReload(SpellName spell) => Reloads[(int)spell];

    public Toggle? ArenaToggle => null;

    public void AddSpellListeners()
    {
        for (var i = 0; i < Kinds.SpellCount; i++)
        {
            var spell = (SpellName)i;
            var toggle = Toggles[i]!;
            toggle.OnValueChanged.RemoveAllListeners();
            if (spell == SpellName.FrostNova)
                toggle.OnValueChanged.AddListener(on =>
                {
                    if (on) SpellManager.Instance?.ActivateSpell(SpellName.FrostNova);
                });
            else
                toggle.OnValueChanged.AddListener(_ => SpellManager.Instance?.Spell(spell));
        }
    }

    public void ActivateSpeedsUI()
    {
    }

    public void DeactivateSpeedsUI()
    {
    }
}

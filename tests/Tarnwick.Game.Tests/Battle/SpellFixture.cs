/*
 * Extends the tower battle with what spells need: a main camera for turning world points into
 * pointer positions, a SpellManager configured from the real templates, and a minimal view of
 * toggles and reload images. The constructor writes the player's ranks first and starts the bar
 * last, so the bar begins with everything in place. Tests then either call the bar directly or go
 * through the toggles, whose listeners lead back to SpellManager.Instance. Disposing the fixture
 * disposes the battle beneath it.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Spells;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>The tower fixture plus a camera, the spell bar with the real spell templates and a stand-in spell bar view.</summary>
internal sealed class SpellFixture : IDisposable
{
    public readonly TowerFixture Battle;
    public readonly SpellManager Bar;
    public readonly StandInSpellButtons Buttons;

    public SpellFixture(params byte[] playerRanks)
    {
        Battle = new TowerFixture();
        var engine = Battle.Engine;
        var camera = engine.CreateObject("Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>();
        // Ranks go in before the bar starts, since the battle's mode builds its spell offers from
        // them. Giving fewer values than there are spells leaves the remaining ranks as UserGame
        // made them.
        for (var i = 0; i < playerRanks.Length; i++) Battle.Game.UserGame!.ProgressCampain.Spells[i].Rank = playerRanks[i];
        Buttons = StandInSpellButtons.Create(engine);
        var holder = engine.CreateObject("SpellBar", Battle.Level);
        // The holder stays inactive while the component is added and configured, so the bar is
        // switched on only once its templates and frost overlay are set; the step that follows
        // lets it start.
        holder.SetActive(false);
        Bar = holder.AddComponent<SpellManager>();
        SpellTemplates.Configure(Bar, engine);
        Bar.FrostnovaScreenEffect = SpellTemplates.FrostOverlay(engine, Battle.Level);
        holder.SetActive(true);
        engine.Step(1);
    }

    public Engine Engine => Battle.Engine;

    public void Dispose() => Battle.Dispose();

    /// <summary>A press of the primary button at a world point, away from the interface.</summary>
    public void TapAt(Vector2 world)
    {
        var screen = Engine.MainCamera!.WorldToScreenPoint(world);
        // Press and release are queued with a step between them, so each is taken in by a frame of
        // its own and reads as a full click.
        Engine.Input.Enqueue(new InputSnapshot { Pointer = screen, LeftButton = true });
        Engine.Step(1, 0.02f);
        Engine.Input.Enqueue(new InputSnapshot { Pointer = screen, LeftButton = false });
        Engine.Step(1, 0.02f);
    }
}

/// <summary>Four real toggles and reload images standing in for the in-game screen.</summary>
internal sealed class StandInSpellButtons : Component, ISpellBarView
{
    /// <summary>
    /// Both arrays are indexed by the numeric value of SpellName, so their length of 4 has to cover
    /// Kinds.SpellCount.
    /// </summary>
    public Toggle?[] Toggles = new Toggle?[4];
    public Image?[] Reloads = new Image?[4];
    /// <summary>
    /// 1 while the speed controls are shown and 0 while hidden, so a test can see which call came
    /// last.
    /// </summary>
    public int SpeedsShown = 1;

    public static StandInSpellButtons Create(Engine engine)
    {
        var ui = new UiBuilder(engine);
        var canvas = ui.Canvas("Hud", null);
        var view = canvas.AddComponent<StandInSpellButtons>();
        for (var i = 0; i < Kinds.SpellCount; i++)
        {
            view.Toggles[i] = ui.Toggle(canvas, "Spell" + i, "", 100 + 120 * i, 900, 100, 100);
            view.Reloads[i] = ui.Image(view.Toggles[i]!.GameObject, "Reload", 0, 0, 100, 100, null);
        }
        return view;
    }

    public Toggle? GetSpellToggle(SpellName spell) => Toggles[(int)spell];
    public Image? GetSpellReload(SpellName spell) => Reloads[(int)spell];
    public Toggle? ArenaToggle => null;

    public void AddSpellListeners()
    {
        for (var i = 0; i < 3; i++)
        {
            // A copy made in each pass: the lambda captures it, whereas capturing i would leave
            // all three listeners with the loop's final value, 3.
            var spell = (SpellName)i;
            Toggles[i]!.OnValueChanged.AddListener(_ => SpellManager.Instance?.Spell(spell));
        }
        // The frost nova is cast as soon as its toggle goes on, and going off does nothing. The
        // other three pass both changes on to Spell.
        Toggles[3]!.OnValueChanged.AddListener(on =>
        {
            if (on) SpellManager.Instance?.ActivateSpell(SpellName.FrostNova);
        });
    }

    public void ActivateSpeedsUI() => SpeedsShown = 1;
    public void DeactivateSpeedsUI() => SpeedsShown = 0;
}

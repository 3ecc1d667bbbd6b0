/*
 * Follows one invader's figure card through a real Level_2 battle: opened by a tap, closed by
 * Escape, opened again, updated by a hit and gone with the invader's death. The steps build on
 * each other, and the battle is paused before the first tap so that one measured position serves
 * both taps.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Tests.Hud;

public class EnemyCardTests
{
    /// <summary>
    /// Names and values are two texts with one line per figure, so the line number of a name picks
    /// its value. A missing name fails with the whole list of names as the message.
    /// </summary>
    private static string Row(FigureCard card, string name)
    {
        var names = card.Names!.Content.Split('\n');
        var i = Array.IndexOf(names, name);
        Assert.True(i >= 0, card.Names.Content);
        return card.Values!.Content.Split('\n')[i];
    }

    // Scenario: the first invader of Level_2 is tapped on its picture, hit, then slain.
    // Expected: its card shows its live health and its table's figures, follows the hit, and goes with it.
    [Fact]
    public void A_tap_on_an_invader_shows_its_card_which_follows_it_until_it_dies()
    {
        var (g, _, hud) = HudBattle.Start(CampaignLevel.Level_2);
        using var _ = g;
        var engine = g.Engine;
        engine.Click(hud.GoNowToggle!);
        var camera = engine.MainCamera!;
        EnemyController? enemy = null;
        Assert.True(engine.RunUntil(() =>
        {
            // Waits for an invader near the middle of the map, within 5 units sideways and 3 up or
            // down, for at most 120 seconds of steps.
            enemy = engine.FindObjectsOfType<EnemyController>().FirstOrDefault(e =>
                MathF.Abs(e.Transform.Position.X) < 5 && MathF.Abs(e.Transform.Position.Y) < 3);
            return enemy != null;
        }, 60 * 120), "no invader came into the middle of the map");
        GameSpeedsPause(g);

        var body = enemy!.GameObject.Find("Body")!.GetComponent<SpriteRenderer>()!.Bounds.Center;
        engine.TapWorld(body);
        var card = hud.EnemyCard!;
        Assert.Same(enemy, TowerManager.Instance!.Inspected);
        Assert.True(card.GameObject.ActiveInHierarchy, "no card for the tapped invader");
        Assert.Null(TowerManager.Instance.TileSelected);
        Assert.Equal(enemy.Type.ToString(), card.Title!.Content);
        BattleCardTests.InsideTheField(card);
        var e = enemy.Enemy;
        Assert.Equal($"{MathF.Ceiling(e.Health)} / {e.HealthMax}", Row(card, "Health"));
        Assert.Equal(e.DamageToOrc.ToString(), Row(card, "Village damage"));
        var arrow = e.DamageReduction(TowerName.Arrow);
        // A reduction of 0 reads "normal", 20 reads "+20" and -20 reads "-20". Only the start is
        // compared, so the row may carry more text after the figure.
        Assert.StartsWith(arrow == 0 ? "normal" : (arrow > 0 ? "+" : "") + arrow, Row(card, "Arrow towers"));

        // Escape closes the card first, before it would open the pause menu.
        g.PressKeys(Platform.Input.Key.Escape);
        Assert.False(card.GameObject.ActiveInHierarchy);
        Assert.IsType<UI.GameView>(UI.GUIManager.ShowGameWindow()!.CurrentView);
        engine.TapWorld(body);
        Assert.True(card.GameObject.ActiveInHierarchy);

        // Half the full health leaves the invader alive, so the card has to show the new figure;
        // the full amount further down then kills it.
        enemy.Damage(e.HealthMax / 2);
        engine.Step(1);
        Assert.Equal($"{MathF.Ceiling(enemy.Enemy.Health)} / {e.HealthMax}", Row(card, "Health"));

        enemy.Damage(e.HealthMax);
        engine.Step(1);
        Assert.False(card.GameObject.ActiveInHierarchy);
        Assert.Null(TowerManager.Instance.Inspected);
    }

    private static void GameSpeedsPause(Tarnwick.Testing.TestGame g) => g.PressKeys(Platform.Input.Key.Space);
}

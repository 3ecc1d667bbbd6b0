using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Tests.Hud;

public class GoldPopupTests
{
    private static (EnemyController Enemy, int Gold) KillOne(Tarnwick.Testing.TestGame g)
    {
        var level = LevelManager.Instance!;
        var enemy = level.SpawnEnemyInstance(EnemyType.Grinder, level.WayPoints[0], level.WayPoints).GetComponent<EnemyController>()!;
        g.Engine.Step(60);
        var gold = ResourcesManager.Instance!.Gold;
        enemy.Damage(enemy.Enemy.HealthMax * 2);
        g.Engine.Step(1);
        return (enemy, ResourcesManager.Instance.Gold - gold);
    }

    private static List<Text> Shown(GameView hud) => hud.GoldPopups!.GetComponentsInChildren<Text>().ToList();

    // Scenario: an invader is slain with the pop-ups on; then they are switched off in the battle's options.
    // Expected: "+gold" rises over the kill and fades within its time; switched off (and saved), none shows.
    [Fact]
    public void A_kill_shows_the_gold_it_gave_where_it_happened_unless_switched_off()
    {
        var (g, window, hud) = HudBattle.Start(CampaignLevel.Level_2);
        using var _ = g;
        var (enemy, gold) = KillOne(g);
        Assert.True(gold > 0);
        var popup = Assert.Single(Shown(hud));
        Assert.Equal("+" + gold, popup.Content);
        var at = g.Engine.MainCamera!.WorldToScreenPoint(enemy.Transform.Position);
        var box = RectTransform.ScreenRectOf(popup.GameObject);
        Assert.InRange(box.Center.X, at.X - 20, at.X + 20);
        Assert.True(box.Center.Y < at.Y, "the pop-up is not over the kill");
        g.Engine.Step((int)(GameView.GoldPopupTime * 60) + 2);
        Assert.Empty(Shown(hud));

        window.Open((int)GameViewsEnums.OptionGameView);
        g.Engine.Step(1);
        var options = (OptionView)window.CurrentView!;
        Assert.True(options.goldPopupsToggle!.IsOn);
        // The switch says which way it stands: its glow alone does not read.
        Assert.Equal(OptionView.GoldPopupsOnText, options.goldPopupsText!.Content);
        g.Engine.Click(options.goldPopupsToggle);
        Assert.False(options.goldPopupsToggle.IsOn);
        Assert.Equal(OptionView.GoldPopupsOffText, options.goldPopupsText.Content);
        Assert.Equal(0, g.Engine.Preferences.GetInt(GoldPopupSetting.Key, 1));
        window.Open((int)GameViewsEnums.GameView);
        g.Engine.Step(1);
        KillOne(g);
        Assert.Empty(Shown(hud));
    }
}

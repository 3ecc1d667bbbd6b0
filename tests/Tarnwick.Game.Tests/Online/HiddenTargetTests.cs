/*
 * Plays a campaign level that holds a hidden target and checks when the target shows, what a hit
 * does and when the target is left out altogether. Level starts the game offline and opens the
 * level, and the tests then shorten the controller's times and run the engine until the target
 * changes state. Zorble reads the resulting feat back from the user's profile.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Online;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Online;

public class HiddenTargetTests
{
    /// <summary>
    /// The before action runs when the profile is loaded but the level has not started, which is
    /// the moment to change what the level will find. The returned controller can be null in spite
    /// of the "!", as when the feat is already unlocked.
    /// </summary>
    private static (TestGame, ControllerKelb) Level(Action<TestGame>? before = null)
    {
        var g = new TestGame(online: false).UntilMainMenu();
        before?.Invoke(g);
        g.StartCampaignLevel(HiddenTarget.Level, Difficulty.Easy);
        var kelb = ControllerKelb.Instance!;
        return (g, kelb);
    }

    /// <summary>
    /// A missing entry counts as not unlocked, since null == true is false.
    /// </summary>
    private static bool Zorble(TestGame g) =>
        g.Manager.UserGame!.AchievementsUser.Achievements.Find(a => a.Name == AchievementName.zorble)?.IsUnlocked == true;

    // Scenario: the target shows after TimeToAppear and goes after TimeToDissapear more; a spell only hits it on show.
    [Fact]
    public void The_target_shows_for_a_while_and_only_then_can_be_hit()
    {
        var (g, kelb) = Level();
        using var _ = g;
        kelb.TimeToAppear = 1f;
        kelb.TimeToDissapear = 2f;
        Assert.False(kelb.PotatoObj!.ActiveSelf);
        g.Engine.RunUntil(() => kelb.PotatoObj.ActiveSelf, 200);
        // Asserted again because RunUntil also returns when its limit runs out.
        Assert.True(kelb.PotatoObj.ActiveSelf);
        g.Engine.RunUntil(() => !kelb.PotatoObj.ActiveSelf, 400);
        Assert.False(kelb.PotatoObj.ActiveSelf);
        kelb.DestroyPotato(); // too late: it is gone
        Assert.False(kelb.IsHit);
        Assert.False(Zorble(g));
    }

    [Fact]
    public void A_hit_unlocks_the_feat_once_shows_the_remains_and_saves()
    {
        var (g, kelb) = Level();
        using var _ = g;
        kelb.TimeToAppear = 0.1f;
        g.Engine.RunUntil(() => kelb.PotatoObj!.ActiveSelf, 100);
        kelb.DestroyPotato();
        Assert.True(kelb.IsHit);
        Assert.True(Zorble(g));
        Assert.False(kelb.PotatoObj!.ActiveSelf);
        Assert.True(kelb.DeathPotatoObj!.ActiveSelf);
        // Nothing here asks for a save, so finding the unlocked entry on disk shows that the hit
        // wrote the profile itself.
        Assert.Contains("\"Name\":21,\"IsUnlocked\":true", File.ReadAllText(g.ProfilePath));
        g.Engine.Step(200);
        Assert.False(kelb.PotatoObj.ActiveSelf); // the countdowns stopped
    }

    [Fact]
    public void Once_unlocked_the_target_never_shows_again()
    {
        // The feat has to be unlocked before the level starts, because the level then comes up
        // with no controller at all.
        var (g, _) = Level(g => g.Manager.UserGame!.ModifyAchievement(AchievementName.zorble, true));
        using var __ = g;
        g.Engine.Step(2);
        Assert.Null(ControllerKelb.Instance);
    }

    [Fact]
    public void A_profile_without_the_feat_gets_its_entry()
    {
        // With the entry removed beforehand, starting the level must add it back, still locked.
        var (g, kelb) = Level(g => g.Manager.UserGame!.AchievementsUser.Achievements.RemoveAll(a => a.Name == AchievementName.zorble));
        using var _ = g;
        Assert.Contains(g.Manager.UserGame!.AchievementsUser.Achievements, a => a.Name == AchievementName.zorble && !a.IsUnlocked);
        Assert.NotNull(kelb);
    }

    [Fact]
    public void A_real_hail_of_arrows_on_the_target_finds_it()
    {
        var (g, kelb) = Level();
        using var _ = g;
        kelb.TimeToAppear = 0.05f;
        g.Engine.RunUntil(() => kelb.PotatoObj!.ActiveSelf, 100);
        var spells = g.Engine.Scene.Get<Spells.SpellManager>()!;
        var hail = spells.spellTemplates[(int)SpellName.HailOfArrows]!;
        // The spell is placed right on the target and switched on, and DestroyPotato is not called
        // from here, so the hit has to come from the spell's own run.
        g.Engine.Instantiate(hail, kelb.PotatoObj!.Transform.Position, spells.thisLevel?.GameObject).SetActive(true);
        g.Engine.RunUntil(() => kelb.IsHit, 600);
        Assert.True(kelb.IsHit);
        Assert.True(Zorble(g));
    }
}

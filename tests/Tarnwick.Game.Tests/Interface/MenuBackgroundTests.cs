using Tarnwick.Game.Scenes;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Interface;

public class MenuBackgroundTests
{
    [Fact]
    public void The_veil_goes_at_once_and_the_glow_fades_in_after_three_seconds_over_about_two()
    {
        using var g = new TestGame();
        g.Engine.RunUntil(() => g.Engine.FindWithTag(Tags.Background) != null, 60);
        var background = g.Engine.FindWithTag(Tags.Background)!;
        Image Part(string name) => background.Find(name)!.GetComponent<Image>()!;
        var glow = Part(MainScene.BackgroundSlots.Glow);
        var baseAlpha = 0.16f;
        var scene = g.Engine.Clock.Time;
        g.Engine.Step(2);
        Assert.Equal(0f, Part(MainScene.BackgroundSlots.Veil).Color.A);
        Assert.Equal(0f, glow.Color.A);
        g.Engine.RunUntil(() => g.Engine.Clock.Time - scene >= 2.9f, 400);
        Assert.Equal(0f, glow.Color.A);
        g.Engine.RunUntil(() => glow.Color.A > 0f, 400);
        var started = g.Engine.Clock.Time;
        Assert.InRange(started - scene, 3f, 3.3f);
        g.Engine.RunUntil(() => glow.Color.A >= baseAlpha - 1e-4f, 400);
        Assert.InRange(g.Engine.Clock.Time - started, 1.7f, 2.2f);
    }
}

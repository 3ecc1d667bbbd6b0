using System.Numerics;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Game.Tests.Battle;

public class InvaderLayerTests
{
    [Fact]
    public void Invaders_crowding_one_spot_do_not_touch_each_other_but_still_touch_everything_else()
    {
        // Scenario: three invaders from the real templates stand on one spot; then a trigger circle (a tower's
        // range, a splash) is put there too.
        // Expected: no contact among the invaders; each of them touches the circle.
        var engine = new Engine(new EngineOptions { ThrowOnComponentError = true });
        var templates = EnemyTemplates.Build(engine);
        for (var i = 0; i < 3; i++) engine.Instantiate(templates[i], Vector2.Zero).SetActive(true);
        engine.Step(2, 0.02f);
        Assert.Equal(0, engine.Physics.ContactCount);

        var area = engine.CreateObject("Area");
        var circle = area.AddComponent<CircleCollider2D>();
        circle.Radius = 1f;
        circle.IsTrigger = true;
        engine.Step(2, 0.02f);
        Assert.Equal(3, engine.Physics.ContactCount);
    }
}

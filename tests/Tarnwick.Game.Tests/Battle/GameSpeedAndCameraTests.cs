/*
 * Checks that the chosen game speed drives the battle clock, that the camera zooms and pans within
 * bounds, and that swipes turn lore pages. The speed tests start a whole battle and then act
 * through the static GameSpeeds.Instance, which they read only after Battle() has run. The camera
 * and swipe tests build a bare engine and hand touches straight to the component; the right-button
 * test also queues input snapshots that engine steps play back. Gestures are judged against the
 * preceding call, so the order of calls is part of the scenario.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;
using static Tarnwick.Game.Tests.Battle.BattleFixture;

namespace Tarnwick.Game.Tests.Battle;

public class GameSpeedAndCameraTests
{
    /// <summary>
    /// The 100 s countdown far outlasts the steps run here, so WaveTimer is still counting and can
    /// serve as a measure of battle time.
    /// </summary>
    private static BattleFixture Battle() => new BattleFixture().Start(Map(100f, 10, Wave(0.1f, Group(elves: 1))), Difficulty.Easy);

    [Fact]
    public void Fast_doubles_time_and_only_the_other_toggles_can_be_pressed()
    {
        var battle = Battle();
        var speeds = GameSpeeds.Instance!;
        speeds.SetGameTimescale(Speeds.Fast, false, false, true);
        Assert.Equal(2f, battle.Engine.Clock.TimeScale);
        Assert.Equal([false, false, true], battle.Hud.SpeedOn);
        Assert.Equal([true, true, false], battle.Hud.SpeedInteractable);
        var before = battle.Level.WaveTimer;
        battle.Steps(10);
        // Ten steps take 0.4 s off the countdown, 0.04 s a step: 0.02 s doubled by the time scale.
        Assert.Equal(before - 0.4f, battle.Level.WaveTimer, 0.01f);
    }

    [Fact]
    public void A_window_over_the_battle_pauses_it_and_gives_back_the_chosen_speed()
    {
        // Scenario: double speed; the game menu opens, 1 s passes, it closes.
        // Expected: nothing moves while it is open; double speed afterwards, toggles untouched.
        var battle = Battle();
        var speeds = GameSpeeds.Instance!;
        speeds.SetGameTimescale(Speeds.Fast, false, false, true);
        speeds.GameMenuPauseGame();
        var before = battle.Level.WaveTimer;
        battle.Seconds(1f);
        // Compared without tolerance, so a single tick during the open menu would fail.
        Assert.Equal(before, battle.Level.WaveTimer);
        Assert.True(speeds.GameMenuOpen);
        speeds.GameMenuResumeGame();
        Assert.Equal(2f, battle.Engine.Clock.TimeScale);
        Assert.Equal([false, false, true], battle.Hud.SpeedOn);
        speeds.SetActualSpeedGUI();
        Assert.Equal(2f, battle.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Leaving_the_battle_restores_normal_time()
    {
        var battle = Battle();
        // Starting from Paused means the scale of 1 below cannot be left over from before;
        // destroying the level has to set it.
        GameSpeeds.Instance!.SetGameTimescale(Speeds.Paused, true, false, false);
        battle.Manager.DestroyCurrentLevel();
        Assert.Equal(1f, battle.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// Component errors throw, so a failure inside the zoom code fails the test. The screen is 1280
    /// by 720, which puts its centre at (640, 360). The camera gets its tag before the zoom
    /// component exists, and one step runs before a test sends gestures.
    /// </summary>
    private static (Engine Engine, ZoomInOut Zoom, Camera Camera) Camera(float size = 5f)
    {
        var engine = new Engine(new EngineOptions { ThrowOnComponentError = true, ScreenWidth = 1280, ScreenHeight = 720 });
        var camera = engine.CreateObject("Main Camera").AddComponent<Camera>();
        camera.GameObject.Tag = Tags.MainCamera;
        camera.OrthographicSize = size;
        var zoom = engine.CreateObject("CameraControl").AddComponent<ZoomInOut>();
        engine.Step(1);
        return (engine, zoom, camera);
    }

    /// <summary>
    /// The index serves as finger id, so a finger keeps its identity between calls. The delta stays
    /// zero: movement shows only as a change of position from one call to the next.
    /// </summary>
    private static Touch[] Fingers(params Vector2[] points) => [.. points.Select((p, i) => new Touch(i, p, Vector2.Zero, TouchPhase.Moved))];

    [Fact]
    public void Spreading_fingers_zoom_in_one_step_and_resting_fingers_zoom_back_out_to_the_centre()
    {
        var (_, zoom, camera) = Camera();
        zoom.HandleTouches(Fingers(new(600, 360), new(680, 360)));
        // The gap grows from 80 to 160 pixels, which takes the size from 5 to 3.5 in one go.
        zoom.HandleTouches(Fingers(new(560, 360), new(720, 360)));
        Assert.Equal(3.5f, camera.OrthographicSize, 0.001f);

        // The same 160 pixel gap again counts as resting and returns the size to 5.
        zoom.HandleTouches(Fingers(new(560, 360), new(720, 360)));
        Assert.Equal(5f, camera.OrthographicSize, 0.001f);
        Assert.Equal(Vector2.Zero, camera.Transform.Position);
    }

    [Fact]
    public void A_zoomed_in_camera_stays_over_the_map()
    {
        // Scenario: start size 5, zoom in around the top-right corner, then drag far to the bottom-left.
        // Expected: x within ±2.71, y within ±1.81.
        var (_, zoom, camera) = Camera();
        zoom.HandleTouches(Fingers(new(1200, 40), new(1240, 40)));
        zoom.HandleTouches(Fingers(new(1180, 40), new(1260, 40)));
        Assert.Equal(3.5f, camera.OrthographicSize, 0.001f);
        Assert.InRange(camera.Transform.Position.X, -2.711f, 2.711f);
        Assert.InRange(camera.Transform.Position.Y, -1.811f, 1.811f);

        // The empty call lifts both fingers, so the single touch that follows begins a drag
        // instead of continuing the pinch.
        zoom.HandleTouches([]);
        zoom.HandleTouches(Fingers(new Vector2(0, 700)));
        // The finger goes right and up, so the view goes left and down until both bounds stop it.
        zoom.HandleTouches(Fingers(new Vector2(1280, 0)));
        Assert.Equal(-2.71f, camera.Transform.Position.X, 0.001f);
        Assert.Equal(-1.81f, camera.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void A_right_button_drag_pans_a_zoomed_camera_within_the_same_bounds()
    {
        // Scenario: wheel zoom in at the centre, then hold the right button and drag far to the left.
        // Expected: the view moves right, stopping at the bound; zoomed out, a drag keeps it centred.
        var (engine, zoom, camera) = Camera();
        zoom.HandleWheel(1, new Vector2(640, 360));
        Assert.Equal(3.5f, camera.OrthographicSize, 0.001f);
        // One snapshot is used per step: button up, button pressed at the same place, then 40
        // pixels left with it held. The press gives the drag its starting point.
        engine.Input.Enqueue(new Tarnwick.Platform.Input.InputSnapshot { Pointer = new Vector2(640, 360) });
        engine.Input.Enqueue(new Tarnwick.Platform.Input.InputSnapshot { Pointer = new Vector2(640, 360), RightButton = true });
        engine.Input.Enqueue(new Tarnwick.Platform.Input.InputSnapshot { Pointer = new Vector2(600, 360), RightButton = true });
        engine.Step(3);
        Assert.True(camera.Transform.Position.X > 0.1f);
        engine.Input.Enqueue(new Tarnwick.Platform.Input.InputSnapshot { Pointer = new Vector2(-4000, 360), RightButton = true });
        engine.Step(1);
        Assert.Equal(2.71f, camera.Transform.Position.X, 0.001f);

        // Back at full size there is no room to pan, so the drag below must leave the position at
        // exactly zero.
        zoom.HandleWheel(-1, new Vector2(640, 360));
        zoom.HandleMouseDrag(new Vector2(-300, 0));
        Assert.Equal(Vector2.Zero, camera.Transform.Position);
    }

    private sealed class Book : ILoreBook
    {
        public bool IsTurningPages { get; set; } = true;
        public int Page { get; set; }
        public List<string> Turns { get; } = [];
        public void ToNextLoreView() => Turns.Add("next");
        public void ToBackLoreView() => Turns.Add("back");
    }

    /// <summary>
    /// With a threshold of 100, a 200 pixel swipe right turns back and one left turns on, while 50
    /// pixels do nothing. Pages 0 and 8 are the ends, where a long enough swipe outwards is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(4, 300f, 500f, "back")]
    [InlineData(4, 500f, 300f, "next")]
    [InlineData(4, 300f, 350f, "")]
    [InlineData(0, 300f, 500f, "")]
    [InlineData(8, 500f, 300f, "")]
    public void A_swipe_turns_a_lore_page_unless_short_or_at_the_end(int item, float fromX, float toX, string turn)
    {
        var engine = new Engine();
        var swipe = engine.CreateObject("Swipe").AddComponent<SwipeMotions>();
        var book = new Book { Page = item };
        swipe.LoreViewScript = book;
        swipe.minSwipeDistX = 100;
        swipe.HandleTouches([new Touch(0, new(fromX, 300), Vector2.Zero, TouchPhase.Began)]);
        swipe.HandleTouches([new Touch(0, new(toX, 300), Vector2.Zero, TouchPhase.Ended)]);
        // Joining the turns also catches a page turned twice, which would read "nextnext".
        Assert.Equal(turn, string.Concat(book.Turns));
    }
}

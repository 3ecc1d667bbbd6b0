using Tarnwick.Art.Pictures;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Hud;
using Tarnwick.Game.Tests.Replay;
using Tarnwick.Platform.Input;

namespace Tarnwick.Game.Tests.Campaign;

/// <summary>The game's copies of what the paintings show must agree with the paintings.</summary>
public class PicturesMatchTests
{
    [Fact]
    public void The_level_places_are_where_the_world_map_paints_them()
    {
        Assert.Equal(WorldMap.LevelPlaces, CampaignMapPlaces.Centres);
        // The side bar's rail must leave every place, with its glow, in the open.
        Assert.All(CampaignMapPlaces.Centres, p => Assert.True(p.X + WorldMap.PlaceSize / 2f + 20 < CampaignSideBar.Left, $"a place at {p} is under the side bar"));
    }

    [Theory]
    [InlineData("campaign")]
    [InlineData("horde")]
    [InlineData("arena")]
    [InlineData("outro")]
    [InlineData("complete")]
    public void Every_story_picture_has_a_caption_and_every_caption_a_picture(string story)
    {
        var captions = story switch
        {
            "campaign" => StoryScenes.CampaignIntro,
            "horde" => StoryScenes.HordeIntro,
            "arena" => StoryScenes.ArenaIntro,
            "outro" => StoryScenes.CampaignOutro,
            _ => StoryScenes.Complete,
        };
        var pictures = StoryPictures.Sequence(story);
        Assert.Equal(pictures.Count, captions.Length);
        // Picture names count from 1, such as story.horde.1, and must follow the order of the
        // captions without a gap.
        Assert.Equal(Enumerable.Range(1, captions.Length).Select(i => $"story.{story}.{i}"), pictures);
    }

    [Fact]
    public void Every_picture_the_menus_ask_for_is_painted()
    {
        using var g = CampaignFixture.Menu();
        g.Engine.Services.Add<Platform.Rendering.ISpriteSource>(new SpriteCatalog());
        // Lines logged up to here are skipped, so only sprites missing from the real catalogue
        // count.
        var before = g.Log.Lines.Count;
        // Build the two menu windows again with the real pictures.
        var ui = new UiBuilder(g.Engine);
        WindowTemplates.BuildAll(ui);
        StoryScenes.Build(ui, g.Engine.CreateObject("Stories"));
        var missing = g.Log.Lines.Skip(before).Where(l => l.Contains("No sprite named")).Distinct().ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_picture_the_game_asks_for_from_boot_through_a_battle_is_painted()
    {
        // Scenario: the game boots with the painted catalogue, which builds every window and every level of each
        // mode; then the last campaign level is fought for half a minute with a tower of each kind, short of
        // ammunition and with the forecast on, so the pictures asked for only during a battle are asked for too.
        // Expected: no name is missing from the catalogue (a missing one is drawn blank and logged).
        var (g, window, _) = HudBattle.Start(CampaignLevel.Level_15, Difficulty.Easy, pictures: true);
        using var _ = g;
        var player = new PointerPlayer(g.Engine);
        if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
        var tiles = player.Tiles();
        foreach (var kind in Enum.GetValues<TowerName>()) Assert.True(player.Build(tiles[(int)kind], (int)kind), $"{kind} was not built");
        var towers = g.Engine.FindObjectsOfType<TowerController>();
        foreach (var tower in towers) tower.CurrentLevel!.Ammo = 2 * tower.CurrentLevel.AmmoConsumption;
        player.Key(Key.G);
        for (var second = 0; second < 30; second++)
        {
            LevelManager.Instance!.SetGoNow();
            g.Engine.Step(60);
        }

        // The battle did reach the pictures it asks for late: the dry warnings.
        Assert.Contains(towers, t => t.GameObject.Find("DryWarning") != null);
        Assert.Empty(g.Log.Lines.Where(l => l.Contains("No sprite named")).Distinct());
    }
}

using Tarnwick.Art.Pictures;
using Tarnwick.Game.Scenes;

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
        Assert.Equal(Enumerable.Range(1, captions.Length).Select(i => $"story.{story}.{i}"), pictures);
    }

    [Fact]
    public void Every_picture_the_menus_ask_for_is_painted()
    {
        using var g = CampaignFixture.Menu();
        g.Engine.Services.Add<Platform.Rendering.ISpriteSource>(new SpriteCatalog());
        var before = g.Log.Lines.Count;
        // Build the two menu windows again with the real pictures.
        var ui = new UiBuilder(g.Engine);
        WindowTemplates.BuildAll(ui);
        StoryScenes.Build(ui, g.Engine.CreateObject("Stories"));
        var missing = g.Log.Lines.Skip(before).Where(l => l.Contains("No sprite named")).Distinct().ToList();
        Assert.Empty(missing);
    }
}

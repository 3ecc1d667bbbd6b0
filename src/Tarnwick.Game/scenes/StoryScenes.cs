using Tarnwick.Game.Story;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The story controller and its five picture sequences, each on a screen of its own drawn over the windows:
/// a framed picture, its caption on parchment, skip at the top, next and continue at the bottom.
/// </summary>
public static class StoryScenes
{
    public const int SortingOrder = 700;

    public static readonly string[] CampaignIntro =
    {
        "Tarnwick: an orc village on a quick river at the edge of the old woods. Smoke from the forge, drums at dusk, and peace. For a while.",
        "Then the vanniks came. Elves with quick bows, grinders in grinding rows, paladins in gold, and rams to break our gate.",
        "\"They want our land, our ore and our river,\" says Moggrim, the chief. \"They shall have our towers.\"",
        "Fifteen places stand between the invaders and our home. Hold every one of them!",
    };

    public static readonly string[] HordeIntro =
    {
        "Some vanniks never learn. Now they come in floods, wave after wave, with no end in sight.",
        "No treaty and no retreat: only the village, its towers, and as long as the walls hold.",
        "Count the waves you survive. The bravest names go up on the boards.",
    };

    public static readonly string[] ArenaIntro =
    {
        "Beyond the hills lies the Arena, where the shamans bend the rules of war for sport.",
        "Cheap towers, tiny vanniks, giants, shields and foes you cannot see: every challenge twists the battle.",
        "Win, and the shamans pay in medallions. Lose, and... well, try again.",
    };

    public static readonly string[] CampaignOutro =
    {
        "The fortress stands. The last ram lies broken in front of its gate.",
        "Moggrim raises his axe over the walls: \"Tarnwick is ours! Today, tomorrow, always!\"",
        "The vanniks will be back. They always are. But now they know who is waiting for them.",
    };

    public static readonly string[] Complete =
    {
        "Long ago the orcs came down from the cold mountains and found a green valley by a quick river. They called it Tarnwick.",
        "They built huts of wood and hide, dug ore from the hills and lit a forge that never went cold.",
        "Across the sea the vanniks heard of the ore and the river. Their kings sent elves to scout, grinders to march, paladins to preach and rams to break.",
        "The first siege nearly burned the village. The shamans answered with fire and hail, the carpenters with towers.",
        "Moggrim, youngest of the chiefs, learned the vanniks' roads and built where they would pass: arrows, cannons, poison and lightning, fed by the forge.",
        "The vanniks still come, and they always will. And every time, a tower of Tarnwick is waiting.",
    };

    public static StoryController Build(UiBuilder ui, GameObject parent)
    {
        var holder = ui.Engine.CreateObject("StoryController", parent);
        var controller = holder.AddComponent<StoryController>();
        var canvas = ui.Canvas("Stories", holder, SortingOrder);
        Fill(ui, canvas, controller.storyCampaign, "StoryCampaign", "campaign", CampaignIntro);
        Fill(ui, canvas, controller.storyHorde, "StoryHorde", "horde", HordeIntro);
        Fill(ui, canvas, controller.storyArenaIntro, "StoryArenaIntro", "arena", ArenaIntro);
        Fill(ui, canvas, controller.storycampaignOutro, "StoryCampaignOutro", "outro", CampaignOutro, skip: false);
        Fill(ui, canvas, controller.completeStory, "CompleteStory", "complete", Complete);
        return controller;
    }

    /// <summary>Pictures are "story.{kind}.1" onwards, one per caption.</summary>
    private static void Fill(UiBuilder ui, GameObject canvas, Story.Story story, string name, string kind, string[] captions, bool skip = true)
    {
        var root = ui.Fill(canvas, name);
        ui.Shade(root, "Dim", new Color(0.04f, 0.03f, 0.02f, 0.94f));
        var frame = ui.Sliced(root, "PictureFrame", 240, 36, 1440, 810, "ui.frame.wood", 56, raycast: false).GameObject;
        var picture = ui.Image(frame, "imageStory", 40, 40, 1360, 730, null);
        picture.PreserveAspect = false;
        var paper = ui.Sliced(root, "Caption", 240, 858, 1180, 190, "ui.panel.parchment", 40, raycast: false).GameObject;
        story.captionText = ui.Text(paper, "captionText", "", 40, 16, 1100, 158, 30, UiBuilder.TextDark);
        story.imageStory = picture;
        for (var i = 0; i < captions.Length; i++) story.spritesStory.Add(ui.Sprite($"story.{kind}.{i + 1}"));
        story.captions.AddRange(captions);
        story.nextButton = ui.Button(root, "nextButton", "Next", 1440, 880, 240, 110, 38);
        story.continuuButton = ui.Button(root, "continuuButton", "Continue", 1440, 880, 240, 110, 34);
        if (skip) story.skipButton = ui.Button(root, "skipButton", "Skip", 1700, 40, 190, 90, 32);
        story.storyRoot = root;
        root.SetActive(false);
    }
}

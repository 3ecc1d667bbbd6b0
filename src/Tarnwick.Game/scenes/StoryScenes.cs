/*
 * Builds the StoryController and the screens for its picture stories, all on one canvas. Build
 * creates the controller, then calls Fill once per story with a caption array, a sprite prefix and
 * an object name. Fill draws the screen, loads one picture per caption into the story's lists and
 * hands over the buttons. Each screen is left inactive; choosing a story and stepping through it
 * is up to the controller and its stories.
 */
using Tarnwick.Game.Story;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The story controller and its five picture sequences, each on a screen of its own drawn over the windows:
/// a framed picture, its caption on parchment, skip at the top, next and continue at the bottom.
/// </summary>
public static class StoryScenes
{
    /// <summary>
    /// The tutorial canvas uses the same number, so this value does not settle which of the two
    /// lies on top; notifications, at 800, lie above both.
    /// </summary>
    public const int SortingOrder = 700;

    /// <summary>
    /// The position of a caption picks its picture: these four go with story.campaign.1 to
    /// story.campaign.4. Adding, removing or moving a line here needs the same change in the
    /// sprites; this holds for the other arrays too.
    /// </summary>
    public static readonly string[] CampaignIntro =
    {
        "Tarnwick: an orc village on a quick river at the edge of the old woods. Smoke from the forge, drums at dusk, and peace. For a while.",
        "Then banners rose on the horizon. The vanniks had come: elves with quick bows, grinders in grinding rows, paladins in gold, and rams to break our gate.",
        "\"They want our land, our ore and our river,\" says Moggrim, the chief. \"They shall have our towers.\"",
        "Carpenters to the hills! Fifteen places stand between the invaders and our home. Build a tower at every one of them.",
    };

    public static readonly string[] HordeIntro =
    {
        "Some vanniks never learn. Now they come in endless columns, wave after wave, with no end in sight.",
        "Siege trains, rams and more rams. No treaty and no retreat: only the village, its towers, and as long as the walls hold.",
        "Keep watch on the palisade and count the waves you survive. The bravest names go up on the boards.",
    };

    public static readonly string[] ArenaIntro =
    {
        "Beyond the hills lies the Arena, where the orcs fight for glory and the shamans watch.",
        "A trickster mage bends the rules of war for sport: cheap towers, tiny vanniks, giants, shields and foes you cannot see.",
        "Win, and the shamans pay in medallions. Lose, and... well, try again.",
    };

    /// <summary>
    /// Shown without a Skip button, as Build passes skip: false for it.
    /// </summary>
    public static readonly string[] CampaignOutro =
    {
        "The last vanniks run for the sea, leaving their broken rams behind.",
        "Dawn over the chief's fortress. Not one invader is left on its walls.",
        "Tarnwick feasts: roast boar, loud drums and far too much mushroom ale.",
        "Moggrim raises his cup: \"The vanniks will be back. They always are. And we will be waiting!\"",
    };

    /// <summary>
    /// The longest sequence, with six captions, so it needs story.complete.1 to story.complete.6.
    /// </summary>
    public static readonly string[] Complete =
    {
        "Long ago the orcs came down from the cold mountains, raised their totem by a quick river and called the valley Tarnwick.",
        "Across the sea the vanniks heard of the ore and the river. Their kings sent elves to scout, grinders to march, paladins to preach and rams to break.",
        "The first siege came by night. Moggrim, youngest of the chiefs, called every orc to the walls.",
        "The shamans answered with fire and hail, the carpenters with towers: arrows, cannons, poison and lightning, fed by the forge.",
        "Even the Arena's tricks could not break them. The orcs learned every road the vanniks walk.",
        "The vanniks still come, and they always will. And every time, a tower of Tarnwick is waiting.",
    };

    /// <summary>
    /// The story objects must already exist on the controller when AddComponent returns, because
    /// Fill writes straight into them.
    /// </summary>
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
        // Centred across the screen, as 240 + 1440 + 240 = 1920. The picture sits 40 inside it on
        // each side.
        var frame = ui.Sliced(root, "PictureFrame", 240, 36, 1440, 810, "ui.frame.wood", 56, raycast: false).GameObject;
        // No sprite is given yet, since the picture changes with each caption; the story later
        // sets it through imageStory.
        var picture = ui.Image(frame, "imageStory", 40, 40, 1360, 730, null);
        // Pictures are stretched to the full 1360x730, so one with other proportions would look
        // distorted.
        picture.PreserveAspect = false;
        var paper = ui.Sliced(root, "Caption", 240, 858, 1180, 190, "ui.panel.parchment", 40, raycast: false).GameObject;
        story.captionText = ui.Text(paper, "captionText", "", 40, 16, 1100, 158, 30, UiBuilder.TextDark);
        story.imageStory = picture;
        // Sprite names count from 1 while the index counts from 0. This appends to the story's
        // list, so filling the same story twice would double its pictures and captions.
        for (var i = 0; i < captions.Length; i++) story.spritesStory.Add(ui.Sprite($"story.{kind}.{i + 1}"));
        story.captions.AddRange(captions);
        // Next and Continue take up the same rectangle and both are left active, so the story has
        // to show just one of them at a time.
        story.nextButton = ui.Button(root, "nextButton", "Next", 1440, 880, 240, 110, 38);
        story.continuuButton = ui.Button(root, "continuuButton", "Continue", 1440, 880, 240, 110, 34);
        // Without skip, this code leaves story.skipButton unassigned, so whatever uses it must
        // allow for that.
        if (skip) story.skipButton = ui.Button(root, "skipButton", "Skip", 1700, 40, 190, 90, 32);
        story.storyRoot = root;
        root.SetActive(false);
    }
}

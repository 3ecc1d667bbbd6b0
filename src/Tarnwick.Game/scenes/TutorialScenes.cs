/*
 * Builds the two halves of the tutorial. BuildPanel creates live objects under a parent: the chief
 * with his speech, a full-screen touch area, a pointer, and the campaign map tour that shares that
 * pointer. LevelOne instead makes engine templates for the first level's lesson: a root with its
 * components, two markers and a catapult rock, linked through the lesson's fields. Neither method
 * starts anything; they only build the objects and connect them for the tutorial components to
 * use.
 */
using System.Numerics;
using Tarnwick.Game.Story;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The tutorial panel of scene 1 and the first level's lesson object.</summary>
public static class TutorialScenes
{
    /// <summary>
    /// Below the notifications at 800, so a pop-up can still cover the chief.
    /// </summary>
    public const int SortingOrder = 700;

    /// <summary>The chief's panel over every window, with the map tour and the pointing arrow beside it.</summary>
    public static TutorialsController BuildPanel(UiBuilder ui, GameObject parent)
    {
        var holder = ui.Engine.CreateObject("TutorialsController", parent);
        var controller = holder.AddComponent<TutorialsController>();
        var canvas = ui.Canvas("Tutorials", holder, sortingOrder: SortingOrder);
        controller.PanelRoot = canvas;

        // Under the chief: the full-screen touch that moves his speech on, faintly dimming the screen.
        var touch = ui.Shade(canvas, "TutorialTouchScreen", new Color(0f, 0f, 0f, 0.18f));
        // The shade takes raycasts, so the whole screen acts as one button. It is made before the
        // speaker, so the close button lies above it and gets its own clicks.
        var touchButton = touch.GameObject.AddComponent<Button>();
        touchButton.TargetGraphic = touch;
        // Without this, hover and press effects would fall on the shade and change the whole
        // screen.
        touchButton.Transition = Transition.None;
        controller.TutorialTouchScreen = touchButton;

        // As large as the canvas, so its children are placed in screen coordinates, and moving
        // this one rect moves paper, chief and close button together. It has no image and so
        // catches no clicks itself.
        var speaker = ui.Box(canvas, "Speaker", 0, 0, 1920, 1080);
        controller.Speaker = speaker.GetComponent<RectTransform>();

        var paper = ui.Box(speaker, "TutorialPaper", 260, 770, 900, 270);
        // Reaches 30 beyond the paper on each side, which is why it measures 960x330 against
        // 900x270. It is added before the parchment so that it shines out from behind.
        controller.TutorialGlow = ui.Image(paper, "TutorialGlow", -30, -30, 960, 330, "tutorial.glow", new Color(1f, 0.9f, 0.5f, 0.45f));
        controller.TutorialGlow.PreserveAspect = false;
        // Raycasts are off, so a click on the paper falls through to the touch screen and moves
        // the speech on.
        ui.Sliced(paper, "Parchment", 0, 0, 900, 270, "ui.panel.parchment", 40, raycast: false);
        controller.TutorialText = ui.Text(paper, "TutorialText", "", 60, 26, 790, 190, 30, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        controller.TouchHint = ui.Text(paper, "TouchHint", "Click to go on", 560, 214, 320, 44, 22, new Color(0.45f, 0.3f, 0.15f, 1f), TextAnchor.MiddleRight).GameObject;
        controller.TutorialPaper = paper;

        var guy = ui.Box(speaker, "TutorialGuy", 0, 720, 300, 340);
        ui.Image(guy, "Chief", 0, 0, 300, 340, "tutorial.chief");
        controller.TutorialGuy = guy;

        controller.TutorialClose = ui.IconButton(speaker, "TutorialClose", "icon.close", 1110, 740, 84);

        // A child of the canvas rather than of the speaker, so the pointer stays put when the
        // speaker is moved.
        var pointer = ui.Box(canvas, "Pointer", 0, 0, 1, 1).AddComponent<TutorialPointer>();
        var glow = ui.Image(pointer.GameObject, "Glow", 0, 0, 120, 120, "tutorial.glow", new Color(1f, 0.92f, 0.5f, 0.7f));
        glow.PreserveAspect = false;
        var arrow = ui.Image(pointer.GameObject, "Arrow", 0, 0, 72, 90, "tutorial.arrow");
        // A centred pivot lets glow and arrow, which differ in size, be placed on the same point.
        // Both stay hidden until something is pointed at.
        foreach (var image in new[] { glow, arrow })
        {
            var rt = image.GetComponent<RectTransform>()!;
            rt.Pivot = new Vector2(0.5f, 0.5f);
            image.GameObject.SetActive(false);
        }
        pointer.Glow = glow.GetComponent<RectTransform>();
        pointer.Arrow = arrow.GetComponent<RectTransform>();
        pointer.DownSprite = ui.Sprite("tutorial.arrow");
        pointer.UpSprite = ui.Sprite("tutorial.arrow.up");
        controller.Pointer = pointer;

        // The map tour gets the same pointer as the controller, so the two must not steer it at
        // once.
        var map = holder.AddComponent<TutorialCampaignMap>();
        map.Pointer = pointer;
        map.HighlightSprite = ui.Sprite("tutorial.glow");
        controller.CampaignMap = map;
        return controller;
    }

    /// <summary>The lesson of the first level: made by the level controller as a child of the level.</summary>
    public static GameObject LevelOne(Engine engine)
    {
        var root = engine.CreateTemplate("TutorialLevelOne");
        var lesson = root.AddComponent<TutorialLevelOne>();
        root.AddComponent<TutorialSpellAuto>();
        // The markers and the rock are templates of their own, referenced from the lesson and not
        // parented to the root.
        lesson.tileTrigger = Marker(engine, "TileTrigger", TileTriggerEvent.ButtonTrigger.BuildButton);
        lesson.towerTrigger = Marker(engine, "TowerTrigger", TileTriggerEvent.ButtonTrigger.ReloadButton);
        lesson.catapultRock = Rock(engine);
        return root;
    }

    /// <summary>
    /// Makes a tile highlight with a trigger for one kind of button. Each call also makes its own
    /// button highlight, so the two markers share no objects.
    /// </summary>
    private static GameObject Marker(Engine engine, string name, TileTriggerEvent.ButtonTrigger type)
    {
        var marker = engine.CreateTemplate(name);
        var glow = marker.AddComponent<SpriteRenderer>();
        glow.Sprite = engine.Sprite("ui.tile.highlight");
        glow.Color = new Color(1f, 0.9f, 0.4f, 0.9f);
        glow.SortingLayer = 1;
        var trigger = marker.AddComponent<TileTriggerEvent>();
        trigger.tileTriggerType = type;
        trigger.HighlightTile = glow;
        trigger.HighlightBuildTower = ButtonHighlight(engine);
        return marker;
    }

    /// <summary>A warm rim laid over the button the lesson waits for.</summary>
    private static GameObject ButtonHighlight(Engine engine)
    {
        var highlight = engine.CreateTemplate("HighlightBuildTower");
        // Stretching makes the rim take the size of whichever button it is attached to.
        highlight.AddComponent<RectTransform>().Stretch();
        var image = highlight.AddComponent<Image>();
        image.Sprite = engine.Sprite("tutorial.glow");
        image.PreserveAspect = false;
        image.Color = new Color(1f, 0.9f, 0.45f, 0.3f);
        // The button under the rim must still receive the click that the lesson waits for.
        image.RaycastTarget = false;
        return highlight;
    }

    /// <summary>The catapult stone with its trail of grit and the burst of planks where it lands.</summary>
    private static GameObject Rock(Engine engine)
    {
        var rock = engine.CreateTemplate("CatapultRock");
        var stone = rock.AddComponent<SpriteRenderer>();
        stone.Sprite = engine.Sprite("deco.rock");
        stone.SortingLayer = 1;
        // A very high order keeps the flying stone in front of lower-ordered sprites on the same
        // layer.
        stone.SortingOrder = 30000;
        rock.Transform.LocalScale = new Vector2(0.6f, 0.6f);
        var trail = rock.AddComponent<ParticleEffect>();
        trail.Sprite = engine.Sprite("fx.puff");
        // The trail waits for other code to start it; the burst below does too.
        trail.PlayOnAwake = false;
        trail.Duration = 0.5f;
        trail.EmissionRate = 30;
        trail.StartLifetimeMin = 0.2f;
        trail.StartLifetimeMax = 0.4f;
        trail.StartSize = 0.25f;
        trail.EndSize = 0.05f;
        // Alpha goes to zero, so puffs fade out instead of vanishing at the end of their life.
        trail.EndColor = new Color(1, 1, 1, 0);
        trail.SortingLayer = 1;

        // A real child of the rock, not a separate template, so it travels with the stone and
        // inherits its 0.6 scale.
        var burst = engine.CreateObject("TowerDestroy", rock);
        var planks = burst.AddComponent<ParticleEffect>();
        planks.Sprite = engine.Sprite("fx.cloud");
        planks.PlayOnAwake = false;
        planks.Duration = 0.8f;
        // With an emission rate of zero, all 14 pieces come from the one burst.
        planks.Burst = 14;
        planks.EmissionRate = 0;
        planks.StartLifetimeMin = 0.4f;
        planks.StartLifetimeMax = 0.8f;
        planks.StartSpeedMin = 0.6f;
        planks.StartSpeedMax = 1.8f;
        planks.StartSize = 0.5f;
        planks.EndSize = 0.15f;
        planks.EndColor = new Color(0.8f, 0.7f, 0.6f, 0f);
        planks.Shape = ParticleShape.Circle;
        planks.SortingLayer = 1;
        return rock;
    }
}

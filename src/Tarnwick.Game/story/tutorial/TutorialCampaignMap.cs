/*
 * Keeps one tour step index and moves it through ten slots, each holding a highlight marker
 * attached to a live control or nothing. Wire must come first, since it supplies the panel and
 * campaign window and routes their events here. The tour starts either from the window's callback
 * or from WatchFirstVisit, which is meant to be called repeatedly; both go through
 * SetTutorialElements, which builds the markers and shows step 0. Each touch then runs
 * GetNextElement, until the last step or the close button leads back to SetTutorialElements, which
 * destroys the markers.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Story;

/// <summary>
/// The guided tour of the campaign map: one marker per step on the real control, the chief's line for each,
/// stepped by a touch. It runs by itself on the first visit (after the campaign story) and again from "?".
/// </summary>
public class TutorialCampaignMap : Component
{
    /// <summary>
    /// Targets indexes an array of this length by the MapTutorial values, so a value of 10 or more
    /// used there would throw.
    /// </summary>
    public const int StepCount = 10;

    private TutorialElement?[] elementImages = new TutorialElement?[StepCount];
    /// <summary>
    /// Index into elementImages and, cast to MapTutorial, the key of the chief's line; the two must
    /// stay in the same order.
    /// </summary>
    private int highlightedElement;

    /// <summary>The arrow shared with the other tutorials.</summary>
    public TutorialPointer? Pointer;

    /// <summary>The picture of a marker's highlight.</summary>
    public Platform.Rendering.Sprite? HighlightSprite;

    private Color highlightColor = new(1f, 0.85f, 0.35f, 0.6f);

    [NonSerialized] private TutorialsController? panel;
    [NonSerialized] private CampaignMenuWindowViewController? campaign;
    [NonSerialized] private bool open;
    /// <summary>
    /// Null while the map is not ready, so every interruption restarts the settling time from zero.
    /// </summary>
    [NonSerialized] private float? mapUpSince;

    /// <summary>Real seconds the map is up before the first visit's tour begins.</summary>
    private float settleSeconds = 0.4f;

    public bool IsOpen => open;

    /// <summary>
    /// A destroyed window reads as null here, so callers need only a null check.
    /// </summary>
    public CampaignMenuWindowViewController? Campaign => campaign.IsAlive() ? campaign : null;

    public void Wire(TutorialsController owner, CampaignMenuWindowViewController window)
    {
        panel = owner;
        campaign = window;
        window.TutorialElements = SetTutorialElements;
        owner.TutorialTouchScreen?.OnClick.AddListener(GetNextElement);
        owner.TutorialClose?.OnClick.AddListener(() => SetTutorialElements(false));
        open = false;
        ClearElements();
    }

    public void Unwire()
    {
        // The callback is taken off through Campaign before the field is cleared, because
        // afterwards the window could no longer be reached.
        if (Campaign is { } c) c.TutorialElements = null;
        campaign = null;
        open = false;
        ClearElements();
        Pointer?.Hide();
    }

    /// <summary>A new player's first look at the campaign map starts the tour, once.</summary>
    public void WatchFirstVisit()
    {
        var c = Campaign;
        var manager = GameManager.Instance;
        var user = manager?.UserGame;
        if (c == null || open || user == null || user.CampaignTutorial) return;
        var ready = manager!.gameMode == GameMode.CampaignMode && GUIManager.CurrentGameWindow == c.GameObject
            && c.CurrentView is MapView && c.CurrentView.GameObject.ActiveInHierarchy
            && StoryController.Instance?.IsAnyOpen != true
            && NotificationController.Instance?.messageNotification.IsShown != true;
        if (!ready)
        {
            mapUpSince = null;
            return;
        }
        // Let the map settle and the click that opened it end, so it does not count as the tour's first touch.
        mapUpSince ??= Time.UnscaledTime;
        // A held button delays the start without resetting the clock: with the map up at 10.0 and
        // the button released at 10.6, the tour starts on the first call after 10.6, not at 10.4.
        if (Time.UnscaledTime - mapUpSince < settleSeconds || Engine.Input.GetMouseButton(0)) return;
        // Saved before the tour opens, so a tour broken off halfway does not start by itself
        // again.
        user.CampaignTutorial = true;
        user.Save();
        // Nothing was pressed: the toggle shows the tour is on, without the press's sound.
        c.tutorialsViewToggle?.SetIsOnWithoutNotify(true);
        SetTutorialElements(true);
    }

    public void SetTutorialElements(bool active)
    {
        var c = Campaign;
        if (c != null && GUIManager.CurrentGameWindow == c.GameObject) c.ResetMap();
        if (active) MakeElements(); else ClearElements();
        foreach (var e in elementImages)
        {
            if (!e.IsAlive()) continue;
            // Activation comes first because DisplayTutorialElement ignores an element that is not
            // active in the hierarchy. When closing, the slots are already null and the loop does
            // nothing.
            e!.GameObject.SetActive(active);
            e.DisplayTutorialElement(false);
        }
        panel?.SetTutorial(active, active, active);
        highlightedElement = 0;
        open = active;
        if (active)
        {
            panel?.ChangeTutorialText(Messages.Get((EnumType.MapTutorial)0));
            Highlight(0);
        }
        else
        {
            Pointer?.Hide();
            // A tour ended by touch or by the close button can leave the window's toggle on, so it
            // is switched off here to match.
            if (c?.tutorialsViewToggle is { IsOn: true } toggle) toggle.IsOn = false;
        }
    }

    public void GetNextElement()
    {
        if (!open) return;
        // Skips steps whose marker exists but is hidden, while an empty slot stops the loop and
        // only speaks. From step 3, with 4 hidden and 5 empty, one touch lands on 5. If the hidden
        // steps run through to index 9, the next pass closes the tour.
        do
        {
            if (highlightedElement >= elementImages.Length - 1)
            {
                SetTutorialElements(false);
                return;
            }
            var current = Element(highlightedElement);
            if (current != null && current.IsHighlighted) current.DisplayTutorialElement(false);
            highlightedElement++;
        }
        while (Element(highlightedElement) is { } next && !next.GameObject.ActiveInHierarchy);
        Highlight(highlightedElement);
        panel?.ChangeTutorialText(Messages.Get((EnumType.MapTutorial)highlightedElement));
    }

    private void Highlight(int step)
    {
        var e = Element(step);
        e?.DisplayTutorialElement(true);
        // A step with no visible marker passes null, so the arrow does not keep pointing at the
        // previous control.
        Pointer?.Point(e != null && e.GameObject.ActiveInHierarchy ? e.GameObject : null);
    }

    private TutorialElement? Element(int i) => i >= 0 && i < elementImages.Length && elementImages[i].IsAlive() ? elementImages[i] : null;

    /// <summary>The controls each step points at, in step order; a step without one only speaks.</summary>
    public GameObject?[] Targets()
    {
        var c = Campaign;
        var targets = new GameObject?[StepCount];
        if (c == null) return targets;
        targets[(int)EnumType.MapTutorial.Medallions] = c.medalionText?.GameObject.Parent;
        targets[(int)EnumType.MapTutorial.ShopTutorial] = c.shopToggle?.GameObject;
        var map = c.GetMap() as MapView;
        // The last level button in the list is the target; the count is checked first because [^1]
        // throws on an empty list.
        targets[(int)EnumType.MapTutorial.MissionTutorial] = map != null && map.levelButtons.Count > 0 ? map.levelButtons[^1].GameObject : null;
        targets[(int)EnumType.MapTutorial.TalentsTutorial] = c.talentsToggle?.GameObject;
        targets[(int)EnumType.MapTutorial.SpellsTutorial] = c.spellViewToggle?.GameObject;
        targets[(int)EnumType.MapTutorial.TuskariumTutorial] = c.tuskariumViewToggle?.GameObject;
        targets[(int)EnumType.MapTutorial.AchieviementsTutorial] = c.achievementsViewToggle?.GameObject;
        targets[(int)EnumType.MapTutorial.LeaderboardTutorial] = c.leaderboardsViewToggle?.GameObject;
        return targets;
    }

    private void MakeElements()
    {
        ClearElements();
        var targets = Targets();
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var marker = Engine.CreateObject("TutorialElement", target);
            marker.AddComponent<RectTransform>().Stretch();
            var image = marker.AddComponent<Image>();
            image.Sprite = HighlightSprite;
            image.Color = highlightColor;
            // The highlight covers the whole control, so it must not catch the pointer itself.
            image.RaycastTarget = false;
            image.Enabled = false;
            var element = marker.AddComponent<TutorialElement>();
            element.ElementImage = image;
            elementImages[i] = element;
        }
    }

    /// <summary>
    /// Empties each slot even if its marker has already died along with the control it was attached
    /// to.
    /// </summary>
    private void ClearElements()
    {
        for (var i = 0; i < elementImages.Length; i++)
        {
            if (elementImages[i].IsAlive()) Engine.DestroyImmediate(elementImages[i]!.GameObject);
            elementImages[i] = null;
        }
    }
}

/*
 * Shows campaign progress as buttons and locks on a map, and offers a poll or a rating prompt when
 * the player has come far enough. OnCreated builds the places once from the user's progress; a
 * press goes to ChooseLevel, which stores the level and opens the difficulty view. Open and Close
 * switch the map's panels together with the view. The poll button lives for one showing: OnShown
 * may place it, PollAnswered turns it into a plain mark, and Close destroys it so that the next
 * showing decides afresh from the profile.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Online;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The campaign map: one button on each open level's place, showing its number and stars; the places not yet
/// open show locked. Pressing a level chooses it and asks for the difficulty.
/// </summary>
public class MapView : GenericViews
{
    public const string ShipGlow = "ShipGlow";

    /// <summary>Centres of the fifteen places on the map, in reference pixels.</summary>
    public List<Vector2> levelPositions = new();

    /// <summary>Pictures for 0..3 stars.</summary>
    public List<Sprite?> starSprites = new();

    public GameObject? levelButtonTemplate;
    public GameObject? lockedPlaceTemplate;
    public GameObject? pollButtonTemplate;
    public GameObject? buttonsParent;
    public GameObject? bottomPanel;
    public GameObject? mapBackground;
    public Text? starsTotalText;
    public Animation? Anim;

    /// <summary>
    /// Both lists are filled by BuildLevelButtons, open places in the first and locked ones in the
    /// second, in map order.
    /// </summary>
    [NonSerialized] public List<Button> levelButtons = new();
    [NonSerialized] public List<GameObject> lockedPlaces = new();
    [NonSerialized] private GameObject? pollButton;

    /// <summary>
    /// Gives null for a button that has been destroyed as well as for one never made, so callers
    /// need one null check.
    /// </summary>
    public GameObject? PollButton => pollButton.IsAlive() ? pollButton : null;

    protected override void OnCreated()
    {
        BuildLevelButtons();
        base.OnCreated();
    }

    /// <summary>One button per open level at its place; a lock on every other place.</summary>
    public void BuildLevelButtons()
    {
        var progress = GameManager.Instance?.UserGame?.ProgressCampain;
        // Without a loaded user or a parent for the buttons, nothing is built.
        if (progress == null || buttonsParent == null) return;
        // The smallest of three limits, so that j can index both the positions and the level
        // records. With 20 unlocked, 15 positions and 18 records, 15 places are open.
        var open = Math.Min((int)progress.MaxLevelUnlocked, Math.Min(levelPositions.Count, progress.Levels.Length));
        var total = 0;
        // The index j is at once the position, the level record and the CampaignLevel value, so
        // the three must keep the same order.
        for (var j = 0; j < levelPositions.Count; j++)
        {
            if (j < open && levelButtonTemplate != null)
            {
                var level = progress.Levels[j];
                total += level.Stars;
                var button = MakeAt(levelButtonTemplate, j).GetComponent<Button>()!;
                var number = button.GameObject.Find("Number")?.GetComponent<Text>();
                if (number != null) number.Content = level.Level.ToString(CultureInfo.InvariantCulture);
                var stars = button.GameObject.Find("Stars")?.GetComponent<Image>();
                // A star count beyond the list leaves the template's own picture.
                if (stars != null && level.Stars < starSprites.Count) stars.Sprite = starSprites[level.Stars];
                // Marks the newest open level while it has no stars. With 4 open, that is j = 3;
                // once it has a star, no place is marked.
                button.GameObject.Find("Current")?.SetActive(j == open - 1 && level.Stars == 0);
                // Copied inside the loop because the listeners run later: a lambda that captured j
                // itself would see its value after the loop, the same for all buttons.
                var index = (CampaignLevel)j;
                button.OnClick.AddListener(() => ChooseLevel(index));
                button.OnClick.AddListener(() => Audio.SoundManager.Instance?.PlayInterfaceSound(Audio.InterfaceSoundCollection.Buttons));
                levelButtons.Add(button);
            }
            else if (j >= open && lockedPlaceTemplate != null)
            {
                lockedPlaces.Add(MakeAt(lockedPlaceTemplate, j));
            }
        }
        // Three stars are possible per level record, locked ones included: 15 records and 7 stars
        // earned read "7 / 45".
        if (starsTotalText != null)
            starsTotalText.Content = string.Create(CultureInfo.InvariantCulture, $"{total} / {3 * progress.Levels.Length}");
    }

    /// <summary>
    /// Copies a template under the buttons' parent and centres it on place j. The copy is named
    /// from the template, so "LevelButtonTemplate" at j = 0 becomes "LevelButton_1".
    /// </summary>
    private GameObject MakeAt(GameObject template, int j)
    {
        var o = Engine.Instantiate(template, buttonsParent);
        o.Name = template.Name.Replace("Template", "", StringComparison.Ordinal) + "_" + (j + 1).ToString(CultureInfo.InvariantCulture);
        var rt = o.GetComponent<RectTransform>()!;
        // The list holds centres, but AnchoredPosition places the pivot, so the distance between
        // the two is taken off. A 100 x 80 button with pivot (0, 0) and centre (500, 300) goes to
        // (450, 260); with a pivot in the middle nothing is shifted.
        rt.AnchoredPosition = levelPositions[j] - rt.SizeDelta * (Vector2.One * 0.5f - rt.Pivot);
        // A template may be kept inactive, so the copy is switched on explicitly.
        o.SetActive(true);
        return o;
    }

    public void ChooseLevel(CampaignLevel level)
    {
        // The level is stored before the difficulty view opens, so the choice is already in
        // GameManager when that view comes up.
        GameManager.Instance?.SetCampaignLevel(level);
        GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.DifficultyView);
    }

    public override void Open()
    {
        // Whatever mode led here, the campaign map plays the campaign.
        if (GameManager.Instance is { } gm) gm.gameMode = GameMode.CampaignMode;
        var c = Controller;
        c?.ActivateChains(false);
        bottomPanel?.SetActive(true);
        mapBackground?.SetActive(true);
        base.Open();
    }

    public override void Close()
    {
        bottomPanel?.SetActive(false);
        mapBackground?.SetActive(false);
        // Removing the button here lets PlacePollButton, which skips a button that still exists,
        // make a new one at the next showing.
        RemovePollButton();
        base.Close();
    }

    protected override void OnShown()
    {
        base.OnShown();
        var user = GameManager.Instance?.UserGame;
        if (user == null) return;
        var online = Net.Instance?.HasInternet ?? Engine.Device.HasInternet;
        var levels = user.ProgressCampain.Levels;
        // The length is checked before level 15's record is read. One star there is enough to
        // bring up the poll button.
        if (online && levels.Length > (int)CampaignLevel.Level_15 && levels[(int)CampaignLevel.Level_15].Stars > 0) PlacePollButton(user.IsPoll);
        // The rating prompt needs at least 7 unlocked levels and a profile whose RateApp is not
        // set.
        if (online && !user.RateApp && user.ProgressCampain.MaxLevelUnlocked > 6) Prompts?.ShowRateApp();
    }

    private void PlacePollButton(bool answered)
    {
        // A button already on the map is kept, so repeated showings do not stack copies on the
        // last place.
        if (pollButtonTemplate == null || levelPositions.Count == 0 || PollButton != null) return;
        pollButton = MakeAt(pollButtonTemplate, levelPositions.Count - 1);
        pollButton.Name = "PollButton";
        var button = pollButton.GetComponent<Button>();
        // An answered poll gets the mark alone: no glow, no listener and no animation.
        if (answered)
        {
            pollButton.Find("Glow")?.SetActive(false);
            return;
        }
        button?.OnClick.AddListener(() => Prompts?.ShowPoll());
        var notes = NotificationController.Instance;
        // The answer arrives later through this callback, possibly after the map has closed, which
        // is why PollAnswered checks that the view and the button still exist.
        if (notes != null) notes.poolNotification.Answered = PollAnswered;
        Anim?.PlayFromStart(ShipGlow);
    }

    /// <summary>Once the poll is answered its button stays as a plain mark with nothing to press.</summary>
    public void PollAnswered()
    {
        if (IsDestroyed) return;
        var poll = PollButton;
        if (poll == null) return;
        Anim?.Stop();
        poll.Find("Glow")?.SetActive(false);
        poll.GetComponent<Button>()?.OnClick.RemoveAllListeners();
    }

    private void RemovePollButton()
    {
        if (pollButton.IsAlive()) Engine.DestroyImmediate(pollButton!);
        // Cleared even when the object was already gone, so no reference to a destroyed button
        // remains.
        pollButton = null;
    }

    /// <summary>
    /// Looked up in the scene at each use; when none is registered, asking for a prompt does
    /// nothing.
    /// </summary>
    private ICampaignMapPrompts? Prompts => Engine.Scene.Get<ICampaignMapPrompts>();

    private CampaignMenuWindowViewController? Controller => GetComponentInParent<CampaignMenuWindowViewController>();
}

/// <summary>The two prompts the campaign map may raise; the notification panels that show them plug in here.</summary>
public interface ICampaignMapPrompts
{
    void ShowPoll();
    void ShowRateApp();
}

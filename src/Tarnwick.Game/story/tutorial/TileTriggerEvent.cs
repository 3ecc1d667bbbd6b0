/*
 * Runs one tutorial step on a tile, driven by Update and ended by a button press. Start finds the
 * tile under the marker's parent and chooses which of its panels to watch; the first frame that
 * panel is open sets up the button, its highlight and its click listener. A build step calls
 * NextEvent twice, on the menu opening and on the press, while a reload step calls it once. The
 * done flag is set before Finish, so a step ends a single time.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Story;

/// <summary>
/// The build or reload lesson's marker on the lesson's tile: it lights the tile until its menu opens, then
/// points at the button to press (Arrow Tower, or the tower's reload) and moves the lesson on when it is pressed.
/// </summary>
public class TileTriggerEvent : TriggerEventBase
{
    public enum ButtonTrigger
    {
        BuildButton = 0,
        ReloadButton = 1,
    }

    public const string ReloadUninteractable = "Found reload button uninteractable";

    public SpriteRenderer? HighlightTile;
    public GameObject? HighlightBuildTower;
    public ButtonTrigger tileTriggerType;
    public TileBuild? tile;
    public GameObject? tilePanel;
    public GameObject? highlightInstance;

    [NonSerialized] private Button? watched;
    [NonSerialized] private bool menuSeen;
    [NonSerialized] private bool done;

    protected override void Start()
    {
        tile = GameObject.Parent?.GetComponentInChildren<TileBuild>(true);
        tilePanel = tileTriggerType == ButtonTrigger.BuildButton ? tile?.BuildPanel : tile?.ModifyPanel;
        Pointer?.Point(GameObject);
    }

    private TutorialPointer? Pointer => parentTutorial?.Pointer;

    protected override void Update()
    {
        if (done || tile == null) return;
        var open = tile.GameObject.ActiveInHierarchy && tilePanel is { ActiveInHierarchy: true };
        if (HighlightTile != null) HighlightTile.Enabled = !open;
        if (!open)
        {
            // The player tapped elsewhere: back to pointing at the tile.
            if (menuSeen && Pointer?.Target != GameObject) Pointer?.Point(GameObject);
            return;
        }
        // Set before the handlers run, so closing and reopening the menu cannot add a second
        // highlight, listener or NextEvent call.
        if (!menuSeen)
        {
            menuSeen = true;
            if (tileTriggerType == ButtonTrigger.BuildButton) OnBuildMenu();
            else OnTowerMenu();
            if (done) return;
        }
        // Reached on each frame the menu stays open; the target check keeps Point from being
        // called again once the pointer is on the button.
        if (watched != null && Pointer?.Target != watched.GameObject) Pointer?.Point(watched.GameObject);
    }

    private void OnBuildMenu()
    {
        parentTutorial?.NextEvent();
        watched = tile!.buttonBuildTowers.Length > 0 ? tile.buttonBuildTowers[0] : null;
        if (watched == null) return;
        MakeHighlight(watched.GameObject);
        watched.OnClick.AddListener(OnBuildPressed);
    }

    private void OnBuildPressed()
    {
        if (done) return;
        done = true;
        watched?.OnClick.RemoveListener(OnBuildPressed);
        // The ammo is set only if the tower already stands when this click handler runs; otherwise
        // the null checks skip it.
        var tower = tile?.TowerBuilt?.GetComponent<TowerController>();
        tower?.SetCustomAmmo(TutorialLevelOne.LessonAmmo);
        Finish();
    }

    private void OnTowerMenu()
    {
        var view = tile!.TowerViewBuilt;
        if (view?.SellButton is { } sell)
        {
            sell.Enabled = false;
            sell.Interactable = false;
        }
        var reload = view?.ReloadButton;
        // With no reload button that can be pressed, the step would wait forever, so it ends at
        // once.
        if (reload == null || !reload.IsInteractable())
        {
            Log.Log(ReloadUninteractable);
            done = true;
            Finish();
            return;
        }
        watched = reload;
        MakeHighlight(reload.GameObject);
        reload.OnClick.AddListener(OnReloadPressed);
    }

    private void OnReloadPressed()
    {
        if (done) return;
        done = true;
        watched?.OnClick.RemoveListener(OnReloadPressed);
        Finish();
    }

    private void MakeHighlight(GameObject button)
    {
        if (HighlightBuildTower == null) return;
        highlightInstance = Engine.Instantiate(HighlightBuildTower, button);
        highlightInstance.SetActive(true);
    }

    /// <summary>
    /// Reads parentTutorial before destroying the marker and calls NextEvent last, once this step's
    /// pointer is hidden.
    /// </summary>
    private void Finish()
    {
        var tutorial = parentTutorial;
        if (highlightInstance.IsAlive()) Destroy(highlightInstance!);
        Pointer?.Hide();
        Destroy(GameObject);
        tutorial?.NextEvent();
    }

    /// <summary>
    /// Covers a marker destroyed before its press; the lesson type decided which listener was
    /// added, so both are removed.
    /// </summary>
    protected override void OnDestroy()
    {
        if (watched.IsAlive())
        {
            watched!.OnClick.RemoveListener(OnBuildPressed);
            watched.OnClick.RemoveListener(OnReloadPressed);
        }
    }
}

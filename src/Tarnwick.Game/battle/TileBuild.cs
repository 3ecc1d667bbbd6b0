/*
 * Lets the player build a tower on a tile, then swaps the build panel for that tower's own menu.
 * Awake prepares the buttons once; after that, enabling and disabling the object opens and closes
 * whichever panel fits, as HasTower decides. A press runs Build, which places the tower under the
 * tile, takes its price and keeps its view and menu for later openings. While the object is
 * active, Update closes the panels when a spell is being cast and follows the change flag of
 * ResourcesManager to keep the buttons in step with the gold.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>
/// A build tile's menu object: the build panel with the four tower types and their prices, the building of a
/// tower, and the switch to the built tower's menu. Active only while its tile is selected.
/// </summary>
public class TileBuild : Component
{

    /// <summary>
    /// Slot i belongs to the tower kind (TowerName)i in this and the other per-tower arrays, so
    /// they must all be filled in the same order.
    /// </summary>
    public Text?[] towersCostTexts = new Text?[Kinds.TowerCount];
    public Image?[] coinsShadow = new Image?[Kinds.TowerCount];
    public Image?[] coinsImages = new Image?[Kinds.TowerCount];
    public Button?[] buttonBuildTowers = new Button?[Kinds.TowerCount];
    public GameObject?[] towerTemplates = new GameObject?[Kinds.TowerCount];
    public Sprite?[] LockedSprites = new Sprite?[Kinds.TowerCount];
    public int[] TowerCost = new int[Kinds.TowerCount];
    public SpriteRenderer? TileGlow;
    public GameObject? BuildPanel;
    public GameObject? TowerBuilt;
    public GameObject? ModifyPanel;
    public TowerView? TowerViewBuilt;
    public GameObject? towerCircle;
    public Color nameTextColor = Color.White;

    /// <summary>
    /// Differs from the object being active: casting a spell closes the panels while this component
    /// goes on updating.
    /// </summary>
    private bool isPanelOpen;
    private bool initialised;
    private AudioSource? constructionSource;

    public bool IsPanelOpen => isPanelOpen;

    /// <summary>The tile object this menu belongs to.</summary>
    public GameObject? Tile => GameObject.Parent;

    protected override void Awake()
    {
        // A second run of Init would add the listeners again, and one press would then build and
        // pay twice.
        if (initialised) return;
        initialised = true;
        Init();
    }

    public virtual void Init()
    {
        // Must come first, because GetTowersCost reads the Enabled flags set here to decide which
        // prices and coins to show.
        TowersAvailable();
        GetTowersCost();
        ButtonPushed();
    }

    protected void TowersAvailable()
    {
        var unlocked = TowerManager.Instance?.GetTowersUnlocked();
        if (unlocked == null) return;
        for (var i = 0; i < unlocked.Length && i < buttonBuildTowers.Length; i++)
        {
            var button = buttonBuildTowers[i];
            if (button == null) continue;
            // A missing entry or rank 0 means locked: the button is disabled and its picture
            // replaced.
            var open = unlocked[i] != null && unlocked[i].Rank != 0;
            button.Enabled = open;
            if (!open && TowerView.PictureOf(button) is { } picture) picture.Sprite = LockedSprites[i];
        }
    }

    protected void GetTowersCost()
    {
        var towers = GameManager.Instance?.Towers;
        // The normal colour has to be read before Update starts recolouring the labels, or the
        // unaffordable colour could be taken for it.
        if (towersCostTexts.Length > 0 && towersCostTexts[0] != null) nameTextColor = towersCostTexts[0]!.Color;
        for (var i = 0; i < Kinds.TowerCount; i++)
        {
            TowerCost[i] = towers?.GetLevel((TowerName)i, TowerLevel.Level1).BuyPrice ?? 0;
            var enabled = buttonBuildTowers[i]?.Enabled ?? false;
            if (towersCostTexts[i] != null) towersCostTexts[i]!.Content = enabled ? TowerCost[i].ToString() : "";
            coinsImages[i]?.GameObject.SetActive(enabled);
            coinsShadow[i]?.GameObject.SetActive(enabled);
        }
    }

    protected void ButtonPushed()
    {
        var tile = Tile;
        if (tile != null)
        {
            // The source sits on the tile, where a tower built under it also looks, through its
            // parent, for its upgrade sound.
            constructionSource = tile.AddComponent<AudioSource>();
            constructionSource.PlayOnAwake = false;
            SoundManager.CopySource(SoundManager.Instance?.PlayTowerConstructionSound(), constructionSource);
        }
        for (var i = 0; i < buttonBuildTowers.Length; i++)
        {
            var button = buttonBuildTowers[i];
            if (button == null) continue;
            // Each listener needs its own copy, as a captured i would hold the array's length by
            // the time of a press. The price is looked up at the press, not here.
            var kind = i;
            button.OnClick.AddListener(() => Build(kind, TowerCost[kind]));
            button.OnClick.AddListener(() =>
            {
                if (constructionSource.IsAlive()) constructionSource!.Play();
            });
        }
    }

    protected override void OnEnable() => OpenPanel();

    protected override void OnDisable()
    {
        // Closing switches other objects and calls into the tower, which must not happen while
        // this object is being torn down.
        if (GameObject.IsBeingDestroyed) return;
        ClosePanels();
    }

    /// <summary>
    /// Selling destroys the tower without clearing these fields, so the liveness test is what
    /// brings the build panel back on the next opening.
    /// </summary>
    private bool HasTower => TowerBuilt.IsAlive() && TowerViewBuilt.IsAlive();

    public void OpenPanel()
    {
        isPanelOpen = true;
        if (TileGlow != null) TileGlow.Enabled = true;
        if (HasTower)
        {
            BuildPanel?.SetActive(false);
            towerCircle?.SetActive(false);
            if (ModifyPanel.IsAlive()) ModifyPanel!.SetActive(true);
            TowerViewBuilt!.ReopenTowerView(true);
            TowerViewBuilt.RefreshAllButtons();
        }
        else
        {
            BuildPanel?.SetActive(true);
            towerCircle?.SetActive(true);
            RefreshBuildButtons();
        }
    }

    public void ClosePanels()
    {
        isPanelOpen = false;
        if (TileGlow != null) TileGlow.Enabled = false;
        BuildPanel?.SetActive(false);
        towerCircle?.SetActive(false);
        if (!HasTower) return;
        if (ModifyPanel.IsAlive()) ModifyPanel!.SetActive(false);
        TowerViewBuilt!.RefreshAllButtons();
        TowerViewBuilt.ReopenTowerView(false);
    }

    protected override void Update()
    {
        var manager = TowerManager.Instance;
        // Testing isPanelOpen makes this happen once per opening. The panels stay closed after the
        // spell until OpenPanel runs again, and the early return leaves the change flag set for
        // the next frame.
        if (manager != null && manager.CastingSpell && isPanelOpen)
        {
            ClosePanels();
            return;
        }
        var resources = ResourcesManager.Instance;
        if (resources != null && resources.IsGoldOrAmmoUpdated)
        {
            if (HasTower) TowerViewBuilt!.RefreshAllButtons();
            else RefreshBuildButtons();
            // The flag is consumed here; changes made while this menu is inactive are not lost,
            // since OpenPanel refreshes the buttons itself.
            resources.IsGoldOrAmmoUpdated = false;
        }
        for (var i = 0; i < Kinds.TowerCount; i++)
        {
            var label = towersCostTexts[i];
            if (label == null) continue;
            label.Color = manager != null && manager.CheckCost(TowerCost[i]) ? nameTextColor : TowerView.UnaffordableColor;
        }
    }

    /// <summary>An open tower type can be pressed only while the gold covers its price.</summary>
    public void RefreshBuildButtons()
    {
        var manager = TowerManager.Instance;
        for (var i = 0; i < buttonBuildTowers.Length; i++)
        {
            var button = buttonBuildTowers[i];
            // Enabled means the type is unlocked and Interactable means it can be paid for, so
            // locked buttons are left alone.
            if (button == null || !button.Enabled) continue;
            button.Interactable = manager != null && manager.CheckCost(TowerCost[i]);
        }
    }

    /// <summary>Builds without checking the price: the button is pressable only when the gold suffices.</summary>
    public void Build(int num, int cost)
    {
        var template = num >= 0 && num < towerTemplates.Length ? towerTemplates[num] : null;
        var tile = Tile;
        // Leaves before any gold is taken when there is nothing to build or nowhere to put it.
        if (template == null || tile == null) return;
        TowerBuilt = Engine.Instantiate(template, tile);
        TowerBuilt.SetActive(true);
        var manager = TowerManager.Instance;
        manager?.RemoveResources(cost, 0);
        manager?.SetColliderScale(tile, true);
        ModifyPanel = FindTowerMenu(TowerBuilt);
        TowerViewBuilt = TowerBuilt.GetComponent<TowerView>();
        // Comes last because HasTower and ModifyPanel must already point to the new tower for its
        // menu to be hidden along with the build panel.
        ClosePanels();
    }

    private static GameObject? FindTowerMenu(GameObject tower)
    {
        // Looks only two levels deep, testing each child before that child's own children; a menu
        // nested deeper is not found.
        foreach (var child in tower.Children)
        {
            if (child.CompareTag(Tags.TowerMenu)) return child;
            foreach (var grandchild in child.Children)
                if (grandchild.CompareTag(Tags.TowerMenu)) return grandchild;
        }
        return null;
    }
}

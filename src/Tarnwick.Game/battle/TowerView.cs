/*
 * Shows a tower's state through its sprites, texts and menu buttons, and passes button presses to
 * the TowerController found in Start; only the construction button is handled here, by swapping
 * menu states. UpdateTowerValues and UpdateAmmoGUI store costs and missing ammunition, then set
 * the reload and upgrade buttons from those numbers and from the stock that TowerManager reports.
 * RefreshAllButtons repeats that check on the stored numbers, so they must be current before it is
 * called. Sprites, texts and buttons are tested for null before use, so a view with some of them
 * unset still works.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>A tower's pictures and its menu: firing, reload, construction (upgrade and sell) and priority.</summary>
public class TowerView : Component
{
    public static readonly Color UnaffordableColor = new(1f, 0f, 0f, 1f);
    public const string MaxText = "Max";
    public const string LockedText = "Locked";

    public SpriteRenderer? TowerSprite;
    public SpriteRenderer? GlowSprite;
    public SpriteRenderer? TowerSleeping;
    /// <summary>
    /// Two switches decide whether this sign is seen: SetFiringButton sets the renderer's Enabled,
    /// and UpdateAmmoGUI sets its object active. It shows only for a firing tower that is low on
    /// ammunition.
    /// </summary>
    public SpriteRenderer? TowerLowAmmo;
    public Sprite?[] UpgradeSprites = new Sprite?[3];
    public Sprite?[] GlowSprites = new Sprite?[3];
    public GameObject?[] TowerParticles = new GameObject?[3];
    public GameObject? RadiusObject;
    public GameObject?[] firingEffects = new GameObject?[3];
    public GameObject? projectiles;
    public GameObject? AmmoBarObject;
    public Button? FiringButton;
    public Button? ReloadButton;
    public Button? ConstructionButton;
    public Button? UpgradeButton;
    public Button? SellButton;
    public Button? PriorityButton;
    public Text? UpgradeText;
    public Text? SellText;
    public Sprite? FiringOn;
    public Sprite? FiringOff;
    public Sprite?[] PrioritySprites = new Sprite?[3];
    public int UpgradeCost;
    public int SellCost;
    public int AmmoMissing;
    /// <summary>
    /// The stock needed before the reload button can be pressed. It is only read here, so it must
    /// be set from outside.
    /// </summary>
    public int AmmoConsumption;
    public GameObject? CurrentFireEffect;
    public GameObject? CurrentProjectile;
    public GameObject? coinImage;
    public Color upgradeColor = Color.White;

    protected override void Start()
    {
        // The controller is looked up once and captured by the handlers; without one, the presses
        // that go to it do nothing.
        var tower = GetComponent<TowerController>();
        UI.GenericViews.WireButton(FiringButton, () => tower?.SetFiring());
        UI.GenericViews.WireButton(ReloadButton, () => tower?.ReloadAmmo());
        UI.GenericViews.WireButton(UpgradeButton, () => tower?.Upgrade(false));
        UI.GenericViews.WireButton(SellButton, () => tower?.Sell());
        UI.GenericViews.WireButton(PriorityButton, () => tower?.SetPriority());
        UI.GenericViews.WireButton(ConstructionButton, () => SetConstructionButton(true));

        // Lower on the screen is nearer the viewer.
        var order = -GameMath.RoundToInt(100f * Transform.Position.Y);
        if (TowerSprite != null) TowerSprite.SortingOrder = order;
        // One step behind the tower's own picture. At Y = -1.5 the tower gets order 150 and the
        // glow 149; at Y = 2 they get -200 and -201.
        if (GlowSprite != null) GlowSprite.SortingOrder = order - 1;
    }

    /// <summary>
    /// Puts the menu back to its first state, so upgrade and sell are hidden again whatever was
    /// pressed last time. The flag drives the radius and the glow together.
    /// </summary>
    public void ReopenTowerView(bool isRadius)
    {
        SetConstructionButton(false);
        RadiusObject?.SetActive(isRadius);
        EnableTowerGlow(isRadius);
    }

    /// <summary>The menu opens on the construction button; pressing it swaps it for upgrade and sell.</summary>
    public void SetConstructionButton(bool condition)
    {
        // A construction button whose Enabled is false stays hidden in both menu states.
        ConstructionButton?.GameObject.SetActive(ConstructionButton.Enabled && !condition);
        UpgradeButton?.GameObject.SetActive(condition);
        SellButton?.GameObject.SetActive(condition);
    }

    public void SetFiringButton(bool isFiring)
    {
        if (PictureOf(FiringButton) is { } picture) picture.Sprite = isFiring ? FiringOn : FiringOff;
        if (TowerSleeping != null) TowerSleeping.Enabled = !isFiring;
        if (TowerLowAmmo != null) TowerLowAmmo.Enabled = isFiring;
    }

    public void SetReloadButton(bool isAmmoMissing)
    {
        if (ReloadButton == null) return;
        // Needs both a gap to fill and enough stock. Without a TowerManager the answer is no.
        ReloadButton.Interactable = isAmmoMissing && (TowerManager.Instance?.CheckAmmo(AmmoConsumption) ?? false);
    }

    public void SetUpgradeButton()
    {
        if (UpgradeButton == null) return;
        var manager = TowerManager.Instance;
        // Enabled is part of the test, so a tower at its level limit stays unpressable however
        // much gold there is. Its word then takes UnaffordableColor and the coin is hidden.
        var affordable = manager != null && manager.CheckCost(UpgradeCost) && UpgradeButton.Enabled;
        UpgradeButton.Interactable = affordable;
        if (UpgradeText != null) UpgradeText.Color = affordable ? upgradeColor : UnaffordableColor;
        coinImage?.SetActive(UpgradeButton.Enabled);
    }

    public void SetPriorityButton(int priorityNumber)
    {
        if (PictureOf(PriorityButton) is not { } picture) return;
        // A number outside the array leaves the present picture in place.
        if (priorityNumber >= 0 && priorityNumber < PrioritySprites.Length) picture.Sprite = PrioritySprites[priorityNumber];
    }

    /// <summary>The picture a button shows: its icon when it has one, else its own image.</summary>
    public static Image? PictureOf(Selectable? button)
    {
        if (button == null) return null;
        return button.GameObject.Find("Icon")?.GetComponent<Image>() ?? button.Image;
    }

    /// <summary>
    /// Suits a change in gold or ammunition stock, when the tower's own numbers have stayed the
    /// same.
    /// </summary>
    public void RefreshAllButtons()
    {
        SetReloadButton(AmmoMissing > 0);
        SetUpgradeButton();
    }

    /// <summary>
    /// The first argument is the ammunition the tower holds, not the gap: the gap is ammoMax minus
    /// it. With 9 of 40, 31 are missing and 9 / 40 = 0.225 counts as low; with 10 of 40 the share
    /// is exactly 0.25 and does not. A maximum of zero or less counts as low and skips the
    /// division.
    /// </summary>
    public void UpdateAmmoGUI(int fillMissingAmmo, int ammoMax)
    {
        AmmoMissing = ammoMax - fillMissingAmmo;
        SetReloadButton(AmmoMissing > 0);
        var low = ammoMax <= 0 || fillMissingAmmo / (float)ammoMax < 0.25f;
        TowerLowAmmo?.GameObject.SetActive(low);
    }

    public void UpdateTowerValues(TowerLevel towerLevel, TowerLevelRestrict levelRestriction, int upgrade, int sell, int ammo)
    {
        UpgradeCost = upgrade;
        SellCost = sell;
        AmmoMissing = ammo;
        if (UpgradeText != null) UpgradeText.Content = upgrade.ToString();
        if (SellText != null) SellText.Content = sell.ToString();
        // The two enums are compared by number, and only an exact match closes the upgrade. The
        // price written above is then replaced by a word: MaxText above Level2, LockedText when
        // the limit stops the tower earlier. This must come before SetUpgradeButton, which reads
        // Enabled; nothing in this class sets Enabled back to true.
        if ((int)towerLevel == (int)levelRestriction)
        {
            if (UpgradeText != null) UpgradeText.Content = towerLevel > TowerLevel.Level2 ? MaxText : LockedText;
            if (UpgradeButton != null) UpgradeButton.Enabled = false;
            FitWordToPlaque();
        }
        SetReloadButton(AmmoMissing > 0);
        SetUpgradeButton();
    }

    /// <summary>A word in place of the price takes the coin's room too, and a smaller size if it still does not fit.</summary>
    private void FitWordToPlaque()
    {
        if (UpgradeText == null || UpgradeButton == null) return;
        var plaque = UpgradeButton.GameObject.GetComponent<RectTransform>();
        var box = UpgradeText.GameObject.GetComponent<RectTransform>();
        if (plaque == null || box == null) return;
        const float margin = 10f;
        // A plaque 120 wide leaves 100 for the word. The font then shrinks in steps of 2 until the
        // word fits or the size is 16 or less, so a very long word may still overflow.
        var width = plaque.SizeDelta.X - 2 * margin;
        box.Place(new System.Numerics.Vector2(margin, box.AnchoredPosition.Y), new System.Numerics.Vector2(width, box.SizeDelta.Y));
        while (UpgradeText.FontSize > 16 && UpgradeText.PreferredWidth > width) UpgradeText.FontSize -= 2;
    }

    public void EnableTowerGlow(bool enable)
    {
        if (GlowSprite != null) GlowSprite.Enabled = enable;
    }

    /// <summary>Hides the tower for the tutorial: picture, highlight, idle effect and the ammunition bar's frame.</summary>
    public void DisableTower()
    {
        // No method here turns the picture on again, while EnableTowerGlow, also through
        // ReopenTowerView, can bring the glow back.
        if (TowerSprite != null)
        {
            TowerSprite.Enabled = false;
            TowerSprite.GameObject.GetComponentInChildren<ParticleEffect>(true)?.Stop();
        }
        if (GlowSprite != null) GlowSprite.Enabled = false;
        AmmoBarObject?.Parent?.SetActive(false);
    }
}

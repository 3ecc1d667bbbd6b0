using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>The ammo factory's menu: the upgrade and the heal with their prices.</summary>
public class AmmoFactoryView : Component
{
    public static readonly Color Unaffordable = new(1, 0, 0, 1);

    public Button? UpgradeButton;
    public Button? HealthButton;
    public Text? UpgradeText;
    public Text? HealthText;
    public Color originalColor = new(1, 0.72f, 0, 1);

    [NonSerialized] private bool wired;

    // Wired when the menu first wakes, so a press in the frame it opens already reaches the factory.
    protected override void Awake()
    {
        if (wired) return;
        wired = true;
        UpgradeButton?.OnClick.AddListener(() => Factory?.UpgradeAmmoFactory());
        HealthButton?.OnClick.AddListener(() => Factory?.UpgradeHealth());
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        // Aiming a spell closes the menu, as it closes a tile's panels.
        if (TowerManager.Instance is { CastingSpell: true })
        {
            Factory?.CloseMenu();
            return;
        }

        var resources = ResourcesManager.Instance;
        if (resources == null || !resources.IsGoldOrAmmoUpdated) return;
        Refresh();
        resources.IsGoldOrAmmoUpdated = false;
    }

    /// <summary>Offers what the gold and the village's damage allow.</summary>
    public void Refresh()
    {
        var factory = Factory;
        if (factory == null) return;
        var level = factory.level;
        var costs = factory.AmmoUpgradeCost;
        var index = level < FactoryLevel.level3 ? (int)level + 1 : (int)level;
        var next = index < costs.Length ? costs[index] : 0;
        var heal = factory.HealthUpgradeCost;

        int gold;
        float lost;
        var resources = ResourcesManager.Instance;
        if (resources == null)
        {
            Log.LogError("Resources don't exist");
            gold = 0;
            lost = 0;
        }
        else
        {
            gold = resources.Gold;
            lost = resources.VillageHealthLost;
        }

        if (UpgradeButton != null)
            UpgradeButton.Interactable = level != FactoryLevel.level3 && UpgradeButton.Enabled && gold >= next;
        if (UpgradeText != null)
        {
            UpgradeText.Content = level == FactoryLevel.level3 ? "Max" : next.ToString(System.Globalization.CultureInfo.InvariantCulture);
            UpgradeText.Color = gold < next ? Unaffordable : originalColor;
        }

        if (HealthButton != null) HealthButton.Interactable = gold >= heal && lost != 0;
        if (HealthText != null)
        {
            HealthText.Content = heal.ToString(System.Globalization.CultureInfo.InvariantCulture);
            HealthText.Color = lost > 0 && gold >= heal ? originalColor : Unaffordable;
        }
    }

    /// <summary>After a heal: the next heal is offered when the gold before it covers the new price and health had been lost.</summary>
    public void AfterHeal(bool offerAgain, int newPrice)
    {
        if (HealthButton != null) HealthButton.Interactable = offerAgain;
        if (HealthText != null) HealthText.Content = newPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private AmmoFactory? Factory => GetComponentInParent<AmmoFactory>() ?? AmmoFactory.Instance;
}

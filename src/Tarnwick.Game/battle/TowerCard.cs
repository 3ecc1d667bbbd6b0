/*
 * Refills the selected tower's card every frame while enabled, from the tower's live level and the
 * menu button under the pointer or in focus. LateUpdate finds the tower and its view and asks for
 * the next level's figures only while the upgrade button is pointed at. Those figures go to Rows
 * for the before-and-after text, to Hint for the explanation and to the range ring; when they are
 * null, the card shows present values and hides the ring.
 */
using System.Globalization;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The selected tower's card: its figures as the battle uses them, what the pointed (or focused) menu action
/// does, and for the upgrade the figures before and after with the new range drawn on the map.
/// </summary>
public class TowerCard : Component
{
    public FigureCard? Card;
    public RectTransform? MenuPanel;
    public GameObject? NextRange;
    public Text? ReloadAmount;

    private TowerController? tower;

    public static string KindName(TowerName kind) => kind + " Tower";

    /// <summary>
    /// LowestDistance has no case of its own and takes the default name.
    /// </summary>
    public static string PriorityName(EnumTowerPriority priority) => priority switch
    {
        EnumTowerPriority.HighestHealth => "Strongest",
        EnumTowerPriority.LowestHealth => "Weakest",
        _ => "First in line",
    };

    /// <summary>Shots a second as the attack cycle gives them: the cooldown is counted down in fixed steps.</summary>
    public static float ShotsPerSecond(float coolDown)
    {
        const float step = 0.02f;
        // Part steps round up: a cooldown of 0.05 s is 2.5 steps, so 3 steps or 0.06 s, about 16.7
        // shots a second. Subtracting 0.001 keeps float error from adding a step to an exact
        // multiple, and the minimum of one step caps the rate at 50.
        var steps = Math.Max(1f, MathF.Ceiling(coolDown / step - 0.001f));
        return 1f / (steps * step);
    }

    protected override void Awake() => tower = GetComponentInParent<TowerController>();

    protected override void OnDisable()
    {
        // LateUpdate no longer runs once this is disabled, so the ring would otherwise stay on the
        // map.
        NextRange?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        tower ??= GetComponentInParent<TowerController>();
        var view = tower?.TowerView;
        if (tower?.CurrentLevel is not { } now || view == null || Card == null) return;
        var upgrade = Pointed(view.UpgradeButton);
        // Null at Level3 or at the level limit, even with the button pointed at.
        var next = upgrade ? tower.NextLevelFigures() : null;
        Card.Show($"{KindName(tower.TowerType)} · Level {(int)tower.Level}", Rows(tower, now, next), Hint(tower, view, next));
        if (MenuPanel != null) Card.PlaceBeside(MenuPanel.GetCanvasRect());
        if (ReloadAmount != null)
            ReloadAmount.Content = view.AmmoMissing > 0 ? "+" + view.AmmoMissing.ToString(CultureInfo.InvariantCulture) : "";
        if (NextRange != null)
        {
            NextRange.SetActive(next != null);
            if (next != null) TowerController.FitRangeMarker(NextRange, next.Range);
        }
    }

    /// <summary>The figures; with <paramref name="next"/>, each one that changes reads "old → new".</summary>
    public static List<(string, string)> Rows(TowerController tower, Level now, Level? next)
    {
        // A missing next value, or a difference of at most 0.0001, prints the present figure
        // alone.
        string Change(float a, float? b) => b is { } v && MathF.Abs(v - a) > 0.0001f ? $"{FigureCard.Number(a)} → {FigureCard.Number(v)}" : FigureCard.Number(a);
        return
        [
            ("Damage", Change(now.Damage, next?.Damage)),
            ("Shots per second", Change(ShotsPerSecond(now.AttackCoolDown), next == null ? null : ShotsPerSecond(next.AttackCoolDown))),
            ("Range", Change(now.Range, next?.Range)),
            ("Ammunition", $"{now.Ammo} / " + Change(now.AmmoMax, next?.AmmoMax)),
            ("Aim", PriorityName(tower.TowerPriority?.CurrentTowerPriority ?? EnumTowerPriority.LowestDistance)),
            ("Sells for", Change(now.SellPrice, next?.SellPrice)),
        ];
    }

    private string Hint(TowerController t, TowerView view, Level? next)
    {
        // The first match wins: with one button in focus and the pointer on another, the one
        // tested earlier gives the hint.
        if (Pointed(view.FiringButton)) return t.IsFiring ? "Hold fire: the tower rests and saves ammunition" : "Open fire";
        if (Pointed(view.PriorityButton))
        {
            var p = t.TowerPriority?.CurrentTowerPriority ?? EnumTowerPriority.LowestDistance;
            // Repeats the cycle of TowerController.SetPriority, so a change to either must be made
            // in both.
            var after = p switch
            {
                EnumTowerPriority.LowestDistance => EnumTowerPriority.HighestHealth,
                EnumTowerPriority.HighestHealth => EnumTowerPriority.LowestHealth,
                _ => EnumTowerPriority.LowestDistance,
            };
            return $"Aim at: {PriorityName(p)} → {PriorityName(after)}";
        }
        if (Pointed(view.ReloadButton))
            return view.AmmoMissing > 0 ? $"Reload: {view.AmmoMissing} ammunition from the village's stock" : "Reload: the tower is full";
        if (Pointed(view.ConstructionButton)) return "Upgrade or sell";
        if (Pointed(view.UpgradeButton))
        {
            // LateUpdate made the same pointer test, so null here means no further level, not a
            // button left unpointed.
            if (next == null) return (int)t.Level >= 3 ? "Top level reached" : "Upgrade locked: a higher level is not open yet";
            var load = BattleMode.Of(Engine)?.TowerLoad ?? 1f;
            var added = next.AmmoMax - t.CurrentLevel!.AmmoMax;
            // Loaded rounds to whole shots: 30 added at a load of 0.5 and 4 a shot gives 3.75,
            // rounded to 4 shots, so 16 loaded. A full load or no added capacity leaves the line
            // out.
            var ammo = load < 1f && added > 0
                ? $"\nAdds {added} ammunition, only {TowerController.Loaded(added, next.AmmoConsumption, load)} of it loaded"
                : "";
            return $"Upgrade to level {(int)t.Level + 1} for {view.UpgradeCost} gold (green ring: new range){ammo}";
        }
        if (Pointed(view.SellButton)) return $"Sell for {view.SellCost} gold";
        return "Point at an action to see what it does";
    }

    /// <summary>
    /// A hidden button does not count, even if it is still marked as selected; IsSelected covers
    /// focus without a pointer.
    /// </summary>
    private static bool Pointed(Selectable? button) =>
        button != null && button.GameObject.ActiveInHierarchy && (button.IsPointerInside || button.IsSelected);
}

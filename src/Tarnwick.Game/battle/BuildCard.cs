/*
 * Each LateUpdate looks for a build button that is pointed at or selected, keeps its index in
 * Shown, and then either fills the card and range marker or hides both. The index is cast straight
 * to TowerName, so buttonBuildTowers must follow that enum's order. Rows turns the level 1 figures
 * into card lines and takes the strong and weak entries from Counters, which reads the enemy
 * table.
 */
using System.Globalization;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The build panel's card: for the tower kind pointed at (or focused), what it does, its figures as it would
/// be built now (talents included), which invaders it hurts most and least, and its range drawn from the tile.
/// </summary>
public class BuildCard : Component
{
    public TileBuild? Build;
    public FigureCard? Card;
    public RectTransform? Panel;
    public GameObject? RangePreview;

    /// <summary>The kind whose card shows, or -1.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>
    /// The last arm serves Tesla and also catches values without an arm of their own.
    /// </summary>
    public static string Role(TowerName kind) => kind switch
    {
        TowerName.Arrow => "Quick single shots at one invader",
        TowerName.Cannon => "Heavy balls that burst over a crowd",
        TowerName.Poison => "Poisons everyone in range at once",
        _ => "Lightning bolts that strike with a splash",
    };

    /// <summary>
    /// LateUpdate stops running once this is disabled, so the card and marker have to be hidden
    /// here or they would stay on screen.
    /// </summary>
    protected override void OnDisable()
    {
        Shown = -1;
        RangePreview?.SetActive(false);
        Card?.Hide();
    }

    protected override void LateUpdate()
    {
        if (Build == null || Card == null) return;
        Shown = -1;
        for (var i = 0; i < Build.buttonBuildTowers.Length; i++)
        {
            var b = Build.buttonBuildTowers[i];
            // No break, so the highest matching index wins: with the pointer on button 1 and the
            // focus on button 3, the card shows kind 3.
            if (b != null && b.GameObject.ActiveInHierarchy && (b.IsPointerInside || b.IsSelected)) Shown = i;
        }
        if (Shown < 0)
        {
            Card.Hide();
            RangePreview?.SetActive(false);
            return;
        }
        var kind = (TowerName)Shown;
        var figures = TowerController.Figures(kind, TowerLevel.Level1);
        // Shown is only set from a non-null button. A locked kind still gets its card, with
        // "Locked" in place of the price.
        var open = Build.buttonBuildTowers[Shown]!.Enabled;
        // Without a battle mode the tower counts as fully loaded, which leaves out both the note
        // and the extra row.
        var load = BattleMode.Of(Engine)?.TowerLoad ?? 1f;
        var hint = open ? Role(kind) : Role(kind) + " (not open yet)";
        if (load < 1f) hint += "\n" + PartLoadNote(load);
        Card.Show(TowerCard.KindName(kind), Rows(kind, figures, open, load), hint);
        if (Panel != null) Card.PlaceBeside(Panel.GetCanvasRect());
        if (RangePreview != null)
        {
            RangePreview.SetActive(true);
            TowerController.FitRangeMarker(RangePreview, figures.Range);
        }
    }

    /// <summary>Why a part-loaded tower needs the village's ammunition, and where more of it comes from.</summary>
    public static string PartLoadNote(float load) =>
        $"Arrives {(MathF.Abs(load - 0.5f) < 0.01f ? "half-loaded" : FigureCard.Number(load * 100f) + " % loaded")}: reload from the village (factory upgrades send more)";

    public static List<(string, string)> Rows(TowerName kind, Level figures, bool open, float load = 1f)
    {
        var (strong, weak) = Counters(kind);
        var rows = new List<(string, string)>
        {
            ("Cost", open ? figures.BuyPrice.ToString(CultureInfo.InvariantCulture) + " gold" : "Locked"),
            ("Damage", FigureCard.Number(figures.Damage)),
            ("Shots per second", FigureCard.Number(TowerCard.ShotsPerSecond(figures.AttackCoolDown))),
            ("Range", FigureCard.Number(figures.Range)),
            ("Ammunition", $"{figures.AmmoMax}, {figures.AmmoConsumption} a shot"),
            ("Strong against", strong),
            ("Weak against", weak),
        };
        // Index 5 is just after "Ammunition" (index 4), so the load sits beside the capacity.
        // Inserting or removing a row above it means changing this number.
        if (load < 1f)
            rows.Insert(5, ("Arrives with", $"{TowerController.Loaded(figures.AmmoMax, figures.AmmoConsumption, load)} of {figures.AmmoMax}"));
        return rows;
    }

    /// <summary>From the invaders' table: who takes extra damage from this kind, and who resists it.</summary>
    public static (string Strong, string Weak) Counters(TowerName kind)
    {
        var table = GameManager.Instance?.Enemies;
        if (table == null) return ("-", "-");
        // The bounds compare enum values, so which invaders are listed depends on the declaration
        // order of EnemyType.
        var all = Kinds.Invaders.Where(t => t >= EnemyType.Elf && t <= EnemyType.Ram)
            .Select(t => (Type: t, Percent: table.GetEnemy(t).DamageReduction(kind))).ToList();
        // Despite the name DamageReduction, a positive percent is treated here as extra damage
        // taken and a negative one as resistance. Both lists start with the strongest effect.
        return (List(all.Where(e => e.Percent > 0).OrderByDescending(e => e.Percent).ToList()),
            List(all.Where(e => e.Percent < 0).OrderBy(e => e.Percent).ToList()));

        // A lone invader is shown with its percent, and the plus is added by hand because only
        // negative numbers bring their own sign. Two or more are listed by name only.
        static string List(List<(EnemyType Type, float Percent)> e) => e.Count switch
        {
            0 => "-",
            1 => $"{e[0].Type} {(e[0].Percent > 0 ? "+" : "")}{FigureCard.Number(e[0].Percent)}%",
            _ => string.Join(", ", e.Select(x => x.Type)),
        };
    }
}

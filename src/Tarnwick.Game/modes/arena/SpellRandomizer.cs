using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Arena;

/// <summary>Every change of a spell button draws a new rank for that spell.</summary>
public class SpellRandomizer : Component
{
    public SpellRank MinimumRank = SpellRank.Rank1;
    public SpellRank MaximumRank = SpellRank.Rank4;

    private SpellRank[] newRanks = new SpellRank[Kinds.SpellCount];

    /// <summary>Ranks drawn so far in this battle, for the player's eyes and the tests.</summary>
    public int Draws { get; private set; }

    protected override void Start()
    {
        var view = Engine.Scene.Get<GameView>();
        if (view == null) return;
        foreach (var spell in Kinds.Spells)
        {
            var toggle = view.GetSpellToggle(spell);
            var s = spell;
            toggle?.OnValueChanged.AddListener(_ => CastRandomRank(s));
        }
    }

    public void CastRandomRank(SpellName spell)
    {
        if (SpellManager.Instance is not { } bar) return;
        var index = (int)spell;
        if (index < 0 || index >= bar.spellRanks.Length) return;
        bar.spellRanks[index] = GetRandomRank();
        newRanks[index] = bar.spellRanks[index];
        Draws++;
    }

    /// <summary>A uniform rank from <see cref="MinimumRank"/> to <see cref="MaximumRank"/>, both included.</summary>
    public SpellRank GetRandomRank() => (SpellRank)Engine.Rules.Range((int)MinimumRank, (int)MaximumRank + 1);
}

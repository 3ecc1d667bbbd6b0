using Tarnwick.Game.Battle;
using Tarnwick.Platform;

namespace Tarnwick.Game.Arena;

/// <summary>The random towers' special item: 2 gold at the start of every wave after the first, and the spell randomizer.</summary>
public class ArenaRandomizer : Component
{
    public const int WaveGold = 2;

    public GameObject? SpellsRandomized;
    private int lastWaveNum;

    public int LastWaveNum => lastWaveNum;

    protected override void Start()
    {
        if (SpellsRandomized == null) return;
        var spells = Engine.Instantiate(SpellsRandomized, GameObject);
        spells.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        if (ArenaManager.Instance is { } controller && controller.Wave > lastWaveNum) SetWaveCoins(controller.Wave);
    }

    public void SetWaveCoins(int wave)
    {
        lastWaveNum = wave;
        ResourcesManager.Instance?.AddResources(lastWaveNum > 1 ? WaveGold : 0, 0, 0);
    }
}

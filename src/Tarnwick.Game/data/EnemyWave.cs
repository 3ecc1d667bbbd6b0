namespace Tarnwick.Game.Data;

/// <summary>One wave: groups released one after the other.</summary>
public class EnemyWave
{
    public float GroupSpawnTimer;
    public List<EnemyGroup> EnemiesGroup = [];
    public EnemyGroup CurrentGroup = new();

    private byte currentGroupIndex;

    /// <summary>Index of the next group to release.</summary>
    public int CurrentGroupIndex => currentGroupIndex;

    public void DefaultWave() => CurrentGroup = EnemiesGroup[0];

    public bool HasGroups() => currentGroupIndex < EnemiesGroup.Count;

    /// <summary>Prepares the next group. Past the last group the wave stays exhausted.</summary>
    public void MoveToNextGroup()
    {
        // The index stops at the group count: a byte that kept counting would wrap and replay the wave.
        if (!HasGroups())
        {
            return;
        }

        currentGroupIndex++;
        if (currentGroupIndex < EnemiesGroup.Count)
        {
            CurrentGroup = EnemiesGroup[currentGroupIndex];
            CurrentGroup.SetEnemies();
        }
    }
}

using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Data;

/// <summary>A tower kind's three levels; entry n − 1 is tower level n.</summary>
public class Tower<TLevel>
    where TLevel : Level
{
    public TLevel[] levels = [];

    /// <summary>
    /// A plain <see cref="Level"/> copied through JSON, so a tower can change it freely.
    /// A poison level loses its poison settings on the way: the tower reads those from the shared data.
    /// </summary>
    public Level CopyLevel(Level level) => JsonRecord.Deserialize<Level>(JsonRecord.Serialize(level));

    /// <summary>The file record of a tower level (1..3).</summary>
    public TLevel GetLevel(TowerLevel level) => levels[(int)level - 1];

    protected static TTower Copy<TTower>(TTower tower)
        where TTower : Tower<TLevel> => JsonRecord.Deserialize<TTower>(JsonRecord.Serialize(tower));
}

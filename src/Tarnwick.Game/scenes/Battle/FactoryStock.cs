using Tarnwick.Game.Battle;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>The stock piled beside the factory on the map: one more pile for each level reached.</summary>
public class FactoryStock : Component
{
    public AmmoFactory? Factory;

    /// <summary>Pile i shows from level i on.</summary>
    public GameObject?[] LevelPiles = [];

    [NonSerialized] private int shownLevel = -1;

    protected override void Start() => Show();

    protected override void Update() => Show();

    public void Show()
    {
        var level = Factory.IsAlive() ? (int)Factory!.level : 0;
        if (level == shownLevel) return;
        shownLevel = level;
        for (var i = 0; i < LevelPiles.Length; i++) LevelPiles[i]?.SetActive(i <= level);
    }
}

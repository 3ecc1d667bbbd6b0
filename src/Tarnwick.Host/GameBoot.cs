using Tarnwick.Art.Sound;
using Tarnwick.Game;
using Tarnwick.Game.Scenes;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Host;

/// <summary>The real game: scene 0 loads scene 1; with --level, --horde or --arena it goes straight into that battle.</summary>
public sealed class GameBoot : IGameBoot
{
    public void Boot(Engine engine, LaunchOptions options)
    {
        // Music takes a moment to synthesize: the window starts silent and each clip joins in when made.
        if (!options.Headless && engine.Services.Get<ISoundSource>() is SoundLibrary library) _ = library.MakeInBackground();
        GameScenes.Boot(engine);
        if (options.Level == null && !options.Horde && options.Arena == null) return;
        var quick = engine.CreateObject("QuickStart");
        quick.DontDestroyOnLoad = true;
        var start = quick.AddComponent<QuickStart>();
        if (options.Horde)
        {
            start.mode = Tarnwick.Game.Data.GameMode.HordeMode;
            return;
        }
        if (options.Arena != null)
        {
            QuickStart.TryParseBundle(options.Arena, out start.bundle);
            start.mode = Tarnwick.Game.Data.GameMode.ArenaMode;
            return;
        }
        QuickStart.TryParse(options.Level!, options.Difficulty ?? "Medium", out var level, out var difficulty);
        start.level = level;
        start.difficulty = difficulty;
    }
}

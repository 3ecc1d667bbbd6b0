using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>The game's two scenes: scene 0 only loads scene 1, which holds the persistent controllers.</summary>
public static class GameScenes
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(0, BuildLoader);
        engine.Scenes.Register(1, MainScene.Build);
    }

    /// <summary>Registers both scenes and loads scene 0, as the game does at launch.</summary>
    public static void Boot(Engine engine)
    {
        Register(engine);
        engine.Scenes.LoadScene(0);
    }

    private static void BuildLoader(Engine engine) =>
        engine.CreateObject("LoadingScreen").AddComponent<LoadingScreen>();
}

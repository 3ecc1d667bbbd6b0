using Tarnwick.Art.Pictures;
using Tarnwick.Art.Sound;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Host;

/// <summary>The engine as both hosts start it: seed, screen, data folder, device, and the game's pictures and sounds by name.</summary>
public static class HostEngine
{
    /// <exception cref="DataDirectoryException">No usable data folder (the message names the setting at fault).</exception>
    public static Engine Create(LaunchOptions options, int screenWidth, int screenHeight, IAudioBackend audio, DebugLog log,
        SpriteCatalog? catalog = null, Func<string, bool>? screenshot = null)
    {
        var dataDirectory = DataDirectory.Resolve(options.DataDir);
        var resources = new ResourceStore();
        var device = new Device(log, resources) { ScreenshotHandler = screenshot };
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? new EngineOptions().Seed,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            AudioBackend = audio,
            Log = log,
            Resources = resources,
            DataDirectory = dataDirectory,
            Device = device,
        });
        engine.Services.Add<ISpriteSource>(catalog ?? new SpriteCatalog());
        // The window keeps its made sounds for the next start; headless runs make only the few they play.
        var soundCache = options.Headless ? null : new SoundCache(Path.Combine(dataDirectory.Path, "cache"), log.LogWarning);
        engine.Services.Add<ISoundSource>(new SoundLibrary(cache: soundCache));
        return engine;
    }
}

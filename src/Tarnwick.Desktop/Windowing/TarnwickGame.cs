using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tarnwick.Art.Pictures;
using Tarnwick.Desktop.Audio;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Desktop.Interface;
using Tarnwick.Desktop.Text;
using Tarnwick.Host;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Automation;
using Tarnwick.Platform.Display;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Storage;
using Tarnwick.Platform.UI;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// The window. MonoGame's own fixed step is off: each MonoGame frame reads the devices, hands the engine the
/// real time that passed (the engine's accumulator makes the fixed steps), then draws the world and the
/// interface into a 16:9 picture letterboxed in the window.
/// </summary>
public sealed class TarnwickGame : Microsoft.Xna.Framework.Game, IAutomationHost
{
    private readonly GraphicsDeviceManager graphics;
    private readonly LaunchOptions options;
    private readonly HostSetup setup;
    private readonly InputReader input = new();
    private readonly DebugLog log = new();
    private readonly AtlasBook atlasBook = new();
    private readonly AtlasTextures atlasTextures = new();
    private readonly ConcurrentQueue<string> automationLines = new();
    private readonly TextWriter errorOut;
    private SpriteBatch? batch;
    private Texture2D? pixel;
    private DrawContext? drawContext;
    private Backdrop? backdrop;
    private WorldPainter? worldPainter;
    private InterfacePainter? interfacePainter;
    private IAudioBackend? audio;
    private AutomationDriver? automation;
    private WindowDisplay? display;
    private Engine? engine;
    private ViewportRect viewport;
    private HashSet<Key> lastKeys = new();
    private Point windowedSize;
    private bool resizing;
    private int framesStepped;
    // Frames left to wait for the window manager's frame before fitting the window to the screen.
    private int fitFramesLeft;
    private bool screenshotTaken;
    // The options' choice; the command line and frame-counting runs may still turn waiting off for the run.
    private bool vsyncChosen = true;
    private readonly FrameRateCounter frameRate = new();
    private Task<(SpriteCatalog Catalog, AtlasSet Atlases, Task Stored)>? painting;
    // What the picture cache has to say, from the thread pool, told on the game's thread.
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> pictureNotes = new();
    private readonly System.Diagnostics.Stopwatch splashClock = new();
    private ReplayFeed? replayFeed;
    private StartUpMemory? startUpMemory;
    private bool splashShown;
    private bool sceneShown;

    public TarnwickGame(LaunchOptions options, HostSetup setup, TextWriter errorOut)
    {
        this.options = options;
        this.setup = setup;
        this.errorOut = errorOut;
        // Painting (or reading) the pictures takes a moment: it starts before the window and its graphics are
        // made, runs on the thread pool while the window shows the splash, and the game starts on the first
        // frame after it is done.
        painting = Task.Run(() =>
        {
            var catalog = new SpriteCatalog();
            if (CacheFolder() is not { } folder) return (catalog, catalog.BuildAtlases(), Task.CompletedTask);
            var cache = new AtlasCache(folder, pictureNotes.Enqueue);
            return (catalog, catalog.BuildAtlases(cache), cache.Stored);
        });
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Nothing is drawn with depth or stencil tests; without the buffer, software GL has none to clear.
            PreferredDepthStencilFormat = DepthFormat.None,
            // Runs that count frames (screenshots, smoke tests) need not wait for the display.
            SynchronizeWithVerticalRetrace = !CountsFrames && !options.NoVSync,
            HardwareModeSwitch = false,
            IsFullScreen = options.Fullscreen,
        };
        windowedSize = new Point(options.Width, options.Height);
        // Runs that count frames (screenshots) keep the exact size asked for.
        if (!options.Fullscreen && !CountsFrames) fitFramesLeft = FitWaitFrames;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Tarnwick";
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => input.OnTextInput(e.Character);
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
    }

    public Engine Engine => engine ?? throw new InvalidOperationException("The engine starts when the window has loaded");

    public bool Headless => false;

    /// <summary>0 after a normal end; 1 when a screenshot asked for on the command line could not be written; 2 for a bad start.</summary>
    public int ExitCode { get; private set; }

    /// <summary>About two seconds: long enough for a window manager to frame a new window.</summary>
    internal const int FitWaitFrames = 120;

    /// <summary>
    /// Such runs also step by a constant time in Update, so what a given frame shows does not
    /// depend on the speed of the machine.
    /// </summary>
    private bool CountsFrames => options.Screenshot != null || options.Frames != null;

    public void Quit()
    {
        Exit();
    }

    /// <summary>Draws the current state into an off-screen picture of the viewport's size and writes it as a PNG.</summary>
    public bool Screenshot(string file, out string? error)
    {
        error = null;
        if (engine == null || GraphicsDevice == null)
        {
            error = "the window has not started";
            return false;
        }
        try
        {
            using var target = new RenderTarget2D(GraphicsDevice, viewport.Width, viewport.Height, false, SurfaceFormat.Color, DepthFormat.None);
            PrepareBackdrop();
            GraphicsDevice.SetRenderTarget(target);
            DrawPicture(new ViewportRect(0, 0, viewport.Width, viewport.Height));
            GraphicsDevice.SetRenderTarget(null);
            PngWriter.Write(file, viewport.Width, viewport.Height, ScreenCapture.ReadRgba(target));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            GraphicsDevice.SetRenderTarget(null);
            error = $"could not write the screenshot \"{file}\": {ex.Message}";
            return false;
        }
    }

    protected override void LoadContent()
    {
        if (WindowIconSetter.Apply(Window.Handle) is { } iconError) Report($"The window keeps the default icon: {iconError}");
        if (input.Attach(Window.Handle) is { } inputError) Report($"Mouse and keys are polled once a frame (quick presses and drags may be missed): {inputError}");
        batch = new SpriteBatch(GraphicsDevice);
        pixel = new Texture2D(GraphicsDevice, 1, 1);
        pixel.SetData([XnaColor.White]);
        viewport = CurrentViewport();
        splashClock.Start();
    }

    /// <summary>Painted pictures are kept in the data folder's cache; none when the folder is unusable (reported later).</summary>
    private string? CacheFolder()
    {
        try
        {
            return Path.Combine(DataDirectory.Resolve(options.DataDir).Path, "cache");
        }
        catch (DataDirectoryException)
        {
            return null;
        }
    }

    /// <summary>The rest of the loading, once the pictures are painted: the painters, the audio and the engine.</summary>
    private void FinishLoading(SpriteCatalog catalog, AtlasSet atlases, Task picturesStored)
    {
        var fonts = LoadFonts();
        // Pictures first: the catalogue's sprites carry page numbers from 0, so its pages go in first.
        foreach (var page in atlases.Pages) atlasBook.Add(page);
        var dot = HostPictures.PaintDot(atlasBook);
        backdrop = new Backdrop(pixel!);
        drawContext = new DrawContext(GraphicsDevice, batch!, pixel!, atlasTextures, fonts, dot) { Backdrop = backdrop };
        worldPainter = new WorldPainter(DefaultDrawers.Create(), Report);
        interfacePainter = new InterfacePainter(InterfacePainter.DefaultDrawers(), Report);

        audio = AudioBackendFactory.Create(Report);
        try
        {
            engine = HostEngine.Create(options, viewport.Width, viewport.Height, audio, log, catalog, CaptureForDevice);
        }
        catch (DataDirectoryException ex)
        {
            errorOut.WriteLine($"Tarnwick: {ex.Message}");
            ExitCode = CommandLineOutcome.BadUsage;
            Exit();
            return;
        }
        engine.Services.Add(atlasBook);
        if (fonts != null)
        {
            engine.Services.Add(fonts);
            engine.Services.Add<ITextMeasurer>(new FontTextMeasurer(fonts));
        }

        engine.Services.Add<IAppLifetime>(new AppLifetime(Exit));
        display = new WindowDisplay(graphics, WindowedSize, ApplyDisplay, () => vsyncChosen);
        engine.Services.Add<IWindowDisplay>(display);
        display.ApplyStored(engine, options.DisplayGiven || options.ReplayData != null);
        if (options.ReplayData is { } replay) replayFeed = new ReplayFeed(new Tarnwick.Game.Replay.ReplayPlayer(engine, replay), errorOut);
        else engine.Services.Add<Tarnwick.Game.Replay.IReplayViewer>(new ReplayWindowLauncher());
        setup.Boot.Boot(engine, options);
        if (options.Automation) StartAutomation();
        // Uploaded now rather than at the first picture, so their pixels can go with the start-up garbage.
        atlasTextures.Sync(GraphicsDevice, atlasBook);
        startUpMemory = new StartUpMemory(line => log.Log(line), picturesStored);
    }

    protected override void Update(GameTime gameTime)
    {
        // The splash goes up once before the rest of the loading holds the window, however quick the pictures were.
        if (painting is { IsCompleted: true } painted && splashShown)
        {
            painting = null;
            var (catalog, atlases, stored) = painted.GetAwaiter().GetResult();
            FinishLoading(catalog, atlases, stored);
        }
        while (pictureNotes.TryDequeue(out var note)) Report(note);
        if (engine == null) return;
        startUpMemory?.AfterLoading(engine);
        UpdateViewport();
        FitToScreen();
        if (automation != null)
        {
            while (automationLines.TryDequeue(out var line)) automation.Submit(line);
            automation.Pump();
        }

        var delta = CountsFrames ? HeadlessHost.FrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds;
        // A replay being played drives the game with its own frames; the window's input waits until it ends.
        if (replayFeed != null && replayFeed.Prepare(engine, delta) is { } replayDelta)
        {
            delta = replayDelta;
            input.Read(Mouse.GetState(), Keyboard.GetState(), viewport, IsActive);
        }
        // While the driver has input queued the window's waits in its own queue, so nothing is lost.
        else if (engine.Input.QueuedCount == 0)
        {
            var frame = input.Read(Mouse.GetState(), Keyboard.GetState(), viewport, IsActive);
            HandleWindowKeys(frame.Keys);
            lastKeys = frame.Keys;
            engine.Input.Feed(frame);
        }
        engine.Step(delta);
        framesStepped++;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var device = GraphicsDevice;
        PrepareBackdrop();
        device.Viewport = new Viewport(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.Clear(XnaColor.Black);
        // The first frame after loading comes before the first scene has woken (no camera yet): the splash
        // stays up rather than a black frame standing between it and the menu's intro.
        if (engine == null || (!sceneShown && engine.MainCamera == null))
        {
            if ((painting != null || engine != null) && batch != null && pixel != null)
            {
                Splash.Draw(device, batch, pixel, viewport, splashClock.Elapsed.TotalSeconds);
                splashShown = true;
            }
            return;
        }
        sceneShown = true;
        DrawPicture(viewport);
        frameRate.Frame();
        frameRate.Draw(device, batch!, pixel!, drawContext?.Fonts);

        if (options.Screenshot is { } file && !screenshotTaken && framesStepped >= options.ScreenshotFrames)
        {
            screenshotTaken = true;
            if (Screenshot(file, out var error))
                errorOut.WriteLine($"Screenshot written: {file} ({viewport.Width}x{viewport.Height}, after {framesStepped} frames)");
            else
            {
                errorOut.WriteLine($"Tarnwick: {error}");
                ExitCode = 1;
            }
            Exit();
        }
        else if (options.Screenshot == null && options.Frames is { } frames && framesStepped >= frames) Exit();
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        // A battle still on the field when the window closes is kept as a replay, left where it stands.
        engine?.Services.Get<Tarnwick.Game.Replay.BattleRecorder>()?.Close();
        input.Dispose();
        (audio as IDisposable)?.Dispose();
        atlasTextures.Dispose();
        backdrop?.Dispose();
        pixel?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }

    /// <summary>The world through the main camera, then the interface, into <paramref name="target"/> of the current render target.</summary>
    private void DrawPicture(ViewportRect target)
    {
        if (engine == null || drawContext == null || worldPainter == null || interfacePainter == null) return;
        var device = GraphicsDevice;
        // The atlas book is also an engine service, so textures are matched to it for each picture
        // and not just once at load.
        atlasTextures.Sync(device, atlasBook);
        device.Viewport = new Viewport(target.X, target.Y, target.Width, target.Height);
        var camera = engine.MainCamera;
        drawContext.BeginFrame(engine, camera, target);
        // Without a main camera the world and its background are left out, but the interface is
        // still drawn.
        if (camera != null)
        {
            drawContext.Fill(new Platform.Rendering.Rect(0, 0, target.Width, target.Height), camera.BackgroundColor);
            worldPainter.Paint(engine, drawContext);
        }
        interfacePainter.Paint(engine, drawContext);
        drawContext.EndFrame();
    }

    /// <summary>Paints the still backdrop the last frame found, before anything of this frame is drawn: it switches render targets.</summary>
    private void PrepareBackdrop()
    {
        if (backdrop == null || batch == null) return;
        atlasTextures.Sync(GraphicsDevice, atlasBook);
        backdrop.Prepare(GraphicsDevice, batch);
    }

    private bool CaptureForDevice(string path)
    {
        if (Screenshot(path, out var error)) return true;
        Report($"Screenshot failed: {error}");
        return false;
    }

    private void StartAutomation()
    {
        var output = Console.Out;
        automation = new AutomationDriver(Engine, this, line =>
        {
            output.WriteLine(line);
            output.Flush();
        })
        {
            Game = setup.AutomationGame?.Invoke(Engine),
            Locator = new ScreenLocator(Engine),
        };
        // Reading blocks, so a background thread only queues lines; the driver runs on the game's thread.
        var reader = new Thread(() =>
        {
            try
            {
                while (Console.In.ReadLine() is { } line)
                    if (!string.IsNullOrWhiteSpace(line)) automationLines.Enqueue(line);
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // Standard input broke: no more requests, and the game goes on.
                log.LogWarning($"Automation input ended: {ex.Message}");
            }
        })
        { IsBackground = true, Name = "automation input" };
        reader.Start();
    }

    private FontLibrary? LoadFonts()
    {
        try
        {
            return new FontLibrary(new FontLocator().FindFaces(FontLocator.CurrentPlatform));
        }
        catch (FontNotFoundException ex)
        {
            Report($"Text will not be drawn: {ex.Message}");
            return null;
        }
    }

    private void HandleWindowKeys(HashSet<Key> keys)
    {
        var alt = keys.Contains(Key.LeftAlt) || keys.Contains(Key.RightAlt);
        if (Pressed(keys, Key.F11) || (alt && Pressed(keys, Key.Enter))) ToggleFullscreen();
        if (Pressed(keys, Key.F3)) frameRate.Toggle();
    }

    private bool Pressed(HashSet<Key> keys, Key key) => keys.Contains(key) && !lastKeys.Contains(key);

    private void ToggleFullscreen()
    {
        resizing = true;
        if (!graphics.IsFullScreen)
        {
            windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.IsFullScreen = false;
            if (!CountsFrames) fitFramesLeft = FitWaitFrames;
        }
        graphics.ApplyChanges();
        resizing = false;
        UpdateViewport();
        if (engine != null && display != null) WindowDisplay.Remember(engine, display.Current);
    }

    /// <summary>The size the window has, or returns to, when windowed.</summary>
    private Point WindowedSize() => graphics.IsFullScreen ? windowedSize : new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);

    /// <summary>A change from the options (or the stored one at start): fullscreen, or windowed at that size.</summary>
    private void ApplyDisplay(DisplaySettings settings)
    {
        resizing = true;
        windowedSize = new Point(settings.Width, settings.Height);
        vsyncChosen = settings.VSync;
        graphics.SynchronizeWithVerticalRetrace = vsyncChosen && !CountsFrames && !options.NoVSync;
        if (settings.Fullscreen)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            graphics.PreferredBackBufferWidth = settings.Width;
            graphics.PreferredBackBufferHeight = settings.Height;
            // A new size is fitted into the usable screen area like a window leaving fullscreen.
            if (!CountsFrames) fitFramesLeft = FitWaitFrames;
        }
        graphics.IsFullScreen = settings.Fullscreen;
        graphics.ApplyChanges();
        resizing = false;
        UpdateViewport();
    }

    /// <summary>
    /// Once the window manager has framed the window, moves (and if need be shrinks) it so that window and
    /// frame lie inside the screen's usable area; a 1280x720 window on a 720-px screen would lose its bottom.
    /// Without a window manager the window is fitted on the last frame of the wait.
    /// </summary>
    private void FitToScreen()
    {
        if (fitFramesLeft <= 0 || graphics.IsFullScreen) return;
        fitFramesLeft--;
        var borders = ScreenArea.Borders(Window.Handle);
        if (borders == null && fitFramesLeft > 0) return;
        fitFramesLeft = 0;
        if (ScreenArea.Usable(Window.Handle) is not { } usable) return;
        var bounds = Window.ClientBounds;
        var fit = WindowPlacement.Fit(usable, borders ?? default, new ViewportRect(bounds.X, bounds.Y, bounds.Width, bounds.Height));
        if (fit is not { } place) return;
        if (place.Width != bounds.Width || place.Height != bounds.Height)
        {
            resizing = true;
            graphics.PreferredBackBufferWidth = place.Width;
            graphics.PreferredBackBufferHeight = place.Height;
            graphics.ApplyChanges();
            resizing = false;
            UpdateViewport();
        }
        Window.Position = new Point(place.X, place.Y);
    }

    private void OnClientSizeChanged()
    {
        if (resizing || graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        // An area of zero, as a minimised window can report, is no valid back buffer size.
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        // The back buffer already has this size, so there is nothing to apply.
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
        UpdateViewport();
    }

    private ViewportRect CurrentViewport()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void UpdateViewport()
    {
        viewport = CurrentViewport();
        // Runs every frame, so the engine is told only about a real change of size.
        if (engine != null && (engine.Screen.Width != viewport.Width || engine.Screen.Height != viewport.Height))
            engine.Screen.Resize(viewport.Width, viewport.Height);
    }

    /// <summary>
    /// Works before the engine exists, since the log and the error writer are both set by the
    /// constructor; font and audio setup depend on that.
    /// </summary>
    private void Report(string line)
    {
        log.LogWarning(line);
        errorOut.WriteLine(line);
    }
}

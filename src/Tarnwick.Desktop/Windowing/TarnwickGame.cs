using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tarnwick.Desktop.Audio;
using Tarnwick.Desktop.Automation;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Text;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Storage;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// The window. MonoGame's own fixed step is off: each MonoGame frame reads the devices, hands the engine the
/// real time that passed (the engine's accumulator makes the fixed steps), then draws the world and, later,
/// the interface into a 16:9 picture letterboxed in the window.
/// </summary>
public sealed class TarnwickGame : Game, IAutomationHost
{
    private readonly GraphicsDeviceManager graphics;
    private readonly LaunchOptions options;
    private readonly HostSetup setup;
    private readonly InputReader input = new();
    private readonly DebugLog log = new();
    private readonly AtlasBook atlasBook = new();
    private readonly AtlasTextures atlasTextures = new();
    private readonly ScreenCapture capture = new();
    private readonly TextWriter errorOut;
    private SpriteBatch? batch;
    private Texture2D? pixel;
    private FontLibrary? fonts;
    private DrawContext? drawContext;
    private WorldPainter? painter;
    private IAudioBackend? audio;
    private IAutomationDriver? automation;
    private Engine? engine;
    private ViewportRect viewport;
    private KeyboardState lastKeys;
    private Point windowedSize;
    private bool resizing;
    private int framesStepped;
    private bool screenshotAsked;

    public TarnwickGame(LaunchOptions options, HostSetup setup, TextWriter errorOut)
    {
        this.options = options;
        this.setup = setup;
        this.errorOut = errorOut;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Runs that count frames (screenshots, smoke tests) need not wait for the display.
            SynchronizeWithVerticalRetrace = !CountsFrames,
            HardwareModeSwitch = false,
            IsFullScreen = options.Fullscreen,
        };
        windowedSize = new Point(options.Width, options.Height);
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Tarnwick";
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => input.OnTextInput(e.Character);
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
    }

    public Engine Engine => engine ?? throw new InvalidOperationException("The engine starts when the window has loaded");

    public bool Headless => false;

    /// <summary>0 after a normal end; set by screenshots, the driver or a failure.</summary>
    public int ExitCode { get; private set; }

    public DrawerRegistry Drawers => painter?.Drawers ?? throw new InvalidOperationException("Drawers exist once the window has loaded");

    private bool CountsFrames => options.Screenshot != null || options.Frames != null;

    public void RequestScreenshot(string file, Action<string?> done) => capture.Request(file, done);

    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        Exit();
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        pixel = new Texture2D(GraphicsDevice, 1, 1);
        pixel.SetData([XnaColor.White]);
        fonts = LoadFonts();
        drawContext = new DrawContext(batch, pixel, atlasTextures, fonts);
        painter = new WorldPainter(DefaultDrawers.Create(), Report);
        viewport = CurrentViewport();

        audio = AudioBackendFactory.Create(Report);
        engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? new EngineOptions().Seed,
            ScreenWidth = viewport.Width,
            ScreenHeight = viewport.Height,
            AudioBackend = audio,
            Log = log,
        });
        engine.Services.Add(atlasBook);
        engine.Services.Add(capture);
        if (fonts != null) engine.Services.Add(fonts);
        // When the platform's device service exists, its screen capture calls capture.Request.

        if (options.Automation)
        {
            if (setup.Automation == null)
            {
                errorOut.WriteLine($"Tarnwick: {HostSetup.NoDriverMessage}");
                Quit(CommandLineOutcome.BadUsage);
                return;
            }
            automation = setup.Automation();
        }
        setup.Boot.Boot(engine, options);
        automation?.Attach(this, Console.In, Console.Out);
    }

    protected override void Update(GameTime gameTime)
    {
        if (engine == null) return;
        UpdateViewport();
        var keys = Keyboard.GetState();
        HandleWindowKeys(keys);
        lastKeys = keys;
        automation?.Pump();

        engine.Input.Feed(input.Read(Mouse.GetState(), keys, viewport, IsActive));
        var delta = CountsFrames ? HeadlessHost.FrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds;
        engine.Step(delta);
        framesStepped++;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var device = GraphicsDevice;
        device.Viewport = new Viewport(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.Clear(XnaColor.Black);
        if (engine == null || batch == null || drawContext == null || painter == null) return;

        atlasTextures.Sync(device, atlasBook);
        device.Viewport = new Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        var camera = engine.MainCamera;
        // MonoGame's AlphaBlend is the premultiplied blend (one, one minus source alpha), as our textures are.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        if (camera != null)
        {
            drawContext.BeginFrame(engine, camera, viewport);
            drawContext.Fill(new Platform.Rendering.Rect(0, 0, viewport.Width, viewport.Height), camera.BackgroundColor);
            painter.Paint(engine, drawContext);
        }
        batch.End();
        // The interface canvases draw here, over the world, once the widgets exist.

        if (options.Screenshot != null && !screenshotAsked && framesStepped >= options.ScreenshotFrames)
        {
            screenshotAsked = true;
            capture.Request(options.Screenshot, ScreenshotWritten);
        }
        capture.TakePending(device, viewport);
        if (options.Screenshot == null && options.Frames is { } frames && framesStepped >= frames) Quit(0);
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        (audio as IDisposable)?.Dispose();
        atlasTextures.Dispose();
        pixel?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }

    private void ScreenshotWritten(string? error)
    {
        if (error == null)
        {
            errorOut.WriteLine($"Screenshot written: {options.Screenshot} ({viewport.Width}x{viewport.Height}, after {framesStepped} frames)");
            Quit(0);
        }
        else
        {
            errorOut.WriteLine($"Tarnwick: {error}");
            Quit(1);
        }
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

    private void HandleWindowKeys(KeyboardState keys)
    {
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter))) ToggleFullscreen();
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key);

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
        }
        graphics.ApplyChanges();
        resizing = false;
        UpdateViewport();
    }

    private void OnClientSizeChanged()
    {
        if (resizing || graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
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
        if (engine != null && (engine.Screen.Width != viewport.Width || engine.Screen.Height != viewport.Height))
            engine.Screen.Resize(viewport.Width, viewport.Height);
    }

    private void Report(string line)
    {
        log.LogWarning(line);
        errorOut.WriteLine(line);
    }
}

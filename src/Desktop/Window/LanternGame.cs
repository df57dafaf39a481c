using Desktop.Devices;
using Desktop.Drawing;
using Desktop.Fonts;
using Desktop.Launch;
using Desktop.Sound;
using Engine;
using Game.config;
using Game.pause;
using Game.prefs;
using Game.rumble;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Window;

/// <summary>
/// The game in a window: a steady 60 frames a second (or as many as the machine draws, when
/// uncapped), each one reading the devices, running one engine frame and drawing the virtual
/// screen letterboxed into the window.
/// </summary>
public sealed class LanternGame : Microsoft.Xna.Framework.Game
{
    public const string Title = "Lantern Night · 提灯夜行";
    private const int WindowShortSide = 540;
    private const int WindowLongSide = 960;

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly DeviceInput _input = new();
    private readonly DrawPacing _pacing = new();
    private readonly FrameStats _stats = new();
    private readonly Task<ChosenFonts> _fonts;
    private readonly SoundLater _soundLater = new();
    private readonly PictureDecoder _pictures = new();
    private string _firstScene = null!;
    private PlaySession _session = null!;
    private WindowSettings _windowSettings = null!;
    private FullScreenCover _fullScreenCover = null!;
    private SpriteBatch? _batch;
    private FrameDrawer? _drawer;
    private SoundEffectDevice? _sound;
    private Task _firstSceneBuilt = Task.CompletedTask;
    private Letterbox _letterbox;
    private KeyboardState _previousKeys;
    private bool _landscape;
    private int _frames;
    private bool _stopping;
    private bool _screenshotSaved;
    private bool _drawFailing;

    /// <summary>The autoplay, replay, recording and hashes of this run; the runner finishes it when the window closes.</summary>
    public PlaySession Session => _session;

    /// <summary>A screenshot was asked for and could not be written: the run did not do what it was told.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>
    /// Starts the window library and makes the window, still hidden; nothing of the game is read,
    /// so the game can be built meanwhile. <see cref="Open"/> then fits the window to it.
    /// </summary>
    public LanternGame(LaunchOptions options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
        };
        // Reading the fonts (and, in a copy without its own, asking fontconfig in a child process
        // and reading large files) is done while the window and its device are made, not in
        // front of the first frame.
        _fonts = Task.Run(() => FontChain.Load(options.Fonts));
    }

    /// <summary>Fits the window to the game built, whose first scene is <paramref name="firstScene"/>, and readies its run.</summary>
    public void Open(string firstScene)
    {
        var options = _options;
        _session = new PlaySession(options);
        _firstScene = firstScene;
        // Automatic takes the shape the window will open in: the one it closed in, else the display's.
        ScreenLayout.WideShape = WindowSettings.OpensWide();
        ScreenLayout.Apply();
        _landscape = Screen.IsLandscape;
        _graphics.PreferredBackBufferWidth = _landscape ? WindowLongSide : WindowShortSide;
        _graphics.PreferredBackBufferHeight = _landscape ? WindowShortSide : WindowLongSide;
        _windowSettings = new WindowSettings(_graphics, Window);
        _fullScreenCover = new FullScreenCover(_graphics, Window);
        _windowSettings.SizeAtStart(_landscape, _landscape ? WindowLongSide : WindowShortSide, _landscape ? WindowShortSide : WindowLongSide);
        IsFixedTimeStep = !options.Uncapped;
        TargetElapsedTime = TimeSpan.FromSeconds(EngineFrame.Step);
        // At the cap every update is drawn: after a stall (the first frame, a scene's pictures
        // loading) the game goes on from where it was instead of running unseen updates to catch up.
        // Up to a step of lateness is kept, though, so a frame that comes late (a busy moment of the
        // machine's, a present that waited) is followed by one that comes that much sooner: the
        // frames keep to their times and a steady 60 holds where the machine draws 60 on average.
        // Dropping the lateness instead lost every late frame's overrun for good.
        MaxElapsedTime = options.Uncapped ? TimeSpan.FromSeconds(EngineFrame.MaxStep) : TargetElapsedTime * 2 - TimeSpan.FromTicks(1);
        // Unfocused, the pacing below skips draws; updates keep their steady rate.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
        // A night left unwatched stops. Runs told their length are scripted and the built-in player
        // has no one to leave; a recorded or replayed run pauses only through its input, or the
        // replay would go another way.
        if (options.Frames == null && !options.Autoplay && options.RecordPath == null && options.ReplayPath == null)
            Deactivated += (_, _) => Menus.Instance?.PauseForLostFocus();
        Resources.PictureLoaded = _pictures.Loaded;
        _firstSceneBuilt = Task.Run(BuildFirstScene);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _drawer = new FrameDrawer(GraphicsDevice, _fonts.Result, _pictures);
        _drawer.SceneSettled += () => _stats.SceneBegan(SceneManager.GetActiveScene().name);
        SettleDrawable();
        FitLetterbox();
        _windowSettings.PlaceAndFollow();
        // Opened before the graphics device, the sound device slows its making by most of a second.
        if (_options.Mute) Log.Info("Sound is off (--mute).");
        else _sound = SoundEffectDevice.TryOpen();
        _firstSceneBuilt.GetAwaiter().GetResult();
        _soundLater.Open(_sound);
    }

    /// <summary>
    /// Builds the first scene on another core while the window library makes the graphics device:
    /// the scene touches neither the window nor the device, and the game's thread takes the game
    /// over only once it is built. What it plays on waking waits for the sound device.
    /// </summary>
    private void BuildFirstScene()
    {
        AudioDevice.Current = new SoundMix(_soundLater);
        SettingsEffects.Apply();
        Rumble.Pad = new GamePadRumble();
        SceneManager.LoadScene(_firstScene);
    }

    protected override void UnloadContent()
    {
        Resources.PictureLoaded = null;
        AudioDevice.Current = null;
        _sound?.Dispose();
        _drawer?.Dispose();
        _batch?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        var keys = Keyboard.GetState();
        if (Pressed(keys, Keys.F11) || (Pressed(keys, Keys.Enter) && (keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt))))
            WindowSettings.ToggleFullScreen();
        _previousKeys = keys;
        _windowSettings.Settle();
        _fullScreenCover.EachFrame();
        FitLetterbox();
        if (_stopping) return;

        try
        {
            if (_session.UsesDevices) _input.ReadAndReport(keys, _letterbox);
            if (_session.BeforeFrame(gameTime.ElapsedGameTime.TotalSeconds) is float seconds)
            {
                EngineFrame.Tick(seconds);
                _session.AfterFrame();
                _stats.Updated();
            }
            else
            {
                _stopping = true;
            }
            FollowOrientation();
        }
        catch (Exception exception)
        {
            // Whatever a device or the window throws costs this frame, never the window.
            Log.Exception(exception);
        }
        _frames++;
        if (Application.QuitRequested || (_options.Frames is int last && _frames >= last)) _stopping = true;
        if (!_pacing.ShouldDraw(gameTime.ElapsedGameTime.TotalSeconds, IsActive, SdlLibrary.IsMinimised(Window.Handle), _options.Frames != null || _stopping))
            SuppressDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        try
        {
            DrawFrame();
            _drawFailing = false;
        }
        catch (Exception exception)
        {
            // One report per run of failures, not one per frame.
            if (!_drawFailing) Log.Exception(exception);
            _drawFailing = true;
        }
        if (_stopping)
        {
            SaveScreenshot();
            Exit();
        }
        base.Draw(gameTime);
        _stats.Drawn();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Log.Info(_stats.Summary());
        if (_stats.ScenePeaks() is string peaks) Log.Info(peaks);
        if (_stats.Gaps() is string gaps) Log.Info(gaps);
        Rumble.Pad?.Set(0f);
        _windowSettings.Remember();
        // Closed by the player: the engine still holds what the window last showed, so draw it again.
        if (!_screenshotSaved && _options.ScreenshotPath != null && _drawer != null)
        {
            try
            {
                DrawFrame();
                SaveScreenshot();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        base.OnExiting(sender, args);
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key);

    private void FitLetterbox()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        _letterbox = Letterbox.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight, Screen.width, Screen.height);
    }

    /// <summary>
    /// The game turned the screen: turn the window with it, unless it fills the monitor or the layout was taken
    /// from the window's own shape (turning it then would turn the layout back).
    /// </summary>
    private void FollowOrientation()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        ScreenLayout.WideShape = parameters.BackBufferWidth > parameters.BackBufferHeight;
        if (Screen.IsLandscape == _landscape) return;
        _landscape = Screen.IsLandscape;
        if (_graphics.IsFullScreen || ScreenLayout.FollowsShape) return;
        // Turned, a window may no longer fit its display: it is made smaller, its new shape kept.
        var turned = new WindowPlace(Window.Position.X, Window.Position.Y, parameters.BackBufferHeight, parameters.BackBufferWidth);
        var place = WindowFit.Choose(SdlDisplays.All(), turned, turned.width, turned.height);
        _graphics.PreferredBackBufferWidth = place.width;
        _graphics.PreferredBackBufferHeight = place.height;
        _graphics.ApplyChanges();
        Window.Position = new Point(place.x, place.y);
        SettleDrawable();
        FitLetterbox();
    }

    /// <summary>
    /// The driver keeps drawing into a buffer of the window's earlier size until a frame has been
    /// presented after the window took its new one; the next frame would then show only its lower
    /// part, the rest black. One blank frame presented here lets it catch up before anything shows.
    /// </summary>
    private void SettleDrawable()
    {
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(XnaColor.Black);
        GraphicsDevice.Present();
    }

    private void DrawFrame() =>
        _drawer!.Draw(_batch!, new Rectangle(_letterbox.X, _letterbox.Y, _letterbox.Width, _letterbox.Height));

    private void SaveScreenshot()
    {
        if (_screenshotSaved || _options.ScreenshotPath == null) return;
        _screenshotSaved = true;
        try
        {
            Screenshot.Save(GraphicsDevice, _options.ScreenshotPath);
            Log.Info("Screenshot written: " + _options.ScreenshotPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Screenshot not written, " + _options.ScreenshotPath + ": " + exception.Message);
            ScreenshotFailed = true;
        }
    }
}

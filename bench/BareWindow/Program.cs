using System.Globalization;
using Desktop.Window;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BareWindow;

/// <summary>
/// The least a night's picture can cost: a plain MonoGame window that draws what a night draws,
/// at the window's own size, with nothing of the game behind it. The same pictures, counts and
/// sizes as a frame of night 5 (ground tiles, footprints, events, props, enemies, the player, two
/// fog layers, eight lights multiplied over them, the pad, one line of Latin and Chinese text).
/// With --plain it draws only 137 small sprites and the line of text: what any window costs.
/// Usage: BareWindow [--frames N] [--uncapped] [--plain] [--font PATH]...
/// </summary>
public sealed class Program : Microsoft.Xna.Framework.Game
{
    private const int VirtualWidth = 1080, VirtualHeight = 1920;
    private const string Caption = "56  10米  见闻 0/6  奇遇 0/4";

    private static readonly BlendState Add = new()
    {
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One, AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    private static readonly BlendState Multiply = new()
    {
        ColorSourceBlend = Blend.DestinationColor, ColorDestinationBlend = Blend.Zero, AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDeviceManager _graphics;
    private const int PlainSprites = 137;
    private readonly int _frames;
    private readonly bool _plain;
    private readonly List<string> _fonts;
    private readonly FrameStats _stats = new();
    private SpriteBatch _batch = null!;
    private FontSystem _fontSystem = null!;
    private RenderTarget2D _lights = null!;
    private Texture2D _white = null!, _falloff = null!, _cone = null!;
    private readonly Dictionary<string, Texture2D> _pictures = new();
    private int _drawn;

    public static int Main(string[] args)
    {
        int frames = 600;
        bool uncapped = false, plain = false;
        var fonts = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--uncapped") uncapped = true;
            else if (args[i] == "--plain") plain = true;
            else if (args[i] == "--font" && i + 1 < args.Length) fonts.Add(args[++i]);
        }
        if (fonts.Count == 0) fonts.AddRange(["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf"]);
        using var game = new Program(frames, uncapped, plain, fonts);
        game.Run();
        return 0;
    }

    private Program(int frames, bool uncapped, bool plain, List<string> fonts)
    {
        _frames = frames;
        _plain = plain;
        _fonts = fonts;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = !uncapped,
        };
        IsFixedTimeStep = !uncapped;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _fontSystem = new FontSystem();
        foreach (var font in _fonts) _fontSystem.AddFont(File.ReadAllBytes(font));
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData(new[] { Color.White });
        _falloff = Falloff(cone: false);
        _cone = Falloff(cone: true);
        _lights = new RenderTarget2D(GraphicsDevice, VirtualWidth / 4, VirtualHeight / 4);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Pictures"), "*.png"))
        {
            using var stream = File.OpenRead(file);
            _pictures[Path.GetFileNameWithoutExtension(file)] = Texture2D.FromStream(GraphicsDevice, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        _stats.Updated();
        if (_drawn >= _frames) Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        float t = _drawn++ / 60f;
        var window = GraphicsDevice.PresentationParameters;
        float scale = Math.Min(window.BackBufferWidth / (float)VirtualWidth, window.BackBufferHeight / (float)VirtualHeight);
        var view = new Rectangle((int)(window.BackBufferWidth - VirtualWidth * scale) / 2, (int)(window.BackBufferHeight - VirtualHeight * scale) / 2,
            (int)(VirtualWidth * scale), (int)(VirtualHeight * scale));
        var toView = Matrix.CreateScale(scale, scale, 1f);
        if (_plain)
        {
            DrawPlain(view, toView, t);
            base.Draw(gameTime);
            _stats.Drawn();
            return;
        }

        // The lights, into their small target first.
        GraphicsDevice.SetRenderTarget(_lights);
        GraphicsDevice.Clear(new Color(10, 10, 15));
        _batch.Begin(SpriteSortMode.Deferred, Add, SamplerState.LinearClamp, null, null, null, Matrix.CreateScale(0.25f));
        foreach (var (radius, strength) in new[] { (132f, 0.6f), (240f, 0.48f), (408f, 0.4f), (192f, 0.8f) })
            Light(_falloff, new Vector2(540, 960), radius, strength, 0f);
        foreach (var (x, y) in new[] { (300f, 500f), (850f, 700f), (200f, 1500f) })
            Light(_falloff, new Vector2(x, y), 150f, 0.5f, 0f);
        Light(_cone, new Vector2(540, 960), 780f, 0.8f, MathF.Sin(t) * 0.5f);
        _batch.End();

        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Viewport(view);
        float drift = MathF.Sin(t) * 40f;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, null, null, null, toView);
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 5; y++)
                Sprite("ground_5", new Vector2(-107 + x * 480 + drift, y * 480), 480, 480, 1f);
        _batch.End();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, toView);
        Sprite("foot_left", new Vector2(502, 952), 19, 32, 1f);
        Sprite("foot_right", new Vector2(455, 968), 19, 32, 1f);
        Sprite("foot_right", new Vector2(515, 968), 19, 32, 1f);
        foreach (var (name, x, y) in new[] { ("event_shrine", 55, 694), ("event_house", 697, 1295), ("event_lantern", 758, 1511) })
            Sprite(name, new Vector2(x, y), 108, 108, 1f);
        Sprite("bridge", new Vector2(300, 500), 408, 286, 1f);
        Sprite("boulder", new Vector2(850, 700), 156, 136, 1f);
        Sprite("enemy", new Vector2(497, 1611), 167, 167, 1f);
        Sprite("enemy", new Vector2(1033, 360), 167, 167, 1f);
        Sprite("player", new Vector2(551, 960), 77, 77, 1f);
        Sprite("fog_1", new Vector2(540 + drift, 960), 2640, 2640, 0.3f);
        Sprite("fog_2", new Vector2(540 - drift, 960), 2640, 2640, 0.22f);
        _batch.End();
        _batch.Begin(SpriteSortMode.Deferred, Multiply, SamplerState.LinearClamp, null, null, null, toView);
        _batch.Draw(_lights, new Rectangle(0, 0, VirtualWidth, VirtualHeight), Color.White);
        _batch.End();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, toView);
        Sprite("pad_ring", new Vector2(540, 1620), 380, 380, 1f);
        Sprite("pad_knob", new Vector2(540, 1620), 160, 160, 1f);
        Sprite("hint", new Vector2(900, 1400), 150, 150, 0.38f);
        _batch.Draw(_white, new Rectangle(400, 250, 64, 18), Color.White);
        _batch.Draw(_white, new Rectangle(620, 250, 64, 18), Color.White);
        _fontSystem.GetFont(48).DrawText(_batch, Caption, new Vector2(120, 120), Color.White);
        _batch.End();
        GraphicsDevice.Viewport = new Viewport(0, 0, window.BackBufferWidth, window.BackBufferHeight);
        base.Draw(gameTime);
        _stats.Drawn();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Console.WriteLine("[info] " + _stats.Summary());
        base.OnExiting(sender, args);
    }

    private void DrawPlain(Rectangle view, Matrix toView, float t)
    {
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Viewport(view);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, toView);
        for (int i = 0; i < PlainSprites; i++)
            Sprite("enemy", new Vector2(60 + i % 12 * 88 + MathF.Sin(t + i) * 10f, 100 + i / 12 * 150), 64, 64, 1f);
        _fontSystem.GetFont(48).DrawText(_batch, Caption, new Vector2(120, 40), Color.White);
        _batch.End();
        var window = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, window.BackBufferWidth, window.BackBufferHeight);
    }

    private void Sprite(string name, Vector2 centre, float width, float height, float alpha)
    {
        var picture = _pictures[name];
        _batch.Draw(picture, centre, null, Color.White * alpha, 0f, new Vector2(picture.Width, picture.Height) * 0.5f,
            new Vector2(width / picture.Width, height / picture.Height), SpriteEffects.None, 0f);
    }

    private void Light(Texture2D picture, Vector2 centre, float radius, float strength, float turn) =>
        _batch.Draw(picture, centre, null, new Color(strength, strength * 0.9f, strength * 0.7f), turn,
            new Vector2(picture.Width, picture.Height) * 0.5f, 2f * radius / picture.Width, SpriteEffects.None, 0f);

    /// <summary>A soft disc (or a 54° cone pointing up), made once.</summary>
    private Texture2D Falloff(bool cone)
    {
        const int size = 128;
        var texels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = 1f - (y + 0.5f) / size * 2f;
                float d = MathF.Sqrt(u * u + v * v), w = Math.Clamp((1f - d) / 0.7f, 0f, 1f);
                if (cone && d > 0f) w *= Math.Clamp((27f - MathF.Acos(Math.Clamp(v / d, -1f, 1f)) * 57.3f) / 10f, 0f, 1f);
                texels[y * size + x] = new Color(w, w, w, w);
            }
        var texture = new Texture2D(GraphicsDevice, size, size);
        texture.SetData(texels);
        return texture;
    }
}

/*
 * Runs a fixed number of frames of one drawn scene in a window and prints frame statistics on
 * closing. Main reads the options and starts the game loop, which calls LoadContent once and then
 * Update and Draw repeatedly. Draw fits a virtual screen into the window and hands over to
 * DrawNight or DrawPlain, which place pictures through World and Screen. The count of finished
 * draws ties the frames together: it sets the animation time, picks the light target to fill and
 * tells Update when to exit.
 */
using System.Globalization;
using Desktop.Window;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BareWindow;

/// <summary>
/// The plainest program that makes a night's picture: a MonoGame window drawing what a frame of
/// night 5 shows, at the window's own size, with nothing of the game behind it. The same sprites
/// (<see cref="NightFrame"/>), the ground and the fog, one light multiply from a small target, the
/// pad, the HUD's dark panels and the lines of text; it decodes only the pictures it draws, when it
/// first draws them. Its lights trail a frame behind, as the game's do, so neither waits for the
/// rasteriser.
/// With --plain it draws only 137 small sprites and a line of text: what any window costs.
/// Usage: BareWindow [--frames N] [--uncapped] [--plain] [--landscape] [--size WxH] [--font PATH]...
/// </summary>
public sealed class Program : Microsoft.Xna.Framework.Game
{
    private const int PlainSprites = 137;

    /// <summary>
    /// Sums colours, so overlapping lights brighten each other. Source alpha is ignored, so a
    /// light's strength must already be in its colour.
    /// </summary>
    private static readonly BlendState Add = new()
    {
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One, AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    /// <summary>
    /// Source times destination: a white light texel leaves the picture as it is, a dark one
    /// darkens it.
    /// </summary>
    private static readonly BlendState Multiply = new()
    {
        ColorSourceBlend = Blend.DestinationColor, ColorDestinationBlend = Blend.Zero, AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDeviceManager _graphics;
    private readonly int _frames;
    private readonly bool _plain;
    private readonly NightFrame _night;
    private readonly List<string> _fonts;
    private readonly FrameStats _stats = new();
    private readonly Dictionary<string, Texture2D> _pictures = new();
    /// <summary>
    /// Filled in turn by frame parity; LightTarget makes each on first use.
    /// </summary>
    private readonly RenderTarget2D?[] _lights = new RenderTarget2D?[2];
    private SpriteBatch _batch = null!;
    private FontSystem _fontSystem = null!;
    private Texture2D _white = null!, _falloff = null!, _cone = null!;
    /// <summary>
    /// Finished draws, counted in Draw because a fixed time step may run Update several times for
    /// one Draw.
    /// </summary>
    private int _drawn;

    public static int Main(string[] args)
    {
        // Zero width means no size was given; the default is chosen after parsing.
        int frames = 600, width = 0, height = 0;
        bool uncapped = false, plain = false, landscape = false;
        var fonts = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // The bound check lets an option with a missing last value fall through and be
            // ignored; ++i steps over a value that was read.
            if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--uncapped") uncapped = true;
            else if (args[i] == "--plain") plain = true;
            else if (args[i] == "--landscape") landscape = true;
            else if (args[i] == "--font" && i + 1 < args.Length) fonts.Add(args[++i]);
            else if (args[i] == "--size" && i + 1 < args.Length)
            {
                // Needs a lower-case x: 540x960 gives 540 and 960. A missing or non-numeric part
                // throws.
                var parts = args[++i].Split('x');
                width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            }
        }
        // Order matters: a glyph is looked for in the first font, then the next, which here
        // supplies the Chinese characters.
        if (fonts.Count == 0) fonts.AddRange(["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf"]);
        if (width == 0) (width, height) = landscape ? (960, 540) : (540, 960);
        using var game = new Program(frames, uncapped, plain, new NightFrame(landscape), fonts, width, height);
        game.Run();
        return 0;
    }

    private Program(int frames, bool uncapped, bool plain, NightFrame night, List<string> fonts, int width, int height)
    {
        _frames = frames;
        _plain = plain;
        _night = night;
        _fonts = fonts;
        // Uncapped needs both vertical sync and the fixed step off, since either alone would still
        // hold the frame rate.
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width, PreferredBackBufferHeight = height, SynchronizeWithVerticalRetrace = !uncapped,
        };
        IsFixedTimeStep = !uncapped;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _fontSystem = new FontSystem();
        foreach (var font in _fonts) _fontSystem.AddFont(File.ReadAllBytes(font));
        // The textures below are read only by DrawNight, so they stay null in a plain run.
        if (_plain) return;
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData(new[] { Color.White });
        _falloff = Falloff(cone: false);
        _cone = Falloff(cone: true);
    }

    protected override void Update(GameTime gameTime)
    {
        _stats.Updated();
        if (_drawn >= _frames) Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        // Time comes from the frame count, not the clock, so frame 60 is at t = 1 however fast the
        // run goes.
        float t = _drawn / 60f;
        var window = GraphicsDevice.PresentationParameters;
        var (width, height) = (_night.Width, _night.Height);
        // The smaller ratio keeps the whole virtual screen visible. A 1080x1920 night in a 960x960
        // window gets 0.5, so the view is 540x960, starting at x = 210.
        float scale = Math.Min(window.BackBufferWidth / (float)width, window.BackBufferHeight / (float)height);
        var view = new Rectangle((int)(window.BackBufferWidth - width * scale) / 2, (int)(window.BackBufferHeight - height * scale) / 2,
            (int)(width * scale), (int)(height * scale));
        // Only scales; the view's offset comes from the viewport.
        var toView = Matrix.CreateScale(scale, scale, 1f);
        if (_plain) DrawPlain(view, toView, t);
        else DrawNight(view, toView, t, (float)gameTime.TotalGameTime.TotalSeconds);
        GraphicsDevice.Viewport = new Viewport(0, 0, window.BackBufferWidth, window.BackBufferHeight);
        base.Draw(gameTime);
        _drawn++;
        _stats.Drawn();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Console.WriteLine("[info] " + _stats.Summary());
        if (_stats.Gaps() is string gaps) Console.WriteLine("[info] " + gaps);
        base.OnExiting(sender, args);
    }

    /// <param name="seconds">The window's own clock, which runs as the game's does: by the step at the cap, by the wall uncapped.</param>
    private void DrawNight(Rectangle view, Matrix toView, float t, float seconds)
    {
        // The lights, into this frame's small target; the multiply shows last frame's.
        var drawing = LightTarget(_drawn % 2);
        // Frame 5 fills target 1 and shows target 0. Frame 0 has no predecessor, so it shows the
        // target it has just filled.
        var shown = _drawn == 0 ? drawing : LightTarget((_drawn + 1) % 2);
        // Comes before any drawing to the window, whose contents may be lost when the target is
        // switched.
        GraphicsDevice.SetRenderTarget(drawing);
        GraphicsDevice.Clear(new Color(_night.Ambient));
        // The 0.25 must match the division by 4 in LightTarget, or lights land in the wrong place.
        _batch.Begin(SpriteSortMode.Deferred, Add, SamplerState.LinearClamp, null, null, null, Matrix.CreateScale(0.25f));
        foreach (var light in _night.Lights)
            Light(light.Cone ? _cone : _falloff, _night.ToScreen(light.X, light.Y), light.Radius * NightFrame.PixelsPerUnit,
                light.Strength, light.Cone ? MathF.Sin(t) * 0.5f : 0f);
        _batch.End();

        GraphicsDevice.SetRenderTarget(null);
        // Cleared before the viewport narrows, so the margins around the view turn black too.
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Viewport(view);
        // Sways the ground and sprites by up to 0.3 units, 36 virtual pixels; lights and fog keep
        // their places.
        float drift = MathF.Sin(t) * 0.3f;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, null, null, null, toView);
        foreach (var (x, y) in _night.Ground) World("ground_5", x + drift, y, 4f, 4f, 1f, 0f);
        _batch.End();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, toView);
        foreach (var sprite in NightFrame.Sprites) World(sprite.Picture, sprite.X + drift, sprite.Y, sprite.Width, sprite.Height, 1f, 0f);
        // One fog layer: the least the night's haze can cost.
        World("fog_1", 0f, 0f, 22f, 22f, 0.45f, t * 0.05f);
        _batch.End();
        // Comes after the world and fog but before the interface, so the pad, panels and text keep
        // full brightness.
        _batch.Begin(SpriteSortMode.Deferred, Multiply, SamplerState.LinearClamp, null, null, null, toView);
        _batch.Draw(shown, new Rectangle(0, 0, _night.Width, _night.Height), Color.White);
        _batch.End();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, toView);
        foreach (var image in _night.Interface) Screen(image.Picture, image.X, image.Y, image.Size, image.Size, image.Alpha);
        foreach (var (box, alpha) in _night.Panels) _batch.Draw(_white, box, Color.Black * alpha);
        if (seconds < NightFrame.PlateSeconds)
            foreach (var plate in _night.Plates) _batch.Draw(_white, plate, Color.Black * 0.82f);
        foreach (var (text, x, y, size) in _night.Texts) _fontSystem.GetFont(size).DrawText(_batch, text, new Vector2(x, y), Color.White);
        _batch.End();
    }

    private void DrawPlain(Rectangle view, Matrix toView, float t)
    {
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Viewport(view);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, toView);
        // Twelve to a row: sprite 13 sits in column 1, row 1, around x = 148, y = 250. Adding i to
        // the time puts neighbours out of step.
        for (int i = 0; i < PlainSprites; i++)
            Screen("enemy", 60 + i % 12 * 88 + MathF.Sin(t + i) * 10f, 100 + i / 12 * 150, 64, 64, 1f);
        _fontSystem.GetFont(48).DrawText(_batch, NightFrame.Caption, new Vector2(120, 40), Color.White);
        _batch.End();
    }

    private RenderTarget2D LightTarget(int index) =>
        _lights[index] ??= new RenderTarget2D(GraphicsDevice, _night.Width / 4, _night.Height / 4);

    /// <summary>
    /// The first request decodes the file within that frame; later ones use the cache. Alpha is
    /// premultiplied because BlendState.AlphaBlend expects it.
    /// </summary>
    private Texture2D Picture(string name)
    {
        if (_pictures.TryGetValue(name, out var picture)) return picture;
        using var stream = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "Pictures", name + ".png"));
        picture = Texture2D.FromStream(GraphicsDevice, stream, DefaultColorProcessors.PremultiplyAlpha);
        _pictures[name] = picture;
        return picture;
    }

    private void World(string name, float x, float y, float width, float height, float alpha, float turn) =>
        Screen(name, _night.ToScreen(x, y).X, _night.ToScreen(x, y).Y, width * NightFrame.PixelsPerUnit, height * NightFrame.PixelsPerUnit, alpha, turn);

    /// <summary>
    /// Takes the centre in virtual pixels. Scaling each axis by the picture's own size makes any
    /// resolution fill the given box: 256 pixels drawn 64 wide scale by 0.25.
    /// </summary>
    private void Screen(string name, float x, float y, float width, float height, float alpha, float turn = 0f)
    {
        var picture = Picture(name);
        _batch.Draw(picture, new Vector2(x, y), null, Color.White * alpha, turn, new Vector2(picture.Width, picture.Height) * 0.5f,
            new Vector2(width / picture.Width, height / picture.Height), SpriteEffects.None, 0f);
    }

    /// <summary>
    /// Strength scales a warm tint. A radius of 132 spans 264 virtual pixels, so the 128-texel
    /// picture is scaled by about 2.06.
    /// </summary>
    private void Light(Texture2D picture, Vector2 centre, float radius, float strength, float turn) =>
        _batch.Draw(picture, centre, null, new Color(strength, strength * 0.78f, strength * 0.5f), turn,
            new Vector2(picture.Width, picture.Height) * 0.5f, 2f * radius / picture.Width, SpriteEffects.None, 0f);

    /// <summary>A soft disc (or a 54° cone pointing up), made once.</summary>
    private Texture2D Falloff(bool cone)
    {
        const int size = 128;
        var texels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Texel centres mapped to -1..1, with v pointing up.
                float u = (x + 0.5f) / size * 2f - 1f, v = 1f - (y + 0.5f) / size * 2f;
                // Full out to d = 0.3, then a straight fall to 0 at the rim: d = 0.65 gives 0.5.
                // The corners clamp to 0, so no square edge shows.
                float d = MathF.Sqrt(u * u + v * v), w = Math.Clamp((1f - d) / 0.7f, 0f, 1f);
                // Angle from straight up, in degrees: full within 17, half at 22, none from 27.
                // The inner clamp keeps rounding from pushing Acos out of its domain.
                if (cone && d > 0f) w *= Math.Clamp((27f - MathF.Acos(Math.Clamp(v / d, -1f, 1f)) * 57.3f) / 10f, 0f, 1f);
                texels[y * size + x] = new Color(w, w, w, w);
            }
        var texture = new Texture2D(GraphicsDevice, size, size);
        texture.SetData(texels);
        return texture;
    }
}

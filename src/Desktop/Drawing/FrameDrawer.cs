using Desktop.Fonts;
using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Drawing;

/// <summary>
/// Draws one frame of what the engine holds straight into the window, at the window's own
/// resolution: the virtual screen is only the coordinate system, scaled into the letterboxed
/// view. The camera's background, the world's sprites, the lights multiplied over them, then the
/// UI canvases.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly TextDrawer _text;
    private readonly WorldDrawer _world;
    private readonly LightPass _lights;
    private readonly TrailingSheet _sheet;
    private readonly UiDrawer _ui;
    private readonly XnaTexture _white;
    private readonly ScenePictures _scenePictures = new();
    private long _frame;
    // The first frame drawn is its scene's first, though the scene was built before the drawer.
    private bool _sceneChanged = true;

    /// <summary>Raised once a new scene's first frame has let go of what the scenes gone held.</summary>
    public event Action? SceneSettled;

    public FrameDrawer(GraphicsDevice device, ChosenFonts fonts, PictureDecoder pictures)
    {
        _text = new TextDrawer(fonts);
        _textures = new TextureCache(device, pictures);
        _white = new XnaTexture(device, 1, 1);
        _white.SetData(new[] { XnaColor.White });
        _sheet = new TrailingSheet(device, _white);
        _world = new WorldDrawer(_textures, _sheet);
        _lights = new LightPass(device, _sheet);
        _ui = new UiDrawer(_textures, _text, _white);
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    public void Dispose()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        _lights.Dispose();
        _sheet.Dispose();
        _white.Dispose();
        _textures.Dispose();
        _text.Dispose();
    }

    /// <summary>
    /// Lets go of the pictures only the scenes gone held, and decodes those the loaded scene's
    /// first frame draws, all at once on every core (most began as the scene was built).
    /// </summary>
    private void PreloadScenePictures()
    {
        _scenePictures.Gather();
        _textures.KeepOnly(_scenePictures.Held);
        _textures.Preload(_scenePictures.Shown);
        _sceneChanged = false;
    }

    /// <summary>Draws the frame into the back buffer, the virtual screen filling <paramref name="view"/>, black bars around it.</summary>
    public void Draw(SpriteBatch batch, Rectangle view)
    {
        var device = batch.GraphicsDevice;
        if (_sceneChanged)
        {
            // The scenes gone leave tens of megabytes of garbage that a quiet frame rate would not
            // collect for minutes: collected while the new scene's cover hides the pause, so each
            // scene's peak stands on its own rather than on every scene's before it. The pictures
            // are gathered here, once the scene's first update has run, so those its starts made
            // (the night's fog) are decoded with the rest, not one by one as they are first drawn.
            _text.LetGoOfGlyphs();
            // The first scene has no scenes gone before it, only the start's little garbage.
            if (_frame > 0) GC.Collect();
            PreloadScenePictures();
            NativeHeap.Trim();
            SceneSettled?.Invoke();
        }
        var camera = Camera.main;
        _frame++;
        // The veil and the lights go first: they borrow the device's target, which would lose the frame drawn so far.
        bool lit = false;
        if (camera != null)
        {
            bool veiled = _world.Collect(camera);
            lit = _lights.Collect();
            if (_sheet.Begin(device, view.Width, view.Height, lit, veiled, _lights.Darkest, _frame))
            {
                if (lit) _lights.Draw(batch, camera);
                if (veiled) _world.DrawVeil(batch, camera);
                _sheet.End(device);
            }
        }

        device.SetRenderTarget(null);
        var window = new Rectangle(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        // A clear, not a quad: the ground hides the background, and a clear costs a software
        // rasteriser next to nothing. It clears the whole window, so the bars are drawn after.
        device.Clear(camera != null ? Colors.Opaque(camera.backgroundColor) : XnaColor.Black);
        if (camera != null && view != window) DrawBars(batch, window, view);
        device.Viewport = new Viewport(view);
        var virtualToView = Matrix.CreateScale(view.Width / (float)Screen.width, view.Height / (float)Screen.height, 1f);
        if (camera != null)
        {
            _world.Draw(batch, camera, virtualToView);
            if (lit) _lights.Apply(batch, virtualToView);
        }
        // The scene-change cover is a canvas like any other, drawn last by its sorting order.
        _ui.Draw(batch, virtualToView);
        device.Viewport = new Viewport(window);
    }

    private void OnSceneLoaded(Scene scene) => _sceneChanged = true;

    /// <summary>The black bars around the letterboxed view.</summary>
    private void DrawBars(SpriteBatch batch, Rectangle window, Rectangle view)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(_white, new Rectangle(0, 0, window.Width, view.Y), XnaColor.Black);
        batch.Draw(_white, new Rectangle(0, view.Bottom, window.Width, window.Height - view.Bottom), XnaColor.Black);
        batch.Draw(_white, new Rectangle(0, view.Y, view.X, view.Height), XnaColor.Black);
        batch.Draw(_white, new Rectangle(view.Right, view.Y, window.Width - view.Right, view.Height), XnaColor.Black);
        batch.End();
    }
}

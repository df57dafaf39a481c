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
/// view. The world's sprites, the lights multiplied over them, the camera's after-render effect,
/// then the UI canvases.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly TextDrawer _text;
    private readonly WorldDrawer _world;
    private readonly LightPass _lights;
    private readonly AfterRenderPass _afterRender = new();
    private readonly UiDrawer _ui;
    private readonly XnaTexture _white;

    public FrameDrawer(GraphicsDevice device, IReadOnlyList<FontFace> fonts)
    {
        _text = new TextDrawer(fonts);
        _textures = new TextureCache(device);
        _white = new XnaTexture(device, 1, 1);
        _white.SetData(new[] { XnaColor.White });
        _world = new WorldDrawer(_textures);
        _lights = new LightPass(device);
        _ui = new UiDrawer(_textures, _text, _white);
    }

    public void Dispose()
    {
        _lights.Dispose();
        _white.Dispose();
        _textures.Dispose();
        _text.Dispose();
    }

    /// <summary>Decodes ahead every picture the loaded scene's sprites and images show.</summary>
    public void PreloadScenePictures()
    {
        var pictures = new List<Engine.Texture2D>();
        var sprites = new List<SpriteRenderer>();
        RenderWorld.CollectSprites(sprites);
        foreach (var renderer in sprites) pictures.Add(renderer.sprite!.texture);
        var canvases = new List<Canvas>();
        var graphics = new List<Graphic>();
        Canvas.CollectAll(canvases);
        foreach (var canvas in canvases)
        {
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
                if (graphic is Image { sprite: not null } image) pictures.Add(image.sprite.texture);
        }
        _textures.Preload(pictures);
    }

    /// <summary>Draws the frame into the back buffer, the virtual screen filling <paramref name="view"/>, black bars around it.</summary>
    public void Draw(SpriteBatch batch, Rectangle view)
    {
        var device = batch.GraphicsDevice;
        var camera = Camera.main;
        // The lights go first: they borrow the device's target, which would lose the frame drawn so far.
        bool lit = camera != null && _lights.Prepare(batch, camera, view.Width, view.Height);

        device.SetRenderTarget(null);
        device.Clear(XnaColor.Black);
        device.Viewport = new Viewport(view);
        var virtualToView = Matrix.CreateScale(view.Width / (float)Screen.width, view.Height / (float)Screen.height, 1f);
        if (camera != null)
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, null, null, null, virtualToView);
            batch.Draw(_white, new Rectangle(0, 0, Screen.width, Screen.height), Colors.Opaque(camera.backgroundColor));
            batch.End();
            _world.Draw(batch, camera, virtualToView);
            if (lit) _lights.Apply(batch, virtualToView);
            _afterRender.Apply(camera);
        }
        // The scene-change cover is a canvas like any other, drawn last by its sorting order.
        _ui.Draw(batch, virtualToView);
        device.Viewport = new Viewport(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
    }
}

using Desktop.Fonts;
using Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Drawing;

/// <summary>
/// Draws one frame of what the engine holds into the virtual screen: the world's sprites, the
/// light map over them, the camera's after-render effect, then the UI canvases.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly TextDrawer _text;
    private readonly WorldDrawer _world;
    private readonly LightMapDrawer _lightMap;
    private readonly AfterRenderPass _afterRender = new();
    private readonly UiDrawer _ui;

    public FrameDrawer(GraphicsDevice device, IEnumerable<string> namedFonts)
    {
        _text = new TextDrawer(FontChain.Load(namedFonts));
        _textures = new TextureCache(device);
        _world = new WorldDrawer(_textures);
        _lightMap = new LightMapDrawer(device);
        _ui = new UiDrawer(device, _textures, _text);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _lightMap.Dispose();
        _textures.Dispose();
        _text.Dispose();
    }

    public void Draw(SpriteBatch batch, RenderTarget2D target)
    {
        var device = batch.GraphicsDevice;
        device.SetRenderTarget(target);
        var camera = Camera.main;
        if (camera == null)
        {
            device.Clear(XnaColor.Black);
        }
        else
        {
            device.Clear(Colors.Opaque(camera.backgroundColor));
            _world.Draw(batch, camera);
            _lightMap.Draw(batch, camera);
            _afterRender.Apply(camera);
        }
        // The scene-change cover is a canvas like any other, drawn last by its sorting order.
        _ui.Draw(batch);
    }
}

using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Drawing;

/// <summary>
/// Darkens the world by the night's light map: the map is filled at a quarter of the virtual
/// screen's size, stretched smoothly over it and multiplied into what is drawn, so what no light
/// reaches keeps only the dim ambient.
/// </summary>
public sealed class LightMapDrawer : IDisposable
{
    private const int Reduction = 4;

    private static readonly BlendState Multiply = new()
    {
        Name = "Multiply",
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDevice _device;
    private Texture2D? _map;
    private byte[] _texels = Array.Empty<byte>();

    public LightMapDrawer(GraphicsDevice device) => _device = device;

    public void Dispose() => _map?.Dispose();

    public void Draw(SpriteBatch batch, Camera camera)
    {
        int width = Math.Max(1, Screen.width / Reduction), height = Math.Max(1, Screen.height / Reduction);
        if (_map == null || _map.Width != width || _map.Height != height)
        {
            _map?.Dispose();
            _map = new Texture2D(_device, width, height);
            _texels = new byte[width * height * 4];
        }
        LightMap.Fill(camera, width, height, _texels);
        _map.SetData(_texels);

        batch.Begin(SpriteSortMode.Deferred, Multiply, SamplerState.LinearClamp);
        batch.Draw(_map, new Rectangle(0, 0, Screen.width, Screen.height), XnaColor.White);
        batch.End();
    }
}

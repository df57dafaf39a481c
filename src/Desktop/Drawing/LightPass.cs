using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Drawing;

/// <summary>
/// Darkens the world by the night's lights, all on the GPU: each light is its soft picture added
/// over the ambient colour in a small target, which is then stretched smoothly over the picture
/// and multiplied into it, so what no light reaches keeps only the dim ambient. A scene with no
/// light is left as it is drawn. The lights trail a frame behind (<see cref="TrailingTarget"/>), so
/// the multiply never waits for the rasteriser to finish the lights it has just been given. The
/// brightness setting's gamma bends every texel, which blending cannot do: while it is set, the
/// map is filled on the CPU and uploaded instead.
/// </summary>
public sealed class LightPass : IDisposable
{
    /// <summary>The lights are soft: a quarter of the virtual screen's size is plenty.</summary>
    private const int Reduction = 4;

    private static readonly BlendState Add = new()
    {
        Name = "AddLight",
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private static readonly BlendState Multiply = new()
    {
        Name = "Multiply",
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDevice _device;
    private readonly LightSprites _sprites;
    private readonly List<Light2D> _lights = new();
    private readonly TrailingTarget _target;
    private Texture2D? _bentMap;
    private byte[] _bentTexels = Array.Empty<byte>();
    private Texture2D? _shown;

    public LightPass(GraphicsDevice device)
    {
        _device = device;
        _sprites = new LightSprites(device);
        _target = new TrailingTarget(device);
    }

    public void Dispose()
    {
        _target.Dispose();
        _bentMap?.Dispose();
        _sprites.Dispose();
    }

    /// <summary>
    /// Draws this frame's lights into the small target; false when the scene has none. Call it
    /// before the frame's own drawing starts, since it takes the device's target for a moment.
    /// </summary>
    public bool Prepare(SpriteBatch batch, Camera camera, int viewWidth, int viewHeight, long frame)
    {
        RenderWorld.CollectLights(_lights);
        if (_lights.Count == 0) return false;
        int width = Math.Clamp(viewWidth, 1, Math.Max(1, Screen.width / Reduction));
        int height = Math.Clamp(viewHeight, 1, Math.Max(1, Screen.height / Reduction));
        float gamma = RenderWorld.lightGamma;
        if (gamma > 0f && gamma != 1f)
        {
            FillBent(camera, width, height);
            return true;
        }
        _device.SetRenderTarget(_target.Begin(width, height, frame));
        _device.Clear(Colors.Opaque(RenderWorld.ambientLight + RenderWorld.ambientLift));
        var toTarget = Matrix.CreateScale(width / (float)Screen.width, height / (float)Screen.height, 1f);
        batch.Begin(SpriteSortMode.Deferred, Add, SamplerState.LinearClamp, null, RasterizerState.CullNone, null, toTarget);
        float pixelsPerUnit = camera.pixelsPerUnit;
        float cameraTurn = camera.transform.eulerAngles.Z;
        var eye = camera.transform.position;
        float halfHeight = camera.orthographicSize, halfWidth = halfHeight * camera.aspect;
        // A turned camera sees a turned rectangle; the circle around it holds it at any turn.
        if (MathF.Abs(cameraTurn) > 1e-3f) halfWidth = halfHeight = MathF.Sqrt(halfWidth * halfWidth + halfHeight * halfHeight);
        for (int i = 0; i < _lights.Count; i++)
        {
            var light = _lights[i];
            var at = light.transform.position;
            float reach = light.pointLightOuterRadius;
            // A light whose reach stays outside the view adds nothing to the picture.
            if (MathF.Abs(at.X - eye.X) > halfWidth + reach || MathF.Abs(at.Y - eye.Y) > halfHeight + reach) continue;
            DrawLight(batch, light, camera, pixelsPerUnit, cameraTurn);
        }
        batch.End();
        _device.SetRenderTarget(null);
        _shown = _target.Shown;
        return true;
    }

    /// <summary>Multiplies the prepared lights over what the batch's viewport shows.</summary>
    public void Apply(SpriteBatch batch, Matrix virtualToView)
    {
        batch.Begin(SpriteSortMode.Deferred, Multiply, SamplerState.LinearClamp, null, RasterizerState.CullNone, null, virtualToView);
        batch.Draw(_shown!, new Rectangle(0, 0, Screen.width, Screen.height), XnaColor.White);
        batch.End();
    }

    private void FillBent(Camera camera, int width, int height)
    {
        if (_bentMap == null || _bentMap.Width != width || _bentMap.Height != height)
        {
            _bentMap?.Dispose();
            _bentMap = new Texture2D(_device, width, height);
            _bentTexels = new byte[width * height * 4];
        }
        LightMap.Fill(camera, width, height, _bentTexels);
        _bentMap.SetData(_bentTexels);
        _shown = _bentMap;
    }

    private void DrawLight(SpriteBatch batch, Light2D light, Camera camera, float pixelsPerUnit, float cameraTurn)
    {
        float outer = light.pointLightOuterRadius;
        var transform = light.transform;
        var up = transform.up;
        bool cone = light.pointLightOuterAngle < 360f && up.X * up.X + up.Y * up.Y > 1e-12f;
        var picture = _sprites.Get(light.pointLightInnerRadius / outer, light.pointLightInnerAngle, cone ? light.pointLightOuterAngle : 360f);

        var screen = camera.WorldToScreenPoint(transform.position);
        float scale = 2f * outer * pixelsPerUnit / picture.Width;
        // The cone points up the picture; counter-clockwise in the world is clockwise once y points down.
        float turn = cone ? MathF.Atan2(-up.X, up.Y) * Mathf.Rad2Deg : cameraTurn;
        float rotation = -(turn - cameraTurn) * Mathf.Deg2Rad;

        // A byte tint stops at 1: a light stronger than that is laid down in equal parts.
        var c = light.color;
        float strongest = MathF.Max(MathF.Max(c.r, c.g), c.b) * light.intensity;
        int layers = Math.Clamp((int)MathF.Ceiling(strongest), 1, 8);
        float share = light.intensity / layers;
        var tint = new XnaColor(Math.Clamp(c.r * share, 0f, 1f), Math.Clamp(c.g * share, 0f, 1f), Math.Clamp(c.b * share, 0f, 1f), 1f);
        var centre = new XnaVector2(screen.X, Screen.height - screen.Y);
        var origin = new XnaVector2(picture.Width * 0.5f, picture.Height * 0.5f);
        for (int layer = 0; layer < layers; layer++)
            batch.Draw(picture, centre, null, tint, rotation, origin, scale, SpriteEffects.None, 0f);
    }
}

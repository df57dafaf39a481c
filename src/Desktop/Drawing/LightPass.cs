using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Drawing;

/// <summary>
/// Darkens the world by the night's lights, all on the GPU: each light is its soft picture added
/// over the ambient colour in a small part of the <see cref="TrailingSheet"/>, which is then
/// stretched smoothly over the picture and multiplied into it, so what no light reaches keeps only
/// the dim ambient. A scene with no light is left as it is drawn. The brightness setting's lift is
/// a straight line (<see cref="LightLine"/>) carried by the ambient colour and the lights' tints.
/// </summary>
public sealed class LightPass : IDisposable
{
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

    private readonly LightSprites _sprites;
    private readonly TrailingSheet _sheet;
    private readonly List<Light2D> _lights = new();
    private LightLine _line = LightLine.Identity;

    public LightPass(GraphicsDevice device, TrailingSheet sheet)
    {
        _sprites = new LightSprites(device);
        _sheet = sheet;
    }

    public void Dispose() => _sprites.Dispose();

    /// <summary>Takes this frame's lights; false when the scene has none.</summary>
    public bool Collect()
    {
        RenderWorld.CollectLights(_lights);
        _line = LightLine.For(RenderWorld.lightGamma);
        return _lights.Count > 0;
    }

    /// <summary>The colour the lights' part starts from: the night's dark, lifted.</summary>
    public XnaColor Darkest
    {
        get
        {
            var ambient = RenderWorld.ambientLight + RenderWorld.ambientLift;
            return new XnaColor(_line.Apply(ambient.r), _line.Apply(ambient.g), _line.Apply(ambient.b), 1f);
        }
    }

    /// <summary>Draws the lights <see cref="Collect"/> took into the sheet's part for them.</summary>
    public void Draw(SpriteBatch batch, Camera camera)
    {
        var toPart = _sheet.Into(batch.GraphicsDevice, _sheet.LightPart);
        batch.Begin(SpriteSortMode.Deferred, Add, SamplerState.LinearClamp, null, RasterizerState.CullNone, null, toPart);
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
    }

    /// <summary>Multiplies last frame's lights over what the batch's viewport shows.</summary>
    public void Apply(SpriteBatch batch, Matrix virtualToView) => _sheet.Show(batch, _sheet.LightPart, Multiply, virtualToView);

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
        float intensity = light.intensity * _line.Scale;
        float strongest = MathF.Max(MathF.Max(c.r, c.g), c.b) * intensity;
        int layers = Math.Clamp((int)MathF.Ceiling(strongest), 1, 8);
        float share = intensity / layers;
        var tint = new XnaColor(Math.Clamp(c.r * share, 0f, 1f), Math.Clamp(c.g * share, 0f, 1f), Math.Clamp(c.b * share, 0f, 1f), 1f);
        var centre = new XnaVector2(screen.X, Screen.height - screen.Y);
        var origin = new XnaVector2(picture.Width * 0.5f, picture.Height * 0.5f);
        for (int layer = 0; layer < layers; layer++)
            batch.Draw(picture, centre, null, tint, rotation, origin, scale, SpriteEffects.None, 0f);
    }
}

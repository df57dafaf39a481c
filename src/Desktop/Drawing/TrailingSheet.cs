using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Drawing;

/// <summary>
/// The small pictures a frame draws before its own, the lights and the veil, side by side on one
/// target that trails a frame behind (<see cref="TrailingTarget"/>). A software rasteriser pays a
/// fixed price for every target it is given, whatever its size, far more than for the few pixels
/// of these: one target for both pays it once a frame rather than twice. A part that was not drawn
/// the frame before is shown from this frame's sheet.
/// </summary>
public sealed class TrailingSheet : IDisposable
{
    /// <summary>The lights are soft: a quarter of the virtual screen's size is plenty.</summary>
    private const int LightReduction = 4;
    /// <summary>The veil's layers are softer still.</summary>
    private const int VeilReduction = 8;

    private readonly TrailingTarget _target;
    private readonly XnaTexture _white;
    private bool _lightBefore, _veilBefore, _light, _veil;

    public TrailingSheet(GraphicsDevice device, XnaTexture white)
    {
        _target = new TrailingTarget(device);
        _white = white;
    }

    public Rectangle LightPart { get; private set; }

    public Rectangle VeilPart { get; private set; }

    public void Dispose() => _target.Dispose();

    /// <summary>
    /// Takes this frame's sheet for a view of the given size, cleared to the lights' darkest
    /// colour; false (and nothing taken) when neither part is drawn this frame.
    /// </summary>
    public bool Begin(GraphicsDevice device, int viewWidth, int viewHeight, bool light, bool veil, XnaColor lightClear, long frame)
    {
        var (lightBefore, veilBefore) = (_light, _veil);
        (_light, _veil) = (light, veil);
        if (!light && !veil) return false;
        var lightSize = Part(viewWidth, viewHeight, LightReduction);
        var veilSize = Part(viewWidth, viewHeight, VeilReduction);
        LightPart = new Rectangle(0, 0, lightSize.X, lightSize.Y);
        VeilPart = new Rectangle(lightSize.X, 0, veilSize.X, veilSize.Y);
        device.SetRenderTarget(_target.Begin(lightSize.X + veilSize.X, Math.Max(lightSize.Y, veilSize.Y), frame));
        bool trails = _target.DrawnBefore != null;
        _lightBefore = lightBefore && trails;
        _veilBefore = veilBefore && trails;
        device.Clear(lightClear);
        return true;
    }

    /// <summary>Points the batch's drawing at a part; the transform maps the virtual screen onto it.</summary>
    public Matrix Into(GraphicsDevice device, Rectangle part)
    {
        device.Viewport = new Viewport(part);
        return Matrix.CreateScale(part.Width / (float)Screen.width, part.Height / (float)Screen.height, 1f);
    }

    /// <summary>Clears the part to see-through: the sheet's clear is the lights' colour.</summary>
    public void ClearToSeeThrough(SpriteBatch batch, Rectangle part)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(_white, new Rectangle(0, 0, part.Width, part.Height), XnaColor.Transparent);
        batch.End();
    }

    public void End(GraphicsDevice device) => device.SetRenderTarget(null);

    /// <summary>
    /// Lays a part over the whole virtual screen, its edge texels centred on the view's edges, so
    /// smoothing never reaches into the part beside it.
    /// </summary>
    public void Show(SpriteBatch batch, Rectangle part, BlendState blend, Matrix virtualToView)
    {
        bool before = part == LightPart ? _lightBefore : _veilBefore;
        var sheet = before ? _target.DrawnBefore! : _target.Drawing;
        var texel = new Vector2(Screen.width / (float)Math.Max(1, part.Width - 1), Screen.height / (float)Math.Max(1, part.Height - 1));
        batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, null, RasterizerState.CullNone, null, virtualToView);
        batch.Draw(sheet, -0.5f * texel, part, XnaColor.White, 0f, Vector2.Zero, texel, SpriteEffects.None, 0f);
        batch.End();
    }

    private static Point Part(int viewWidth, int viewHeight, int reduction) =>
        new(Math.Clamp(viewWidth, 1, Math.Max(1, Screen.width / reduction)), Math.Clamp(viewHeight, 1, Math.Max(1, Screen.height / reduction)));
}

using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Drawing;

/// <summary>
/// Two small render targets taking turns: each frame draws into one and shows the one drawn the
/// frame before, which the rasteriser finished long ago, so showing a picture never waits for it
/// to be drawn. A frame behind is a sixtieth of a second: no one sees it. A frame with no picture
/// from the frame just before (the first, or after a change of size or a frame without one) has
/// only its own to show.
/// </summary>
public sealed class TrailingTarget : IDisposable
{
    private readonly GraphicsDevice _device;
    private RenderTarget2D? _drawing, _drawnBefore;
    private long _drawingFrame = -1, _drawnBeforeFrame = -1;

    public TrailingTarget(GraphicsDevice device) => _device = device;

    public void Dispose()
    {
        _drawing?.Dispose();
        _drawnBefore?.Dispose();
    }

    /// <summary>The target to draw frame <paramref name="frame"/>'s picture into, of the given size.</summary>
    public RenderTarget2D Begin(int width, int height, long frame)
    {
        (_drawing, _drawnBefore) = (_drawnBefore, _drawing);
        _drawnBeforeFrame = _drawingFrame;
        if (_drawing == null || _drawing.Width != width || _drawing.Height != height)
        {
            _drawing?.Dispose();
            _drawing = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        _drawingFrame = frame;
        return _drawing;
    }

    /// <summary>The target this frame draws into.</summary>
    public RenderTarget2D Drawing => _drawing!;

    /// <summary>The target drawn the frame just before, at the same size; null when there is none.</summary>
    public RenderTarget2D? DrawnBefore =>
        _drawnBefore != null && _drawnBeforeFrame == _drawingFrame - 1 &&
        _drawnBefore.Width == _drawing!.Width && _drawnBefore.Height == _drawing.Height
            ? _drawnBefore
            : null;
}

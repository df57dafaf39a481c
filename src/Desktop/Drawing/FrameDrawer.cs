using Desktop.Fonts;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Drawing;

/// <summary>Draws one frame of what the engine holds into the virtual screen.</summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly TextDrawer _text;

    public FrameDrawer(GraphicsDevice device, IEnumerable<string> namedFonts)
    {
        var candidates = FontCandidates.Find(namedFonts, Environment.GetEnvironmentVariable(FontCandidates.EnvironmentVariable),
            FontCandidates.AskFontconfigForChinese);
        _text = new TextDrawer(FontFaces.Choose(candidates));
    }

    public void Dispose() => _text.Dispose();

    public void Draw(SpriteBatch batch, RenderTarget2D target)
    {
        var device = batch.GraphicsDevice;
        device.SetRenderTarget(target);
        device.Clear(XnaColor.Black);
    }
}

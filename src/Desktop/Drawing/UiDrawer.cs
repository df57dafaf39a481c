/*
 * Paints the frame's UI in one sprite batch: Draw gathers the canvases, then each canvas's
 * graphics, and draws them in the order gathered, so later ones cover earlier ones. Images take
 * their texture from the texture cache, while texts use a layout kept from frame to frame and
 * refitted when it no longer matches. Screen rectangles have y running up and the batch has y
 * running down, so both paths flip against Screen.height.
 */
using Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Drawing;

/// <summary>
/// The UI canvases over the world, back to front: images stretched over their rectangles, texts
/// laid out in theirs, each in its colour faded by the groups above it.
/// </summary>
public sealed class UiDrawer
{
    private readonly TextureCache _textures;
    private readonly TextDrawer _text;
    private readonly Func<int, FontStashSharp.DynamicSpriteFont?> _fontAt;
    private readonly XnaTexture _white;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();
    /// <summary>
    /// Keyed by reference, so an entry can still be found and removed once its text compares equal
    /// to null.
    /// </summary>
    private readonly Dictionary<Text, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> _staleLayouts = new();

    /// <param name="white">A one-texel white picture: what an image without a sprite is filled with.</param>
    public UiDrawer(TextureCache textures, TextDrawer text, XnaTexture white)
    {
        _textures = textures;
        _text = text;
        // Made once and reused, since converting the method to a delegate at each Fit call would
        // allocate.
        _fontAt = text.Font;
        _white = white;
    }

    public void Draw(SpriteBatch batch, Microsoft.Xna.Framework.Matrix virtualToView)
    {
        Canvas.CollectAll(_canvases);
        // Runs before the early return, so layouts of destroyed texts go even in a frame without
        // canvases.
        ForgetDestroyedTexts();
        if (_canvases.Count == 0) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone, null, virtualToView);
        foreach (var canvas in _canvases)
        {
            canvas.CollectGraphics(_graphics);
            foreach (var graphic in _graphics)
            {
                var color = graphic.EffectiveColor;
                if (color.a <= 0f) continue;
                if (graphic is Image image) DrawImage(batch, image, color);
                else if (graphic is Text text) DrawText(batch, text, color);
            }
        }
        batch.End();
    }

    private void DrawImage(SpriteBatch batch, Image image, Engine.Color color)
    {
        var texture = image.sprite == null ? _white : _textures.Get(image.sprite.texture);
        if (texture == null) return;
        var rect = image.GetScreenRect();
        if (rect.width <= 0f || rect.height <= 0f) return;
        var pivot = image.rectTransform.pivot;
        // The rectangle turns about its pivot; the batch turns about the origin it is given.
        var pivotPoint = new XnaVector2(rect.x + rect.width * pivot.X, Screen.height - (rect.y + rect.height * pivot.Y));
        // The origin is in texels from the texture's top left, and the scale turns texels into
        // screen units. For a 64 by 32 texture, a centred pivot and a 200 by 100 rectangle at
        // (100, 50) on a screen 720 high, the origin is (32, 16), the scale 3.125 both ways and
        // the pivot point (200, 620).
        var origin = new XnaVector2(pivot.X * texture.Width, (1f - pivot.Y) * texture.Height);
        var scale = new XnaVector2(rect.width / texture.Width, rect.height / texture.Height);
        float rotation = -image.GetScreenRotation() * Mathf.Deg2Rad;
        batch.Draw(texture, pivotPoint, null, Colors.Premultiplied(color), rotation, origin, scale, SpriteEffects.None, 0f);
    }

    private void DrawText(SpriteBatch batch, Text text, Engine.Color color)
    {
        if (text.text.Length == 0) return;
        int size = text.drawnFontSize;
        if (_text.Font(size) == null) return;
        var rect = text.GetScreenRect();
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts[text] = layout;
        }
        if (!layout.Matches(text.text, size, Math.Max(1f, rect.width), rect.height))
            layout.Fit(_fontAt, text.text, size, Math.Max(1f, rect.width), rect.height);
        // The fitted size can differ from the size asked for, so line height and drawing must both
        // use this font.
        var font = _text.Font(layout.FittedSize)!;

        float lineHeight = font.LineHeight;
        float blockHeight = lineHeight * layout.Lines.Count;
        float top = Screen.height - rect.yMax; // the rectangle's top edge, y down
        // In a rectangle 100 high, three lines of 20 start 0, 20 or 40 below its top edge. A block
        // taller than the rectangle makes the last two offsets negative, so the text spills out
        // above.
        top += Vertical(text.alignment) switch
        {
            0 => 0f,
            1 => (rect.height - blockHeight) * 0.5f,
            _ => rect.height - blockHeight,
        };
        var premultiplied = Colors.Premultiplied(color);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            float width = layout.LineWidths[i];
            float left = Horizontal(text.alignment) switch
            {
                0 => rect.x,
                1 => rect.x + (rect.width - width) * 0.5f,
                _ => rect.xMax - width,
            };
            font.DrawText(batch, layout.Lines[i], new XnaVector2(left, top + i * lineHeight), premultiplied);
        }
    }

    private void ForgetDestroyedTexts()
    {
        // A dictionary key is never a null reference, so this test relies on the engine's own
        // equality, which calls a destroyed object null.
        foreach (var text in _layouts.Keys)
            if (text == null) _staleLayouts.Add(text!);
        foreach (var text in _staleLayouts) _layouts.Remove(text);
        _staleLayouts.Clear();
    }

    private static int Horizontal(TextAnchor anchor) => (int)anchor % 3;

    /// <summary>
    /// Anchors are numbered row by row, three to a row: 5 gives row 1 (middle) here and column 2
    /// (right) in Horizontal.
    /// </summary>
    private static int Vertical(TextAnchor anchor) => (int)anchor / 3;
}

using System.Numerics;
using Engine;
using Microsoft.Xna.Framework.Graphics;
using Matrix = Microsoft.Xna.Framework.Matrix;

namespace Desktop.Drawing;

/// <summary>
/// Several see-through sprites in a row, each covering the whole view (the night's fog layers),
/// laid over one another once in a small picture and drawn as one layer: a software rasteriser
/// pays for every full-screen layer, and soft layers lose nothing at an eighth of the size.
/// Laying see-through pictures over one another first and then over the world gives the same
/// picture as laying each over the world in turn. The picture trails a frame behind, in its part of
/// the <see cref="TrailingSheet"/>.
/// </summary>
public sealed class VeilLayer
{
    private const int FewestLayers = 2;

    private readonly TrailingSheet _sheet;

    public VeilLayer(TrailingSheet sheet) => _sheet = sheet;

    /// <summary>The veil's first sprite in this frame's list, or -1 when the frame has none.</summary>
    public int First { get; private set; } = -1;

    /// <summary>How many sprites in a row the veil stands for.</summary>
    public int Count { get; private set; }

    /// <summary>Finds the veil in this frame's sprites, back to front; false when there is none.</summary>
    public bool Collect(TextureCache textures, List<SpriteRenderer> sprites, Camera camera)
    {
        Find(textures, sprites, camera);
        return First >= 0;
    }

    /// <summary>Lays the veil's layers over one another in the sheet's part for it.</summary>
    public void DrawIntoSheet(SpriteBatch batch, TextureCache textures, List<SpriteRenderer> sprites, Camera camera)
    {
        var toPart = _sheet.Into(batch.GraphicsDevice, _sheet.VeilPart);
        _sheet.ClearToSeeThrough(batch, _sheet.VeilPart);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone, null, toPart);
        float pixelsPerUnit = camera.pixelsPerUnit, cameraTurn = camera.transform.eulerAngles.Z;
        for (int i = First; i < First + Count; i++)
            SpriteQuads.Draw(batch, textures.Get(sprites[i].sprite!.texture)!, sprites[i], camera, pixelsPerUnit, cameraTurn);
        batch.End();
    }

    /// <summary>Lays last frame's veil over the whole virtual screen.</summary>
    public void Draw(SpriteBatch batch, Matrix virtualToView) => _sheet.Show(batch, _sheet.VeilPart, BlendState.AlphaBlend, virtualToView);

    private void Find(TextureCache textures, List<SpriteRenderer> sprites, Camera camera)
    {
        First = -1;
        Count = 0;
        int runStart = 0, run = 0;
        for (int i = 0; i <= sprites.Count; i++)
        {
            if (i < sprites.Count && Veils(textures, sprites[i], camera))
            {
                if (run++ == 0) runStart = i;
                continue;
            }
            if (run >= FewestLayers)
            {
                First = runStart;
                Count = run;
                return;
            }
            run = 0;
        }
    }

    /// <summary>See-through, unflipped, and covering every corner of the view.</summary>
    private static bool Veils(TextureCache textures, SpriteRenderer renderer, Camera camera)
    {
        var texture = textures.Get(renderer.sprite!.texture);
        if (texture == null || renderer.flipX || renderer.flipY) return false;
        if (renderer.color.a >= 1f && textures.IsOpaque(texture)) return false;
        var size = renderer.worldSize;
        if (size.X <= 0f || size.Y <= 0f) return false;
        var pivot = renderer.sprite.pivot;
        var at = renderer.transform.position;
        float turn = -renderer.transform.eulerAngles.Z * Mathf.Deg2Rad;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var eye = camera.transform.position;
        float halfHeight = camera.orthographicSize, halfWidth = halfHeight * camera.aspect;
        float cameraTurn = camera.transform.eulerAngles.Z * Mathf.Deg2Rad;
        float cameraCos = MathF.Cos(cameraTurn), cameraSin = MathF.Sin(cameraTurn);
        for (int corner = 0; corner < 4; corner++)
        {
            float x = corner % 2 == 0 ? -halfWidth : halfWidth, y = corner < 2 ? -halfHeight : halfHeight;
            var offset = new Vector2(eye.X + x * cameraCos - y * cameraSin - at.X, eye.Y + x * cameraSin + y * cameraCos - at.Y);
            float u = offset.X * cos - offset.Y * sin, v = offset.X * sin + offset.Y * cos;
            if (u < -pivot.X * size.X || u > (1f - pivot.X) * size.X || v < -pivot.Y * size.Y || v > (1f - pivot.Y) * size.Y) return false;
        }
        return true;
    }
}

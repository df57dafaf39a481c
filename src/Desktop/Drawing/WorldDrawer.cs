using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Drawing;

/// <summary>
/// The world's sprites in the main camera's view, back to front. Runs of fully opaque sprites
/// (the ground) are drawn without blending, which is what a weak GPU pays for most, and a veil of
/// see-through layers over the whole view as one layer.
/// </summary>
public sealed class WorldDrawer
{
    private readonly TextureCache _textures;
    private readonly VeilLayer _veil;
    private readonly List<SpriteRenderer> _sprites = new();

    public WorldDrawer(TextureCache textures, TrailingSheet sheet)
    {
        _textures = textures;
        _veil = new VeilLayer(sheet);
    }

    /// <summary>Takes this frame's sprites; true when they hold a veil to draw into the sheet.</summary>
    public bool Collect(Camera camera)
    {
        RenderWorld.CollectSprites(_sprites, camera);
        return _veil.Collect(_textures, _sprites, camera);
    }

    /// <summary>Draws the veil <see cref="Collect"/> found into the sheet.</summary>
    public void DrawVeil(SpriteBatch batch, Camera camera) => _veil.DrawIntoSheet(batch, _textures, _sprites, camera);

    /// <summary>Draws the sprites <see cref="Collect"/> took.</summary>
    public void Draw(SpriteBatch batch, Camera camera, Matrix virtualToView)
    {
        if (_sprites.Count == 0) return;
        float pixelsPerUnit = camera.pixelsPerUnit;
        float cameraTurn = camera.transform.eulerAngles.Z;

        bool? opaqueRun = null;
        for (int i = 0; i < _sprites.Count; i++)
        {
            if (i == _veil.First)
            {
                if (opaqueRun != null) batch.End();
                opaqueRun = null;
                _veil.Draw(batch, virtualToView);
                i += _veil.Count - 1;
                continue;
            }
            var renderer = _sprites[i];
            var texture = _textures.Get(renderer.sprite!.texture);
            if (texture == null) continue;

            bool opaque = renderer.color.a >= 1f && _textures.IsOpaque(texture);
            if (opaque != opaqueRun)
            {
                if (opaqueRun != null) batch.End();
                batch.Begin(SpriteSortMode.Deferred, opaque ? BlendState.Opaque : BlendState.AlphaBlend, SamplerState.LinearClamp,
                    null, RasterizerState.CullNone, null, virtualToView);
                opaqueRun = opaque;
            }
            SpriteQuads.Draw(batch, texture, renderer, camera, pixelsPerUnit, cameraTurn);
        }
        if (opaqueRun != null) batch.End();
    }
}

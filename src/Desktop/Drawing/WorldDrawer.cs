using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Drawing;

/// <summary>
/// The world's sprites in the main camera's view, back to front. Runs of fully opaque sprites
/// (the ground) are drawn without blending, which is what a weak GPU pays for most.
/// </summary>
public sealed class WorldDrawer
{
    private readonly TextureCache _textures;
    private readonly List<SpriteRenderer> _sprites = new();

    public WorldDrawer(TextureCache textures) => _textures = textures;

    public void Draw(SpriteBatch batch, Camera camera, Matrix virtualToView)
    {
        RenderWorld.CollectSprites(_sprites, camera);
        if (_sprites.Count == 0) return;
        float pixelsPerUnit = camera.pixelsPerUnit;
        float cameraTurn = camera.transform.eulerAngles.Z;
        int height = Screen.height;

        bool? opaqueRun = null;
        foreach (var renderer in _sprites)
        {
            var sprite = renderer.sprite!;
            var texture = _textures.Get(sprite.texture);
            if (texture == null) continue;

            bool opaque = renderer.color.a >= 1f && _textures.IsOpaque(texture);
            if (opaque != opaqueRun)
            {
                if (opaqueRun != null) batch.End();
                batch.Begin(SpriteSortMode.Deferred, opaque ? BlendState.Opaque : BlendState.AlphaBlend, SamplerState.LinearClamp,
                    null, RasterizerState.CullNone, null, virtualToView);
                opaqueRun = opaque;
            }

            var transform = renderer.transform;
            var screen = camera.WorldToScreenPoint(transform.position);
            var size = renderer.worldSize;
            var effects = SpriteEffects.None;
            if (renderer.flipX != size.X < 0f) effects |= SpriteEffects.FlipHorizontally;
            if (renderer.flipY != size.Y < 0f) effects |= SpriteEffects.FlipVertically;
            var scale = new XnaVector2(MathF.Abs(size.X) * pixelsPerUnit / texture.Width, MathF.Abs(size.Y) * pixelsPerUnit / texture.Height);
            // The pivot counts from the bottom left; the batch's origin from the top left.
            var origin = new XnaVector2(sprite.pivot.X * texture.Width, (1f - sprite.pivot.Y) * texture.Height);
            // Counter-clockwise in the world is clockwise once y points down the render target.
            float rotation = -(transform.eulerAngles.Z - cameraTurn) * Mathf.Deg2Rad;

            batch.Draw(texture, new XnaVector2(screen.X, height - screen.Y), null, Colors.Premultiplied(renderer.color),
                rotation, origin, scale, effects, 0f);
        }
        if (opaqueRun != null) batch.End();
    }
}

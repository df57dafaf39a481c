using Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Drawing;

/// <summary>A world sprite as the sprite batch draws it, in virtual screen pixels, y down.</summary>
public static class SpriteQuads
{
    public static void Draw(SpriteBatch batch, XnaTexture texture, SpriteRenderer renderer, Camera camera, float pixelsPerUnit, float cameraTurn)
    {
        var sprite = renderer.sprite!;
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

        batch.Draw(texture, new XnaVector2(screen.X, Screen.height - screen.Y), null, Colors.Premultiplied(renderer.color),
            rotation, origin, scale, effects, 0f);
    }
}

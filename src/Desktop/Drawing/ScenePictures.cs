using Engine;
using EngineTexture = Engine.Texture2D;

namespace Desktop.Drawing;

/// <summary>
/// The pictures the loaded scenes use: those the next frame draws (sprites in view, images on
/// show), and every one their sprites and images hold, shown or not.
/// </summary>
public sealed class ScenePictures
{
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();
    private readonly List<Image> _images = new();

    /// <summary>What the next frame draws.</summary>
    public List<EngineTexture> Shown { get; } = new();

    /// <summary>Everything the scenes' sprites and images hold, the shown ones too.</summary>
    public List<EngineTexture> Held { get; } = new();

    public void Gather()
    {
        Shown.Clear();
        Held.Clear();
        if (Camera.main is Camera camera)
        {
            RenderWorld.CollectSprites(_sprites, camera);
            foreach (var renderer in _sprites) Shown.Add(renderer.sprite!.texture);
        }
        Canvas.CollectAll(_canvases);
        foreach (var canvas in _canvases)
        {
            canvas.CollectGraphics(_graphics);
            foreach (var graphic in _graphics)
                if (graphic is Image { sprite: not null } image && graphic.EffectiveColor.a > 0f) Shown.Add(image.sprite.texture);
        }
        EngineObject.FindObjectsOfType(_sprites, includeInactive: true);
        foreach (var renderer in _sprites)
            if (renderer.sprite != null) Held.Add(renderer.sprite.texture);
        EngineObject.FindObjectsOfType(_images, includeInactive: true);
        foreach (var image in _images)
            if (image.sprite != null) Held.Add(image.sprite.texture);
        _sprites.Clear();
        _images.Clear();
        _graphics.Clear();
    }
}

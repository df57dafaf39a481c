using Engine;

namespace NightBench;

/// <summary>
/// What the window asks of the engine each frame to draw it, without a GPU: the sprites in view
/// in order with their places and sizes, the lights, and every canvas's graphics with their
/// colours and rectangles.
/// </summary>
public sealed class DrawSideWork
{
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<Light2D> _lights = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();

    /// <summary>A sum of what was read, so none of the work can be left out as unused.</summary>
    public float Checksum { get; private set; }

    public void Run()
    {
        float sum = 0f;
        var camera = Camera.main;
        if (camera != null)
        {
            RenderWorld.CollectSprites(_sprites, camera);
            for (int i = 0; i < _sprites.Count; i++)
            {
                var renderer = _sprites[i];
                var screen = camera.WorldToScreenPoint(renderer.transform.position);
                sum += screen.X + renderer.worldSize.X + renderer.transform.eulerAngles.Z + renderer.color.a;
            }
            RenderWorld.CollectLights(_lights);
            for (int i = 0; i < _lights.Count; i++)
            {
                var light = _lights[i];
                sum += camera.WorldToScreenPoint(light.transform.position).Y + light.transform.up.X + light.intensity;
            }
        }
        Canvas.CollectAll(_canvases);
        for (int c = 0; c < _canvases.Count; c++)
        {
            _canvases[c].CollectGraphics(_graphics);
            for (int g = 0; g < _graphics.Count; g++)
            {
                var graphic = _graphics[g];
                if (graphic.EffectiveColor.a <= 0f) continue;
                sum += graphic.GetScreenRect().width;
            }
        }
        Checksum += sum;
    }
}

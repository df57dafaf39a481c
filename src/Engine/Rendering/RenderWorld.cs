namespace Engine;

/// <summary>
/// What the host draws: the enabled cameras, sprites and lights, kept as they are switched on and
/// off, and the night's ambient light. The host asks for the draw lists once per frame into lists
/// it keeps, so drawing allocates nothing.
/// </summary>
public static class RenderWorld
{
    /// <summary>The light everywhere no lamp reaches: the dark of the night, close to black.</summary>
    public static readonly Color DefaultAmbientLight = new(0.04f, 0.04f, 0.06f, 1f);

    private static readonly List<Camera> _cameras = new();
    private static readonly List<SpriteRenderer> _sprites = new();
    private static readonly List<Light2D> _lights = new();
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every frame.
    private static readonly Comparison<SpriteRenderer> _drawOrder = CompareDrawOrder;

    /// <summary>The light map's starting colour, before any light adds to it.</summary>
    public static Color ambientLight { get; set; } = DefaultAmbientLight;

    /// <summary>
    /// Added to <see cref="ambientLight"/>, whatever a scene sets it to: the player's brightness
    /// setting, which must outlast every scene's own dark.
    /// </summary>
    public static Color ambientLift { get; set; } = Color.clear;

    /// <summary>
    /// Above 1 lifts the light map's dim parts more than its bright ones (each texel becomes about
    /// value^(1/gamma), drawn as <see cref="LightLine.For"/>), so a dark monitor still shows the
    /// night's shapes; 1 leaves it as it is.
    /// </summary>
    public static float lightGamma { get; set; } = 1f;

    internal static void Reset()
    {
        _cameras.Clear();
        _sprites.Clear();
        _lights.Clear();
        ambientLight = DefaultAmbientLight;
        ambientLift = Color.clear;
        lightGamma = 1f;
    }

    internal static void Register(Camera camera) => _cameras.Add(camera);
    internal static void Unregister(Camera camera) => _cameras.Remove(camera);
    internal static void Register(SpriteRenderer renderer) => _sprites.Add(renderer);
    internal static void Unregister(SpriteRenderer renderer) => _sprites.Remove(renderer);
    internal static void Register(Light2D light) => _lights.Add(light);
    internal static void Unregister(Light2D light) => _lights.Remove(light);

    internal static Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].CompareTag(Camera.MainCameraTag)) return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the sprites to draw, back to front: by sorting order, then
    /// farther first (larger z), then in creation order. Renderers without a sprite are left out.
    /// </summary>
    public static void CollectSprites(List<SpriteRenderer> into)
    {
        into.Clear();
        for (int i = 0; i < _sprites.Count; i++)
        {
            var renderer = _sprites[i];
            if (renderer.sprite == null) continue;
            renderer.SortDepth = renderer.transform.position.Z;
            into.Add(renderer);
        }
        into.Sort(_drawOrder);
    }

    /// <summary>
    /// As <see cref="CollectSprites(List{SpriteRenderer})"/>, leaving out before sorting every sprite
    /// that cannot reach <paramref name="view"/>'s picture, whatever its turn.
    /// </summary>
    public static void CollectSprites(List<SpriteRenderer> into, Camera view)
    {
        into.Clear();
        var eye = view.transform.position;
        float halfHeight = view.orthographicSize, halfWidth = halfHeight * view.aspect;
        // A turned camera sees a turned rectangle; the circle around it holds it at any turn.
        if (view.transform.rotation != System.Numerics.Quaternion.Identity)
            halfWidth = halfHeight = MathF.Sqrt(halfWidth * halfWidth + halfHeight * halfHeight);
        for (int i = 0; i < _sprites.Count; i++)
        {
            var renderer = _sprites[i];
            var sprite = renderer.sprite;
            if (sprite == null) continue;
            var position = renderer.transform.position;
            float reach = Reach(sprite.pivot, renderer.worldSize);
            if (MathF.Abs(position.X - eye.X) > halfWidth + reach || MathF.Abs(position.Y - eye.Y) > halfHeight + reach) continue;
            renderer.SortDepth = position.Z;
            into.Add(renderer);
        }
        into.Sort(_drawOrder);
    }

    /// <summary>How far from its pivot a sprite of this size can reach at any turn.</summary>
    private static float Reach(System.Numerics.Vector2 pivot, System.Numerics.Vector2 size)
    {
        float x = MathF.Max(pivot.X, 1f - pivot.X) * MathF.Abs(size.X), y = MathF.Max(pivot.Y, 1f - pivot.Y) * MathF.Abs(size.Y);
        return MathF.Sqrt(x * x + y * y);
    }

    /// <summary>Fills <paramref name="into"/> with the lights that add anything, in the order they were switched on.</summary>
    public static void CollectLights(List<Light2D> into)
    {
        into.Clear();
        for (int i = 0; i < _lights.Count; i++)
            if (AddsLight(_lights[i])) into.Add(_lights[i]);
    }

    internal static List<Light2D> Lights => _lights;

    internal static bool AddsLight(Light2D light) => light.intensity > 0f && light.pointLightOuterRadius > 0f;

    private static int CompareDrawOrder(SpriteRenderer x, SpriteRenderer y)
    {
        int byOrder = x.sortingOrder.CompareTo(y.sortingOrder);
        if (byOrder != 0) return byOrder;
        int byDepth = y.SortDepth.CompareTo(x.SortDepth);
        if (byDepth != 0) return byDepth;
        return x.CreationIndex.CompareTo(y.CreationIndex);
    }
}

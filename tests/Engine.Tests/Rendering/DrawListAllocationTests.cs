/*
 * Checks that gathering sprites and lights, sampling the light map and asking the camera for its
 * projections allocate nothing when repeated. One unmeasured DrawOnce comes first, so that
 * one-time set-up is not counted.
 */
using TestSupport;
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class DrawListAllocationTests : EngineTest
{
    [Fact]
    public void Building_a_frame_s_draw_lists_allocates_nothing()
    {
        var picture = new Sprite(new Texture2D("p", 8, 8));
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("s" + i);
            go.transform.position = new Vector3(i % 7, i % 5, i % 3);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = picture;
            renderer.sortingOrder = i % 4;
            var light = go.AddComponent<Light2D>();
            light.pointLightOuterAngle = 90f;
        }
        var camera = new GameObject("cam").AddComponent<Camera>();
        // Room for 64 covers the 50 sprites and 50 lights, so the lists themselves never have to
        // grow.
        var sprites = new List<SpriteRenderer>(64);
        var lights = new List<Light2D>(64);

        void DrawOnce()
        {
            // Sprites are collected both without and with a camera, since the second call also
            // filters by view.
            RenderWorld.CollectSprites(sprites);
            RenderWorld.CollectLights(lights);
            LightMap.Sample(new Vector2(1, 1));
            RenderWorld.CollectSprites(sprites, camera);
            camera.WorldToScreenPoint(Vector3.One);
            _ = camera.worldToScreenMatrix;
            _ = Camera.main;
        }

        DrawOnce();
        long allocated = SteadyAllocation.Least(3, 10, DrawOnce);

        Assert.Equal(0, allocated);
    }
}

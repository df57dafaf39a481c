/*
 * Runs the showcase scene through simulated input and checks the objects it finds by name or type.
 * xUnit builds a new instance for each test case, so the constructor opens the scene afresh and no
 * key, knob or light state is meant to carry over.
 */
using System.Numerics;
using Engine;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Scenes;

public class ShowcaseSceneTests : LevelTest
{
    public ShowcaseSceneTests()
    {
        new GameBoot().Open(ShowcaseScene.Name);
        Frames(1);
    }

    [Theory]
    [InlineData(KeyCode.D, 1f, 0f)]
    [InlineData(KeyCode.W, 0f, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f, 0f)]
    public void Held_keys_push_the_pad_knob_their_way_and_release_brings_it_back(KeyCode key, float right, float up)
    {
        var knob = GameObject.Find("Knob")!.rectTransform!;

        Input.SetKey(key, true);
        Frames(10);
        // Read while the key is still down, since release sends the knob back to zero.
        var pushed = knob.anchoredPosition;
        Input.SetKey(key, false);
        Frames(2);

        // The dot product of two unit vectors is their cosine, so 0.99 allows about 8 degrees off.
        // A knob that never moved normalizes to NaN, which fails the comparison too.
        Assert.True(Vector2.Dot(Vector2.Normalize(pushed), new Vector2(right, up)) > 0.99f, "knob at " + pushed);
        Assert.Equal(Vector2.Zero, knob.anchoredPosition);
    }

    [Fact]
    public void The_button_switches_the_weak_light()
    {
        var dim = GameObject.Find("Dim Light")!.GetComponent<Light2D>()!;
        var centre = ShowcaseScene.ButtonBox.center;

        Input.PointerDown(0, centre);
        Input.PointerUp(0, centre);
        Frames(1);
        Assert.False(dim.enabled);

        Input.PointerDown(0, centre);
        Input.PointerUp(0, centre);
        Frames(1);
        Assert.True(dim.enabled);
    }

    [Fact]
    public void Every_picture_it_shows_is_found()
    {
        var renderers = EngineObject.FindObjectsOfType<SpriteRenderer>();
        Assert.NotEmpty(renderers);
        foreach (var renderer in renderers) Assert.NotNull(renderer.sprite);
        Assert.Empty(Log.Entries);
    }
}

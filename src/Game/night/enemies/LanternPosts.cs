using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>
/// Lantern posts a choice lights where the walker stands. Each stays lit for the rest of the
/// night, and an enemy within its reach walks at a share of its pace, so a lit post is a place to
/// stand and breathe.
/// </summary>
public class LanternPosts : MonoBehaviour
{
    public string postSprite = "";
    public Color lightColour = new(1f, 0.7f, 0.4f);
    public float strength = NightTuning.PostStrength;
    /// <summary>The share of its pace an enemy keeps within a post's reach.</summary>
    public float slowShare = NightTuning.PostSlow;
    public int sortingOrder;

    private readonly List<(Vector2 At, float Reach)> _posts = new();

    /// <summary>The loaded night's posts, or none.</summary>
    public static LanternPosts? Instance => Night.Part(night => night.posts);

    public int Count => _posts.Count;

    /// <summary>Lights a post at <paramref name="at"/> whose light reaches <paramref name="reach"/>.</summary>
    public void Light(Vector3 at, float reach)
    {
        var go = new GameObject("LanternPost");
        go.transform.position = new Vector3(at.X, at.Y, 0f);
        if (postSprite.Length > 0)
        {
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = UiParts.LoadSprite(postSprite);
            sprite.sortingOrder = sortingOrder;
        }
        var light = go.AddComponent<Light2D>();
        light.color = lightColour;
        light.intensity = strength;
        light.pointLightOuterRadius = reach;
        light.pointLightInnerRadius = reach * 0.3f;
        _posts.Add((new Vector2(at.X, at.Y), reach));
    }

    /// <summary>The share of its pace an enemy at <paramref name="at"/> keeps: less within a post's reach.</summary>
    public float PaceAt(Vector3 at)
    {
        foreach (var (post, reach) in _posts)
            if (Vector2.DistanceSquared(post, new Vector2(at.X, at.Y)) < reach * reach) return slowShare;
        return 1f;
    }
}

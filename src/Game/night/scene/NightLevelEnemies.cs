using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>
/// What hunts the walker and what keeps it off: three enemies waiting in the dark, each with the
/// cold glow that shows its eyes on any ground and the hiss it gives as it wakes; the calm that
/// spares the walker after a window or the card; and the lantern posts a choice can light.
/// </summary>
public static class NightLevelEnemies
{
    // The enemies wait in the dark, out of the lamp's first reach: ahead, to the left, behind. The
    // first, which every night has, waits where the view shows it once the card has gone, below the
    // HUD band and beside the lamp's cone: ahead in the tall view, farther aside in the short wide
    // one, whose band comes lower.
    private const string EnemySprite = "Sprites/Night/enemy";
    private const float EnemyRadius = 0.38f;
    private static readonly Vector3[] EnemyPlaces = { new(2.6f, 4.6f, 0f), new(-6f, 3f, 0f), new(5.5f, -5f, 0f) };
    private static readonly Vector3 FirstPlaceLandscape = new(5.5f, 2f, 0f);
    private const string WakeClip = "Audio/Night/enemy_wake";
    private static readonly Color GlowColour = new(0.62f, 0.78f, 1f);

    private const string PostSprite = "Sprites/Night/Props/lane_lantern";
    private static readonly Color PostColour = new(1f, 0.62f, 0.34f);

    public static void Build(Night night, GameObject door)
    {
        night.enemies = BuildEnemies();
        night.calm = door.AddComponent<NightCalm>();
        night.posts = door.AddComponent<LanternPosts>();
        night.posts.postSprite = PostSprite;
        night.posts.lightColour = PostColour;
        night.posts.sortingOrder = NightLevelScene.EnemyOrder - 1;
    }

    private static EnemyManager BuildEnemies()
    {
        var manager = new GameObject("EnemyManager").AddComponent<EnemyManager>();
        for (int i = 0; i < EnemyPlaces.Length; i++)
        {
            var go = new GameObject("Enemy" + (i + 1)) { tag = PlayerC.EnemyTag };
            go.SetActive(false);
            go.transform.position = i == 0 && GameSettings.Landscape ? FirstPlaceLandscape : EnemyPlaces[i];
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = UiParts.LoadSprite(EnemySprite);
            sprite.sortingOrder = NightLevelScene.EnemyOrder;
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = EnemyRadius;
            var enemy = go.AddComponent<Enemy>();
            manager.enemies.Add(enemy);
            var look = go.AddComponent<EnemyLook>();
            look.enemy = enemy;
            look.sprite = sprite;
            look.glow = Glow(go.transform);
            look.wakeSound = ScreenParts.Sound(go, WakeClip);
        }
        return manager;
    }

    private static Light2D Glow(Transform enemy)
    {
        var go = new GameObject("Glow");
        go.transform.SetParent(enemy, false);
        var glow = go.AddComponent<Light2D>();
        glow.color = GlowColour;
        glow.pointLightOuterRadius = NightTuning.EnemyGlowRadius;
        glow.intensity = NightTuning.EnemyGlow;
        return glow;
    }
}

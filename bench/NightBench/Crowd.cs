using System.Numerics;
using Engine;
using Game.night;

namespace NightBench;

/// <summary>What the scaling runs add to a night: more enemies like its own, or a field of small walls.</summary>
public static class Crowd
{
    /// <summary>Enemies made like the night's first one, switched on in a ring around the player.</summary>
    public static void AddEnemies(int count)
    {
        var model = GameObject.Find("Enemy1");
        var modelEnemy = model?.GetComponent<Enemy>();
        var modelSprite = model?.GetComponent<SpriteRenderer>();
        var modelShape = model?.GetComponent<CircleCollider2D>();
        if (modelEnemy == null || modelSprite == null || modelShape == null) throw new InvalidOperationException("the night has no Enemy1 to copy");
        for (int i = 0; i < count; i++)
        {
            float turn = i * 2.399963f, distance = 3f + i % 7;
            var go = new GameObject("ExtraEnemy" + i) { tag = model!.tag };
            go.transform.position = new Vector3(MathF.Cos(turn) * distance, MathF.Sin(turn) * distance, 0f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = modelSprite.sprite;
            sprite.sortingOrder = modelSprite.sortingOrder;
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = modelShape.radius;
            var enemy = go.AddComponent<Enemy>();
            enemy.respawnRadius = modelEnemy.respawnRadius;
            enemy.respawnDistance = modelEnemy.respawnDistance;
            enemy._moveSpeed = modelEnemy._moveSpeed;
            enemy._moveSpeedFree = modelEnemy._moveSpeedFree;
        }
    }

    /// <summary>Small static boxes on a loose grid, leaving the player's start clear.</summary>
    public static void AddStaticColliders(int count)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        const float spacing = 2.5f;
        for (int i = 0, made = 0; made < count; i++)
        {
            var at = new Vector2((i % side - side / 2) * spacing + 1.25f, (i / side - side / 2) * spacing + 1.25f);
            var go = new GameObject("Wall" + made);
            go.transform.position = new Vector3(at, 0f);
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.3f);
            made++;
        }
    }
}

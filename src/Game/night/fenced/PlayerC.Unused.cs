using System.Collections;
using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// What the framework asks of the player beside its walk and its hurt, which nothing in the game
/// starts: a screen shake, and an automatic turn toward the nearest enemy in sight around the lamp.
/// </summary>
public partial class PlayerC
{
    private Vector3 _lightPosition;
    public bool cantChangeEulerAngles;
    /// <summary>Radius of the circle around the lamp's spot in which enemies are looked for.</summary>
    public int eyeRange = 3;
    public Collider2D[]? collider2Ds;
    public bool CanAutoToEnemy;

    /// <summary>Shakes the local position around the parent's origin for a while, then puts it back.</summary>
    public IEnumerator Shake(float duration, float magnitude)
    {
        var remembered = transform.localPosition;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            transform.localPosition = new Vector3(Rng.Range(-1f, 1f) * magnitude, Rng.Range(-1f, 1f) * magnitude, remembered.Z);
            elapsed += Time.deltaTime;
            yield return null;
        }
        transform.localPosition = remembered;
    }

    public void getLightPosition()
    {
        var range = GameObject.FindWithTag(LightRangeTag);
        var light = range == null ? null : range.transform.Find(LightChildName);
        if (light != null) _lightPosition = light.position;
    }

    /// <summary>
    /// Turns the player toward the nearest enemy in sight around the lamp's spot. Fewer than three
    /// colliders never count: the lamp's own area and the player's body are always among them.
    /// </summary>
    public void JudgeEnemyInEye()
    {
        collider2Ds = Physics2D.OverlapCircleAll(new Vector2(_lightPosition.X, _lightPosition.Y), eyeRange);
        if (collider2Ds.Length >= 3 && CountTagged(collider2Ds, EnemyTag) >= 1)
        {
            var closest = FindClosestObject(collider2Ds, EnemyTag);
            var manage = GameManage.Instance;
            if (closest != null && CanAutoToEnemy && manage != null)
            {
                cantChangeEulerAngles = true;
                manage.ChangeEulerAnglesSmooth(gameObject, closest.transform.position, transform.position, false);
                return;
            }
        }
        cantChangeEulerAngles = false;
    }

    /// <summary>
    /// The nearest collider with <paramref name="tag"/>, walked in list order. A nearer candidate
    /// behind a wall ends the search with none, even when another is in plain view.
    /// </summary>
    public Collider2D? FindClosestObject(Collider2D[] gos, string tag)
    {
        Collider2D? best = null;
        float bestDistance = float.PositiveInfinity;
        var from = transform.position;
        foreach (var candidate in gos)
        {
            if (!candidate.CompareTag(tag)) continue;
            var at = candidate.transform.position;
            float distance = Vector3.DistanceSquared(at, from);
            if (distance >= bestDistance) continue;
            foreach (var hit in Physics2D.LinecastAll(new Vector2(from.X, from.Y), new Vector2(at.X, at.Y)))
                if (hit.collider != null && hit.collider.CompareTag(WallTag))
                    return null;
            best = candidate;
            bestDistance = distance;
        }
        return best;
    }

    private static int CountTagged(Collider2D[] colliders, string tag)
    {
        int count = 0;
        foreach (var collider in colliders)
            if (collider.CompareTag(tag)) count++;
        return count;
    }
}

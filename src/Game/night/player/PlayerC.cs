using System.Collections;
using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// The player character: the one object the player steers, the target of every enemy and the
/// point the camera and the ground follow. Any contact hurts it: it flickers toward the hurt
/// colour, jumps back from what it touched, plays the hurt sound and cannot walk for a moment.
/// </summary>
public class PlayerC : Character
{
    public const string EnemyTag = "Enemy";
    public const string WallTag = "Wall";
    public const string LightRangeTag = "LightRange";
    public const string LightChildName = "Light";

    private static PlayerC? _instance;

    private Vector3 _lightPosition;
    public bool cantChangeEulerAngles;
    /// <summary>Radius of the circle around the lamp's spot in which enemies are looked for.</summary>
    public int eyeRange;
    public bool canMove = true;
    public Color hurtColor = new(1f, 0f, 0f, 1f);
    public float hurtDuration = 0.5f;
    public float flickerSpeed = 10f;
    public float knockbackDistance = 1f;
    public SpriteRenderer? spriteRenderer;
    public Color originalColor;
    public float currentHurtDuration;
    public bool isHurting;
    public PlayerMoveController? playerMoveController;
    public AudioSource? audioSource;
    /// <summary>The hurt sound.</summary>
    public AudioClip? clip;
    public Collider2D[]? collider2Ds;
    public bool CanAutoToEnemy;

    /// <summary>The player of the loaded scene: the first one made, or the first one found when none is held.</summary>
    public static PlayerC? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<PlayerC>();
            return _instance;
        }
    }

    public override void Awake()
    {
        if (_instance != null)
        {
            Log.Error("存在多个单例" + name);
            return;
        }
        _instance = this;
    }

    public override void Start()
    {
        CanAutoToEnemy = true;
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer != null) originalColor = spriteRenderer.color;
        playerMoveController = GetComponent<PlayerMoveController>();
        audioSource = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (canMove && playerMoveController != null) playerMoveController.UpdateMove();
        if (!isHurting) return;

        currentHurtDuration -= Time.deltaTime;
        // 0 → 1 → 0 every 2 / flickerSpeed seconds of game time.
        float flicker = 1f - MathF.Abs(Mathf.Repeat(Time.time * flickerSpeed, 2f) - 1f);
        SetColor(Color.LerpUnclamped(originalColor, hurtColor, flicker));
        if (currentHurtDuration <= 0f)
        {
            isHurting = false;
            SetColor(originalColor);
            canMove = true;
        }
    }

    /// <summary>Every contact hurts, not only an enemy's; an enemy also loses hit points.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        canMove = false;
        var away = UnitVector.Of(collision.transform.position - transform.position);
        TriggerHurtEffect(new Vector2(away.X, away.Y));
        var enemy = collision.gameObject.GetComponent<Enemy>();
        if (enemy == null) return;
        enemy.HpDamage();
        rumble.Rumble.Play(rumble.Rumble.Contact);
    }

    /// <summary>Starts (or restarts) the hurt effect for an attack coming from <paramref name="attackDirection"/>.</summary>
    public void TriggerHurtEffect(Vector2 attackDirection)
    {
        isHurting = true;
        currentHurtDuration = hurtDuration;
        var n = UnitVector.Of(attackDirection);
        var position = transform.position;
        transform.position = new Vector3(position.X - n.X * knockbackDistance, position.Y - n.Y * knockbackDistance, 0f);
        if (audioSource == null) return;
        audioSource.clip = clip;
        audioSource.pitch = 1f;
        audioSource.volume = 0.5f;
        audioSource.Play();
    }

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

    private void SetColor(Color color)
    {
        if (spriteRenderer != null) spriteRenderer.color = color;
    }

    private static int CountTagged(Collider2D[] colliders, string tag)
    {
        int count = 0;
        foreach (var collider in colliders)
            if (collider.CompareTag(tag)) count++;
        return count;
    }
}

using System.Numerics;
using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>
/// The player character: the one object the player steers, the target of every enemy and the
/// point the camera and the ground follow. Any contact hurts it: it flickers toward the hurt
/// colour, jumps back from what it touched, plays the hurt sound and cannot walk for a moment.
/// </summary>
public partial class PlayerC : Character
{
    public const string EnemyTag = "Enemy";
    public const string WallTag = "Wall";
    public const string LightRangeTag = "LightRange";
    public const string LightChildName = "Light";

    public bool canMove = true;
    public Color hurtColor = new(1f, 0f, 0f, 1f);
    public float hurtDuration = NightTuning.HurtSeconds;
    public float flickerSpeed = 10f;
    private const float SteadyHurtTint = 0.6f;
    public float knockbackDistance = NightTuning.Knockback;
    public SpriteRenderer? spriteRenderer;
    public Color originalColor;
    public float currentHurtDuration;
    public bool isHurting;
    public PlayerMoveController? playerMoveController;
    public AudioSource? audioSource;
    /// <summary>The hurt sound.</summary>
    public AudioClip? clip;

    /// <summary>The loaded night's player, or none.</summary>
    public static PlayerC? Instance => Night.Part(night => night.player);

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
        // With reduced flashing the hurt shows as a steady tint rather than a five-times-a-second flicker.
        float flicker = SettingsStore.Current.reducedFlashing ? SteadyHurtTint : 1f - MathF.Abs(Mathf.Repeat(Time.time * flickerSpeed, 2f) - 1f);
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
        if (NightCalm.Spares(collision.gameObject)) return;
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

    private void SetColor(Color color)
    {
        if (spriteRenderer != null) spriteRenderer.color = color;
    }
}

using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// A threat of the night. It stands still until the lamp first catches it, then walks straight
/// at the player: it eases into its lit speed while lit and drops to its dark speed when the light
/// leaves it. Both speeds shrink with the player's own leashed speed. Too far away, or out of hit
/// points, it shrinks to nothing and comes back somewhere above the player.
/// </summary>
public class Enemy : Character
{
    /// <summary>Enough draws that a sound half-disc practically never runs out of them.</summary>
    private const int MaxRespawnDraws = 64;

    public GameObject? player;
    public float detectionDistance = 10f;
    public float respawnDistance = NightTuning.EnemyRespawnDistance;
    public float shrinkTime = 1f;
    /// <summary>Radius of the half-disc above the player where respawn points are drawn; must exceed <see cref="respawnDistance"/>.</summary>
    public float respawnRadius = NightTuning.EnemyRespawnRadius;
    public Vector3 originalScale;
    public bool isShrinking;
    public float shrinkTimer;
    public float _moveSpeed = NightTuning.EnemyLitBase;
    public float _moveSpeedFree = NightTuning.EnemyDarkBase;
    public float shrinkY = 10f;
    /// <summary>Each frame the enemy covers this times one fixed physics step.</summary>
    public float curSpeed;
    public Rigidbody2D? rb;
    public bool isInLight;
    public float lightTransitionTimer;
    public float lightTransitionDuration = 1f;
    public int hp;
    /// <summary>The lamp has caught it once: from then on it hunts.</summary>
    public bool woken;
    /// <summary>The night is calm and it is near enough to back away from the walker.</summary>
    public bool backingOff;
    public float retreatSpeed = NightTuning.CalmRetreat;

    /// <summary>The lit speed, read afresh every time.</summary>
    public float MoveSpeed => (_moveSpeed + GameData.EnemySpeedShineAdd) / 10f * PlayerPace() * NightDifficulty.EnemyPace;

    /// <summary>The dark speed, read afresh every time.</summary>
    public float MoveSpeedFree => (_moveSpeedFree + GameData.EnemySpeedAdd) / 10f * PlayerPace() * NightDifficulty.EnemyPace;

    public override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        var level = GameData.tables.TbLevel.Get(GameData.playerLevel);
        transform.localScale = new Vector3(level.EnemyScale);
        originalScale = transform.localScale;
        var playerC = PlayerC.Instance;
        player = playerC == null ? null : playerC.gameObject;
        hp = level.EnemyHp;
    }

    public override void Update()
    {
        if (player == null) return;
        var toPlayer = player.transform.position - transform.position;
        float distance = toPlayer.Length();
        var dir = UnitVector.Of(toPlayer);

        var calm = NightCalm.Instance;
        backingOff = calm != null && distance < calm.Reach;
        var posts = LanternPosts.Instance;
        float speed = backingOff ? -retreatSpeed : curSpeed * (posts == null ? 1f : posts.PaceAt(transform.position));
        if (rb != null) rb.MovePosition(rb.position + new Vector2(dir.X, dir.Y) * (speed * Time.fixedDeltaTime));
        // The underside faces the player.
        if (dir != Vector3.Zero) transform.eulerAngles = new Vector3(0f, 0f, MathF.Atan2(dir.X, -dir.Y) * Mathf.Rad2Deg);

        bool tooFar = distance > detectionDistance || transform.position.Y < player.transform.position.Y - shrinkY;
        if (tooFar && !isShrinking) StartShrinking();
        if (isShrinking) Shrink();

        if (isInLight)
        {
            lightTransitionTimer += Time.deltaTime;
            float t = Mathf.Clamp01(lightTransitionTimer / lightTransitionDuration);
            float dark = MoveSpeedFree;
            curSpeed = dark + (MoveSpeed - dark) * t;
            if (t >= 1f) isInLight = false;
        }
    }

    /// <summary>One hit by the player: every event found so far makes it cost one more.</summary>
    public void HpDamage()
    {
        hp = hp - 1 - GameData.getEvents.Count;
        if (hp > 0) return;
        isShrinking = true;
        shrinkTimer = 0f;
        hp = GameData.tables.TbLevel.Get(GameData.playerLevel).EnemyHp;
    }

    public void StartShrinking()
    {
        isShrinking = true;
        shrinkTimer = 0f;
    }

    public void BeInLight()
    {
        if (!woken) Captions.Say(Captions.WakeKey);
        woken = true;
        isInLight = true;
        lightTransitionTimer = 0f;
    }

    public void BeOutLight()
    {
        curSpeed = MoveSpeedFree;
        isInLight = false;
    }

    public void Shrink()
    {
        shrinkTimer += Time.deltaTime;
        float t = Mathf.Clamp01(shrinkTimer / shrinkTime);
        transform.localScale = originalScale * (1f - t);
        if (t >= 1f) Respawn();
    }

    /// <summary>
    /// Comes back at a random point of the half-disc above the player, no nearer than
    /// <see cref="respawnDistance"/>. A radius too small to allow that would draw for ever, so the
    /// draws are bounded and the last one is used.
    /// </summary>
    public void Respawn()
    {
        if (player == null) return;
        var centre = player.transform.position;
        var candidate = centre;
        bool farEnough = false;
        for (int draw = 0; draw < MaxRespawnDraws && !farEnough; draw++)
        {
            var c = Rng.InsideUnitCircle();
            candidate = new Vector3(centre.X + c.X * respawnRadius, centre.Y + MathF.Abs(c.Y * respawnRadius), centre.Z);
            farEnough = Vector3.Distance(candidate, centre) >= respawnDistance;
        }
        if (!farEnough)
            Log.Warning("Enemy '" + name + "' found no respawn point at least " + respawnDistance +
                        " from the player within radius " + respawnRadius + "; using the last one drawn.");
        transform.position = candidate;
        transform.localScale = originalScale;
        isShrinking = false;
    }

    private static float PlayerPace()
    {
        var playerC = PlayerC.Instance;
        if (playerC == null || playerC.playerMoveController == null) return 0f;
        return Mathf.Clamp01(playerC.playerMoveController.GetSpeed());
    }
}

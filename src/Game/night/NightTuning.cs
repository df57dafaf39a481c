namespace Game.night;

/// <summary>
/// The night's numbers, in one home: every speed, reach and time a part of the night plays by.
/// The parts take them as their defaults, so a part made on its own plays the night as the player
/// meets it; the scene builders set looks and places, not these.
/// </summary>
/// <remarks>
/// The pace and the stakes are chosen together. The walker covers 1.8 units a second, so the
/// events, on a ring 2.5 to 6 units out, are a two- to four-second walk and the farthest of them,
/// across the ring, about six. In the 9 x 16 view the nearest are on screen from the first frame,
/// breathing faintly in the dark. An enemy in the dark closes at about three quarters of the
/// walker's pace, so it catches anyone who dawdles or walks into it; in the lamp it slows to a
/// third, which is why the lamp is worth turning on it. A catch throws the walker back, holds it
/// for a moment and costs seconds of the night.
/// </remarks>
public static class NightTuning
{
    // The walker. Speeds in tenths of a unit per second: 1.8 units a second.
    public const float WalkSpeed = 18f;
    // The leash: full speed within the first, none past the second, from where the night began.
    public const float LeashFree = 5f;
    public const float LeashEnd = 10f;

    // A catch: thrown back this far, held this long, and this much of the night lost, then none for the grace.
    public const float Knockback = 1.6f;
    public const float HurtSeconds = 0.6f;
    public const float CaughtSeconds = 4f;
    public const float CaughtGrace = 4f;
    // The difficulty's changes to the night (see NightDifficulty): Gentle lengthens every night and
    // costs nothing for a catch; Hard sends the enemies faster and costs half as much again.
    public const float GentleExtraSeconds = 30f;
    public const float HardCatchShare = 1.5f;
    public const float HardEnemyPace = 1.25f;

    /// <summary>World units round the walker kept clear of the night's text: what an enemy in the dark crosses in about two seconds, and its body.</summary>
    public const float ClearAround = 2.5f;

    // The calm: after an encounter's window closes, and after the night's card, nothing catches the
    // walker for this long, and enemies within the reach back away at the speed, faded to the share.
    public const float CalmAfterWindow = 1.8f;
    public const float CalmAfterCard = 1.8f;
    // The card's lines take about 3 s; the calm waits for them at most this long before its 1.8 s.
    public const float CardCalmLongest = 4.5f;
    public const float CalmReach = 4.5f;
    public const float CalmRetreat = 2.2f;
    public const float CalmFade = 0.35f;

    // What a choice can do to the night being walked: the lamp widened up to this share of its first
    // reach; a lantern post lit, of this strength, in whose reach an enemy keeps this share of its pace.
    public const float LampWidest = 1.6f;
    public const float PostStrength = 1f;
    public const float PostSlow = 0.3f;

    // Tenths of a unit per second while the walker walks at full pace (enemies read it clamped to 1).
    public const float EnemyLitBase = 5f;
    public const float EnemyDarkBase = 12f;
    // Each enemy carries a cold glow of this strength and radius, so its eyes read on any ground;
    // waking, it flares by the share for the seconds.
    public const float EnemyGlow = 0.9f;
    public const float EnemyGlowRadius = 1.3f;
    public const float EnemyWakeFlare = 1.5f;
    public const float EnemyWakeSeconds = 0.8f;
    // A lost enemy comes back on the half-disc of this radius above the walker, no nearer than the distance.
    public const float EnemyRespawnRadius = 8f;
    public const float EnemyRespawnDistance = 5f;

    // The spawn ring: (r + inner) from the walker, r in [inner, outer], then nudged inner/2 along
    // each axis, so 2.5 to 6 units out.
    public const float SpawnInner = 1.5f;
    public const float SpawnOuter = 3.5f;
    public const float EventSpacing = 1.6f;
    // Events that wander (from the later nights) drift slower than the walker, and turn back past
    // the roam radius: well inside the leash, so a wandering event never drifts out of reach.
    public const float EventWanderSpeed = 0.35f;
    public const float EventRoamRadius = 8f;
    /// <summary>Events are drawn this many units across; a wandering one stops short of this much more, along both axes, of another, so two never lie over each other.</summary>
    public const float EventSize = 0.9f;
    public const float EventKeepApart = EventSize + 0.15f;
    /// <summary>An unfound event's glow breathes between the dimmest share of its brightest, once per breath.</summary>
    public const float BeaconBrightest = 0.55f;
    public const float BeaconDimmest = 0.3f;
    public const float BeaconBreath = 1.6f;

    // Within this of the walker, or this lit by the lamp, a target needs no arrow.
    public const float ArrowNear = 3f;
    public const float ArrowLit = 0.35f;

    // The far lantern: reached within this, it flares to this radius and strength; its label warms within the alert distance.
    public const float LanternReach = 1.3f;
    public const float LanternFlareRadius = 5.5f;
    public const float LanternFlareStrength = 1.1f;
    public const float LanternAlertDistance = 3f;
    /// <summary>Seconds the far lantern gives the night once it is lit: worth the walk, and found on the way.</summary>
    public const float LanternSeconds = 10f;

    // A catch jolts the view this far for this long, and a red burst blooms to the radius at the
    // strength; with reduced flashing a burst keeps only the share, swelling and ebbing.
    public const float CatchShakeSeconds = 0.35f;
    public const float CatchShakeReach = 0.18f;
    public const float CatchBurstSeconds = 0.6f;
    public const float CatchBurstRadius = 2.6f;
    public const float CatchBurstStrength = 1.6f;
    public const float SoftBurstShare = 0.35f;

    /// <summary>The encounter window fades in and out over this many seconds.</summary>
    public const float WindowFade = 0.5f;
    /// <summary>Virtual pixels a find's "+1" rises over its life.</summary>
    public const float CueRise = 30f;
    /// <summary>Virtual pixels a second the floating texts rise.</summary>
    public const float TextRise = 40f;
    /// <summary>However the night ends, its summary holds the stopped night this long before the fade.</summary>
    public const float SummaryHold = 3.6f;

    /// <summary>Degrees a second the fog layers turn.</summary>
    public const float FogTurn = 3f;
    /// <summary>How far to either side of the walker's path a footprint falls.</summary>
    public const float FootstepOffset = 0.1f;
}

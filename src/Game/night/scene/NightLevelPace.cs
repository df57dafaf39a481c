namespace Game.night;

/// <summary>
/// The night's pace and stakes, chosen together. The walker covers 1.8 units a second, so the
/// events, on a ring 2.5 to 6 units out, are a two- to four-second walk and the farthest of
/// them, across the ring, about six. In the 9 x 16 view the nearest are on screen from the first
/// frame, breathing faintly in the dark. An enemy in the dark closes at about three quarters of
/// the walker's pace, so it catches anyone who dawdles or walks into it; in the lamp it slows to a
/// third, which is why the lamp is worth turning on it. A catch throws the walker back, holds it
/// for a moment and costs seconds of the night.
/// </summary>
public static class NightLevelPace
{
    /// <summary>Tenths of a unit per second: 1.8 units a second.</summary>
    public const float WalkSpeed = 18f;

    // The spawn ring: (r + inner) from the player, r in [inner, outer], then nudged inner/2 along
    // each axis, so 2.5 to 6 units out.
    public const float SpawnInner = 1.5f;
    public const float SpawnOuter = 3.5f;
    public const float EventSpacing = 1.6f;

    // Tenths of a unit per second while the walker walks at full pace (enemies read it clamped to 1).
    public const float EnemyLitBase = 5f;
    public const float EnemyDarkBase = 12f;

    // A catch: thrown back this far, held this long, and this much of the night lost.
    public const float Knockback = 1.6f;
    public const float HurtSeconds = 0.6f;
    public const float CaughtSeconds = 4f;
    public const float CaughtGrace = 4f;

    // Within this of the player, or this lit by the lamp, a target needs no arrow.
    public const float ArrowNear = 3f;
    public const float ArrowLit = 0.35f;
}

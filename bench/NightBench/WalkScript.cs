using Engine;

namespace NightBench;

/// <summary>
/// Holds the walking keys in a slow square with diagonal legs, so the player walks, turns, leaves
/// footprints and meets the leash, as a player would.
/// </summary>
public sealed class WalkScript
{
    private const int FramesPerLeg = 240;

    private static readonly KeyCode[][] Legs =
    {
        new[] { KeyCode.D },
        new[] { KeyCode.D, KeyCode.W },
        new[] { KeyCode.A },
        new[] { KeyCode.A, KeyCode.S },
    };

    private static readonly KeyCode[] All = { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D };

    public void Apply(int frame)
    {
        if (frame % FramesPerLeg != 0) return;
        var leg = Legs[frame / FramesPerLeg % Legs.Length];
        foreach (var key in All) Input.SetKey(key, Array.IndexOf(leg, key) >= 0);
    }
}

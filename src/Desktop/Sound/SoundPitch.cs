namespace Desktop.Sound;

/// <summary>The engine's pitch (a speed factor) in the sound backend's terms (octaves, -1..1).</summary>
public static class SoundPitch
{
    /// <summary>0.5 is an octave down (-1), 2 an octave up (+1); beyond that the backend cannot go.</summary>
    public static float ToOctaves(float pitch)
    {
        // Playing backwards is not something the backend does; a reversed source plays forwards at its speed.
        float speed = MathF.Abs(pitch);
        if (!(speed > 0f)) return -1f;
        return Math.Clamp(MathF.Log2(speed), -1f, 1f);
    }
}

using Desktop.Sound;

namespace Desktop.Tests;

public class SoundPitchTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -1f)]    // an octave down
    [InlineData(2f, 1f)]       // an octave up
    [InlineData(1.4142135f, 0.5f)]
    [InlineData(4f, 1f)]       // beyond what the backend plays: held at an octave
    [InlineData(0.1f, -1f)]
    [InlineData(-2f, 1f)]      // reversed sources play forwards at their speed
    [InlineData(0f, -1f)]
    [InlineData(float.NaN, -1f)]
    public void Speed_factors_become_octaves(float pitch, float octaves)
    {
        Assert.Equal(octaves, SoundPitch.ToOctaves(pitch), 4);
    }
}

/*
 * Checks two components that turn an object about Z from the gyroscope: GyroYToZRotation from the
 * attitude gained since its start, GyroController from the rotation rate. The tests put a made-up
 * Gyroscope into Input.gyro, add the component, run frames and read the object's Z angle. The
 * gyroscope has to be in place before the component's first frame, as Tilted arranges for the
 * attitude tests.
 */
using System.Numerics;
using Engine;
using Game.night;

namespace Game.Tests.Level;

public class TiltTests : LevelTest
{
    private static Quaternion Attitude(float yDegrees) => Transform.FromEuler(new Vector3(0, yDegrees, 0));

    /// <summary>
    /// Runs one frame at the starting attitude, so that a later change of attitude is measured from
    /// startY and not from zero.
    /// </summary>
    private static GyroYToZRotation Tilted(float limit, float factor, float startY)
    {
        Input.gyro = new Gyroscope(supported: true) { attitude = Attitude(startY) };
        var go = new GameObject("tilted");
        var tilt = go.AddComponent<GyroYToZRotation>();
        tilt.angleSetLimit = limit;
        tilt.gyro_factor = factor;
        Frames(1);
        return tilt;
    }

    /// <summary>
    /// The sum is (nowY − startY) × factor, and the object turns by its negative. With startY 100
    /// and nowY 50 the sum is −50, so Z becomes 50 although the limit is 30.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 0f, 20f, 340f)]     // a tilt of 20 turns −20
    [InlineData(30f, 1f, 0f, 50f, 330f)]     // held at the limit
    [InlineData(30f, 1f, 0f, 200f, 30f)]     // above 180 is the other way: 330, shown as −330 = +30
    [InlineData(30f, 1f, 0f, 300f, 30f)]
    [InlineData(30f, 1f, 0f, 340f, 20f)]     // within the limit the other way
    [InlineData(30f, 1f, 100f, 50f, 50f)]    // a sum of −50 is never held
    [InlineData(0f, 1f, 0f, 90f, 0f)]        // the default limit keeps it still one way
    [InlineData(0f, 1f, 0f, 200f, 0f)]       // and the other
    [InlineData(30f, 2f, 0f, 100f, 30f)]     // the factor doubles the sum: 200 → 330, shown as +30
    [InlineData(30f, 2f, 0f, 200f, 330f)]    // 400 wraps to 40, held at 30
    public void The_tilt_since_the_start_turns_the_object_within_the_limit(float limit, float factor, float startY, float nowY, float z)
    {
        var tilt = Tilted(limit, factor, startY);

        Input.gyro.attitude = Attitude(nowY);
        Frames(1);

        // Compared as a difference of angles, so that 0 and 360 count as the same direction.
        Assert.Equal(0f, Mathf.DeltaAngle(z, tilt.transform.eulerAngles.Z), 2);
        Assert.Equal(1f / 30f, Input.gyro.updateInterval, 5);
    }

    [Fact]
    public void Without_a_gyroscope_nothing_turns()
    {
        Input.gyro = new Gyroscope(supported: false) { attitude = Attitude(40) };
        var tilt = new GameObject("tilted").AddComponent<GyroYToZRotation>();
        // With the default limit of 0 the object would stay still even with a gyroscope; at 90 the
        // attitude of 40 would show if it were used.
        tilt.angleSetLimit = 90;

        Frames(3);

        Assert.False(Input.gyro.enabled);
        Assert.Equal(0f, tilt.transform.eulerAngles.Z);
    }

    [Fact]
    public void The_rotation_rate_turns_the_object_by_minus_its_y_and_back_when_still()
    {
        Input.gyro = new Gyroscope(supported: true) { rotationRate = new Vector3(0, 25, 0) };
        var go = new GameObject("turned");
        go.AddComponent<GyroController>();

        Frames(1);
        Assert.Equal(335f, go.transform.eulerAngles.Z, 2);

        Input.gyro.rotationRate = Vector3.Zero;
        Frames(1);
        // The angle follows the present reading and does not add up over frames, so a rate of zero
        // brings it back from 335 to 0.
        Assert.Equal(0f, Mathf.DeltaAngle(0, go.transform.eulerAngles.Z), 2);
    }

    [Fact]
    public void An_unknown_input_type_is_reported_every_frame_and_the_last_reading_scaled_again()
    {
        Input.gyro = new Gyroscope(supported: true) { rotationRate = new Vector3(0, 1, 0) };
        var go = new GameObject("turned");
        var gyro = go.AddComponent<GyroController>();
        gyro.GyroFactor = 2f;
        Frames(1);                                         // reading 1, doubled to 2

        // No new reading is taken for this value, yet the stored one is multiplied by the factor
        // again in each of the three frames: 2 → 4 → 8 → 16.
        gyro.GyroInputType = (GyroController.EGyroInputType)7;
        Frames(3);

        Assert.Equal(new Vector3(0, 16, 0), gyro.GyroInput);
        Assert.Equal(3, Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "GyroInputTypeNot defined: 7"));
    }

    /// <summary>
    /// The sign of the offset does not matter: with −2 or 2 around 0 the range is −2 to 2, so 5
    /// ends at 2, −5 at −2, and 1 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, -2f, 2f)]
    [InlineData(-5f, 0f, 2f, -2f)]
    [InlineData(1f, 0f, 2f, 1f)]
    public void ClampFloat_holds_a_value_within_the_offset_either_way(float value, float init, float offset, float expected)
    {
        var gyro = new GameObject("g").AddComponent<GyroController>();
        Assert.Equal(expected, gyro.ClampFloat(value, init, offset));
    }
}

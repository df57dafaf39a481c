/*
 * Checks the text, size and colour of the distance label as its target is placed nearer or
 * farther. Label builds the player, the target and a UI object holding both the text and the
 * manager; each test then advances frames before it reads the text.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class DistanceManagerTests : LevelTest
{
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    private static (DistanceManager Label, Transform Target) Label(Vector3 targetAt)
    {
        NightFixture.Player();
        var target = new GameObject("Lantern").transform;
        target.position = targetAt;
        var go = GameObject.CreateUI("Distance");
        var label = go.AddComponent<DistanceManager>();
        label.distanceText = go.AddComponent<Text>();
        label.target = target;
        return (label, target);
    }

    /// <summary>
    /// 12.5 must give 13, which rounding halves to the even number would not.
    /// </summary>
    [Theory]
    [InlineData(12.4f, "12米")]
    [InlineData(12.5f, "13米")]
    [InlineData(0f, "0米")]
    public void The_label_shows_whole_metres(float distance, string shown)
    {
        var (label, _) = Label(new Vector3(0f, distance, 0f));
        Frames(1);
        Assert.Equal(shown, label.distanceText!.text);
    }

    [Fact]
    public void At_the_alert_distance_the_label_warms_and_grows_and_just_past_it_snaps_back_at_once()
    {
        // Exactly the alert distance still counts as near; a hundredth more does not.
        var (label, target) = Label(new Vector3(NightTuning.LanternAlertDistance, 0f, 0f));
        Frames(60);
        var text = label.distanceText!;
        Assert.True(text.fontSize > 50);
        Assert.True(text.color.g < 0.5f && text.color.r == 1f);

        target.position = new Vector3(NightTuning.LanternAlertDistance + 0.01f, 0f, 0f);
        Frames(1);
        Assert.Equal(50, text.fontSize);
        Assert.Equal(White, text.color);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_label_grows_at_the_same_pace_at_any_frame_rate_and_reaches_its_full_size(float deltaTime)
    {
        var (label, _) = Label(new Vector3(2f, 0f, 0f));
        // A frame of no length comes first, so the timed frames alone make up the half second.
        Frames(1, 0f);

        Frames((int)MathF.Round(0.5f / deltaTime), deltaTime);
        // 100 − 50·e^(−2·0.5): half a second in, the label is 81 whatever the frame rate.
        Assert.InRange(label.distanceText!.fontSize, 80, 81);

        Frames((int)MathF.Round(3f / deltaTime), deltaTime);
        // After 3.5 seconds the formula gives about 99.95, and the size is its whole part, 99.
        Assert.Equal(99, label.distanceText.fontSize);
    }
}

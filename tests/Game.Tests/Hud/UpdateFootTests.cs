using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class UpdateFootTests : LevelTest
{
    // Frames of 1/64 s end every phase exactly on a frame.
    private const float Tick = 1f / 64f;

    private readonly Image _image;
    private readonly UpdateFoot _hint;

    public UpdateFootTests()
    {
        var canvas = GameObject.CreateUI("Canvas");
        var go = GameObject.CreateUI("Hint", canvas.transform);
        go.transform.localPosition = new Vector3(100, 200, 0);
        _image = go.AddComponent<Image>();
        _image.color = new Color(1f, 0.5f, 0.25f, 0.8f);
        _hint = go.AddComponent<UpdateFoot>();
    }

    private static void At(float seconds) => Frames((int)MathF.Round(seconds / Tick) - Time.frameCount, Tick);

    private float Drop => 200f - _hint.transform.localPosition.Y;

    [Theory]
    [InlineData(0.5f, 0.8f, 0f)]     // the first pause shows the image as the scene left it
    [InlineData(1.5f, 0.5f, 0f)]     // fading in
    [InlineData(2.0f, 1f, 0f)]       // the fade's last frame sets exactly 1
    [InlineData(2.5f, 1f, 25f)]      // half-way down the slide
    [InlineData(3.0f, 1f, 50f)]      // the slide's last frame sets the full distance
    [InlineData(3.5f, 0.5f, 50f)]    // fading out
    [InlineData(4.0f, 0f, 50f)]      // gone
    [InlineData(4.5f, 0f, 0f)]       // back at the start, invisible, pausing
    [InlineData(5.515625f, 0.5f, 0f)] // the next fade in, after one frame of reset and a 1 s pause
    public void One_ring_pauses_fades_in_slides_fades_out_and_jumps_back(float seconds, float alpha, float drop)
    {
        At(seconds);

        Assert.Equal(alpha, _image.color.a, 3);
        Assert.Equal(drop, Drop, 2);
        Assert.Equal(0.25f, _image.color.b);
    }

    [Fact]
    public void A_longer_first_pause_set_in_the_scene_applies_once()
    {
        _hint.waitDuration = 3f;

        At(3.5f);
        Assert.Equal(0.5f, _image.color.a, 3);

        // 3 s pause, 3 s of fades and slide, one frame of reset, then a 1 s pause.
        At(6f + Tick + 1f + 0.5f);
        Assert.Equal(0.5f, _image.color.a, 2);
    }
}

/*
 * Runs the game as a separate process in a window and judges it by its exit code, its output and
 * the brightness of pixels in its screenshot. ShowcaseRun holds one run of the showcase scene that
 * several tests share; tests that need other arguments or settings start their own process and
 * delete their files afterwards. ToWindow and MeanLumaAround turn virtual screen boxes and world
 * points into image pixels. Each test calls SkipWithoutWindow before it touches a run, so a
 * machine that cannot open a window skips.
 */
using System.Numerics;
using Engine;
using Game.scenes;

namespace Desktop.Tests;

/// <summary>The showcase run once in a real window (a virtual display where there is none) for 120 frames.</summary>
public sealed class ShowcaseRun : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test runs on the same machine from reading or deleting
    /// each other's picture.
    /// </summary>
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "lantern-window-" + Guid.NewGuid().ToString("N") + ".png");
    private readonly Lazy<(GameProcess.Result Result, PngImage? Image)> _run;

    public ShowcaseRun()
    {
        // The game starts when a test first asks for a result, so skipped tests never launch it.
        // Lazy keeps the outcome, an exception included, so later tests see the same run and not a
        // second try.
        _run = new Lazy<(GameProcess.Result, PngImage?)>(() =>
        {
            var result = GameProcess.RunInWindow("--scene", ShowcaseScene.Name, "--frames", "120", "--seed", "3", "--portrait", "--screenshot", _shot);
            // A missing picture becomes null here, so a test can still look at the exit code and
            // output; Image throws with that output when the picture itself is needed.
            return (result, File.Exists(_shot) ? PngImage.Read(_shot) : null);
        });
    }

    public GameProcess.Result Result => _run.Value.Result;

    public PngImage Image => _run.Value.Image ?? throw new Xunit.Sdk.XunitException("no screenshot\n" + Result.Output + Result.Errors);

    public void Dispose() => File.Delete(_shot);
}

/// <summary>
/// xUnit makes a new WindowTests for each test but hands them all the same ShowcaseRun, and
/// disposes of it after the last one.
/// </summary>
public class WindowTests : IClassFixture<ShowcaseRun>
{
    private readonly ShowcaseRun _run;

    public WindowTests(ShowcaseRun run) => _run = run;

    [SkippableFact]
    public void Runs_its_frames_and_quits_cleanly_with_at_most_one_line_about_sound()
    {
        SkipWithoutWindow();
        var result = _run.Result;

        Assert.True(result.ExitCode == 0, "exit " + result.ExitCode + "\n" + result.Output + result.Errors);
        Assert.DoesNotContain("[error]", result.Output);
        Assert.True(result.Output.Split('\n').Count(line => line.Contains("audio", StringComparison.OrdinalIgnoreCase)) <= 1, result.Output);
        // The sound library's own search for a card stays off the terminal.
        Assert.DoesNotContain("ALSA", result.Errors);
        Assert.Equal((540, 960), (_run.Image.Width, _run.Image.Height));
    }

    [SkippableFact]
    public void Dark_where_no_light_reaches_and_bright_under_its_lights()
    {
        SkipWithoutWindow();
        var image = _run.Image;

        float bright = MeanLumaAround(image, ShowcaseScene.BrightLight, 0.4f);
        float dim = MeanLumaAround(image, ShowcaseScene.DimLight, 0.4f);
        // This spot lies left of and below the centre, away from both lights. In a 540 x 960
        // picture its middle is pixel (58, 576).
        float dark = MeanLumaAround(image, new Vector2(-2.2f, -1f), 0.4f);
        Assert.True(dark < 15, "unlit ground should be near black, mean luma " + dark);
        Assert.True(bright > dark + 50, $"lit ground {bright} should be far brighter than the dark {dark}");
        // The margins are relative to the measured dark, so the order dark, weak, strong has to
        // show clearly: with a dark of 5, the weak light must pass 20 and the strong one 55.
        Assert.True(dim > dark + 15 && dim < bright, $"the weak light {dim} should fall between the dark {dark} and the strong light {bright}");
    }

    [SkippableFact]
    public void Full_brightness_lifts_the_dark_on_the_gpu_and_leaves_full_light_as_it_was()
    {
        SkipWithoutWindow();
        var folder = Directory.CreateTempSubdirectory("lantern-bright").FullName;
        var shot = Path.Combine(folder, "bright.png");
        try
        {
            // The settings must be in the folder before the game starts there. Scene, frame count
            // and seed match the shared run, which leaves brightness as the difference between the
            // two pictures.
            File.WriteAllText(Path.Combine(folder, "settings.json"), "{ \"brightness\": 1 }");
            var result = GameProcess.RunInWindowKeepingIn(folder, "--scene", ShowcaseScene.Name, "--frames", "120", "--seed", "3", "--portrait", "--screenshot", shot);
            Assert.True(File.Exists(shot), "no screenshot\n" + result.Output + result.Errors);
            var lifted = PngImage.Read(shot);

            float dark = MeanLumaAround(_run.Image, new Vector2(-2.2f, -1f), 0.4f), liftedDark = MeanLumaAround(lifted, new Vector2(-2.2f, -1f), 0.4f);
            // A smaller square than in the other light test, 28 pixels wide and not 76, stays near
            // the middle of the light, where little of the darker rim can be lifted and raise the
            // mean.
            float bright = MeanLumaAround(_run.Image, ShowcaseScene.BrightLight, 0.15f), liftedBright = MeanLumaAround(lifted, ShowcaseScene.BrightLight, 0.15f);
            // The added 1 keeps the check meaningful when the dark is pure black: a mean of 0 must
            // still rise above 1, and a mean of 4 above 11.
            Assert.True(liftedDark > 2.5f * dark + 1f, $"the dark at full brightness {liftedDark} should read far lighter than at none {dark}");
            Assert.InRange(liftedBright, bright * 0.95f, bright * 1.1f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void The_mixed_caption_is_drawn_in_full_where_its_box_is()
    {
        SkipWithoutWindow();
        var image = _run.Image;
        var box = ToWindow(image, ShowcaseScene.CaptionBox);

        AssertCaptionDrawnInFull(image);
        Assert.True(image.MeanLuma(box.Left, box.Bottom + 20, box.Right - box.Left, 30) < 30, "below the caption should stay dark");
    }

    /// <summary>Light glyph pixels across the caption box: the Chinese characters on the left half of the
    /// centred line reach far further out than the Latin end would alone.</summary>
    internal static void AssertCaptionDrawnInFull(PngImage image)
    {
        var box = ToWindow(image, ShowcaseScene.CaptionBox);
        // With no bright pixel these starting values would give a meaningless span, so the count
        // is asserted before the span.
        int first = int.MaxValue, last = -1, lit = 0;
        for (int y = box.Top; y < box.Bottom; y++)
            for (int x = box.Left; x < box.Right; x++)
                if (image.Luma(x, y) > 150)
                {
                    lit++;
                    first = Math.Min(first, x);
                    last = Math.Max(last, x);
                }

        Assert.True(lit > 500, "glyph pixels in the caption box: " + lit);
        // In a picture 540 wide the outermost bright pixels must lie more than 270 apart, which a
        // caption missing one end would not reach.
        Assert.True(last - first > image.Width * 0.5f, $"caption spans {first}..{last} of {image.Width}");
    }

    [SkippableFact]
    public void Pad_and_button_are_drawn_where_they_stand()
    {
        SkipWithoutWindow();
        var image = _run.Image;
        var pad = ToWindow(image, ShowcaseScene.PadBox);
        var button = ToWindow(image, ShowcaseScene.ButtonBox);

        // The knob rests in the middle of the pad, the button is a solid panel; the ground around both is unlit.
        float knob = image.MeanLuma((pad.Left + pad.Right) / 2 - 10, (pad.Top + pad.Bottom) / 2 - 10, 20, 20);
        // Starting 4 pixels inside the top left corner keeps the patch off the button's edge.
        float panel = image.MeanLuma(button.Left + 4, button.Top + 4, 20, 20);
        Assert.True(knob > 120, "pad knob luma " + knob);
        Assert.True(panel > 40, "button luma " + panel);
    }

    [SkippableTheory]
    [InlineData("--landscape")]
    [InlineData("")]        // the Automatic layout on the test's 1280 x 1024 display
    public void Landscape_turns_the_window_and_adds_the_aiming_pad(string layout)
    {
        SkipWithoutWindow();
        var shot = Path.Combine(Path.GetTempPath(), "lantern-landscape-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            // An empty layout adds no argument at all; passing the empty string on would hand the
            // game an extra, blank argument.
            var result = GameProcess.RunInWindow(["--scene", ShowcaseScene.Name, "--frames", "20", .. layout.Length > 0 ? [layout] : Array.Empty<string>(), "--screenshot", shot]);
            Assert.True(result.ExitCode == 0, "exit " + result.ExitCode + "\n" + result.Output + result.Errors);
            var image = PngImage.Read(shot);

            Assert.Equal((960, 540), (image.Width, image.Height));
            // The aiming pad's knob rests bottom right, where portrait has only ground.
            float scale = image.Width / (float)Screen.LongSide;
            // The knob stands 240 virtual units from the right edge and 280 above the bottom. At
            // half size that is pixel (840, 400) of the 960 x 540 picture.
            int knobX = (int)((Screen.LongSide - 240) * scale), knobY = (int)(image.Height - 280 * scale);
            Assert.True(image.MeanLuma(knobX - 10, knobY - 10, 20, 20) > 120, "no aiming pad knob at " + knobX + ", " + knobY);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [SkippableFact]
    public void The_very_first_frame_is_drawn_whole()
    {
        SkipWithoutWindow();
        var shot = Path.Combine(Path.GetTempPath(), "lantern-first-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var result = GameProcess.RunInWindow("--frames", "1", "--screenshot", shot);
            Assert.True(result.ExitCode == 0, "exit " + result.ExitCode + "\n" + result.Output + result.Errors);
            var image = PngImage.Read(shot);

            // The title's ground is a dim blue all over: a row of pure black is a row never drawn.
            int blankRows = 0;
            // A one-pixel-high strip averages exactly 0 just when each pixel in it is black, so a
            // single lit pixel clears the row.
            for (int y = 0; y < image.Height; y++)
                if (image.MeanLuma(0, y, image.Width, 1) == 0f) blankRows++;
            Assert.True(blankRows == 0, blankRows + " of " + image.Height + " rows were never drawn");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        SkipWithoutWindow();
        // GetTempFileName creates a real file, and a path that goes through a file as if it were a
        // folder cannot be written, whatever rights the user has.
        var notAFolder = Path.GetTempFileName();
        try
        {
            var result = GameProcess.RunInWindow("--frames", "5", "--screenshot", Path.Combine(notAFolder, "shot.png"));

            Assert.Equal(1, result.ExitCode);
            Assert.Contains("[error] Screenshot not written, " + Path.Combine(notAFolder, "shot.png"), result.Output);
        }
        finally
        {
            File.Delete(notAFolder);
        }
    }

    internal static void SkipWithoutWindow()
    {
        // WhyNoWindow gives null when a window can be opened; otherwise its text becomes the
        // reason shown for the skip.
        var noWindow = GameProcess.WhyNoWindow();
        Skip.If(noWindow != null, noWindow);
    }

    private static (int Left, int Top, int Right, int Bottom) ToWindow(PngImage image, Rect virtualBox)
    {
        // The default window shows the virtual screen at exactly half size, with no bars.
        float scale = image.Height / (float)Screen.LongSide;
        // Virtual y grows upwards and image y downwards, so yMax gives the top edge and yMin the
        // bottom. At half size a box reaching up to 400 starts at row 960 - 200 = 760.
        return ((int)(virtualBox.xMin * scale), (int)(image.Height - virtualBox.yMax * scale),
                (int)(virtualBox.xMax * scale), (int)(image.Height - virtualBox.yMin * scale));
    }

    /// <summary>Mean brightness of a square around a world point, as the default window shows it.</summary>
    private static float MeanLumaAround(PngImage image, Vector2 world, float halfSizeUnits)
    {
        // The default camera: orthographic size 5 at the origin.
        float pixelsPerUnit = image.Height / (2f * Camera.DefaultOrthographicSize);
        // The world origin is the middle of the picture. A view 10 units high over 960 pixels
        // gives 96 pixels a unit, so a half size of 0.4 becomes 38 pixels after the cast.
        int x = (int)(image.Width / 2f + world.X * pixelsPerUnit);
        int y = (int)(image.Height / 2f - world.Y * pixelsPerUnit);
        int half = (int)(halfSizeUnits * pixelsPerUnit);
        return image.MeanLuma(x - half, y - half, half * 2, half * 2);
    }
}

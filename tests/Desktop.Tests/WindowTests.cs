using System.Numerics;
using Engine;
using Game.scenes;

namespace Desktop.Tests;

/// <summary>The real game in a real window (a virtual display where there is none), judged by its screenshot.</summary>
public class WindowTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "lantern-window-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        File.Delete(_shot);
        GC.SuppressFinalize(this);
    }

    [SkippableFact]
    public void Showcase_is_dark_where_no_light_reaches_and_bright_under_its_lights()
    {
        var image = RunShowcase();

        Assert.Equal((540, 960), (image.Width, image.Height));
        float bright = MeanLumaAround(image, ShowcaseScene.BrightLight, 0.4f);
        float dim = MeanLumaAround(image, ShowcaseScene.DimLight, 0.4f);
        float dark = MeanLumaAround(image, new Vector2(-2.2f, -4f), 0.4f);
        Assert.True(dark < 15, "unlit ground should be near black, mean luma " + dark);
        Assert.True(bright > dark + 50, $"lit ground {bright} should be far brighter than the dark {dark}");
        Assert.True(dim > dark + 15 && dim < bright, $"the weak light {dim} should fall between the dark {dark} and the strong light {bright}");
    }

    private PngImage RunShowcase()
    {
        var noWindow = GameProcess.WhyNoWindow();
        Skip.If(noWindow != null, noWindow);
        var result = GameProcess.RunInWindow("--frames", "120", "--seed", "3", "--screenshot", _shot);
        Assert.True(result.ExitCode == 0, "exit " + result.ExitCode + "\n" + result.Output + result.Errors);
        Assert.DoesNotContain("[error]", result.Output);
        return PngImage.Read(_shot);
    }

    /// <summary>Mean brightness of a square around a world point, as the default window shows it.</summary>
    private static float MeanLumaAround(PngImage image, Vector2 world, float halfSizeUnits)
    {
        // The default camera: orthographic size 5 at the origin, the virtual screen letterboxed to the window exactly.
        float pixelsPerUnit = image.Height / (2f * Camera.DefaultOrthographicSize);
        int x = (int)(image.Width / 2f + world.X * pixelsPerUnit);
        int y = (int)(image.Height / 2f - world.Y * pixelsPerUnit);
        int half = (int)(halfSizeUnits * pixelsPerUnit);
        return image.MeanLuma(x - half, y - half, half * 2, half * 2);
    }
}

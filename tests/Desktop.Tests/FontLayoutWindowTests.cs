using System.Diagnostics;
using Game.scenes;

namespace Desktop.Tests;

/// <summary>
/// The game in a window on a machine whose fonts sit where another distribution keeps them, with
/// no fontconfig to ask and no shipped faces to stand in front of them (the system's are then read
/// at once), and on one with no fonts but the shipped ones: a private mount namespace lays the
/// fonts out so and hides fc-match.
/// </summary>
public class FontLayoutWindowTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string MicroHei = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    // Then the shipped faces too, so the game reads the system's at once: mount EMPTY over SHIPPED.
    private const string HideTheShippedFaces = "set -e; mount --bind \"$1\" \"$2\"; shift 2; ";

    private const string HideTheSystemFonts =
        "set -e; layout=$1; shift; mount --bind \"$layout\" /usr/share/fonts; " +
        "if [ -e /usr/bin/fc-match ]; then mount --bind /bin/false /usr/bin/fc-match; fi; exec \"$@\"";

    [SkippableTheory]
    // Fedora, with Noto Sans CJK: a collection of CFF faces whose first face is the Japanese one.
    [InlineData("dejavu-sans-fonts/DejaVuSans.ttf", "google-noto-sans-cjk-fonts/NotoSansCJK-Regular.ttc", NotoCjk)]
    // Arch, with WenQuanYi Micro Hei: a TrueType collection.
    [InlineData("TTF/DejaVuSans.ttf", "wenquanyi/wqy-microhei/wqy-microhei.ttc", MicroHei)]
    public void Mixed_text_is_drawn_with_fonts_only_in_another_layout(string latinPlace, string chinesePlace, string chineseSource)
    {
        WindowTests.SkipWithoutWindow();
        Skip.IfNot(File.Exists(DejaVu) && File.Exists(chineseSource), "needs fonts-dejavu-core, fonts-noto-cjk and fonts-wqy-microhei");
        Skip.IfNot(CanMakeMountNamespace(), "needs a private mount namespace (root and unshare)");
        var layout = Directory.CreateTempSubdirectory("lantern-font-layout-").FullName;
        var shot = Path.Combine(layout, "shot.png");
        try
        {
            Place(DejaVu, Path.Combine(layout, latinPlace));
            Place(chineseSource, Path.Combine(layout, chinesePlace));

            var empty = Directory.CreateDirectory(Path.Combine(layout, "empty")).FullName;
            var shipped = Path.Combine(Path.GetDirectoryName(GameProcess.Executable)!, "Fonts");

            var result = GameProcess.RunInWindowUnder(["unshare", "-m", "sh", "-c", HideTheShippedFaces + HideTheSystemFonts, "sh", empty, shipped, layout],
                "--scene", ShowcaseScene.Name, "--frames", "30", "--portrait", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, "exit " + result.ExitCode + "\n" + result.Output + result.Errors);
            Assert.DoesNotContain("font found", result.Output);
            Assert.Contains("[info] Fonts: /usr/share/fonts/" + latinPlace + ", /usr/share/fonts/" + chinesePlace + "\n", result.Output);
            WindowTests.AssertCaptionDrawnInFull(PngImage.Read(shot));
        }
        finally
        {
            Directory.Delete(layout, recursive: true);
        }
    }

    [SkippableFact]
    public void With_every_system_font_hidden_the_shipped_faces_draw_the_mixed_text()
    {
        WindowTests.SkipWithoutWindow();
        Skip.IfNot(CanMakeMountNamespace(), "needs a private mount namespace (root and unshare)");
        var empty = Directory.CreateTempSubdirectory("lantern-no-fonts-").FullName;
        var shot = Path.Combine(Path.GetTempPath(), "lantern-no-fonts-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var result = GameProcess.RunInWindowUnder(["unshare", "-m", "sh", "-c", HideTheSystemFonts, "sh", empty],
                "--scene", ShowcaseScene.Name, "--frames", "30", "--portrait", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, "exit " + result.ExitCode + "\n" + result.Output + result.Errors);
            Assert.DoesNotContain("[warn]", result.Output.Replace("[warn] No audio device", ""));
            var fonts = Assert.Single(result.Output.Split('\n'), line => line.StartsWith("[info] Fonts: "));
            Assert.Equal(2, fonts.Split(", ").Length);
            Assert.All(fonts["[info] Fonts: ".Length..].Split(", "), path => Assert.Contains("/Fonts/", path));
            WindowTests.AssertCaptionDrawnInFull(PngImage.Read(shot));
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
            File.Delete(shot);
        }
    }

    private static void Place(string source, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(source, target);
    }

    private static bool CanMakeMountNamespace()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("unshare", "-m true") { RedirectStandardError = true, UseShellExecute = false })!;
            probe.WaitForExit(10_000);
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/*
 * Checks which system fonts are tried on each platform and what is said when none is usable.
 * SystemFontPaths.For takes the platform, the Windows font folder and a fontconfig query as
 * arguments, so the tests can imitate any system. Its face list goes through FontCandidates.Find
 * to FontFaces.Choose, which loads the usable ones and logs the platform's advice if needed. The
 * engine's log is shared by the whole process, so it is cleared before and after each test.
 */
using Desktop.Fonts;
using Engine;

namespace Desktop.Tests;

public class SystemFontPathsTests : IDisposable
{
    private const string DejaVu = SystemFontPaths.DebianLatinFace;
    private const string MicroHei = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    /// <summary>
    /// The tests count log entries, so lines left by an earlier test class would break them.
    /// </summary>
    public SystemFontPathsTests() => Log.Clear();

    public void Dispose()
    {
        Log.Clear();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(FontPlatform.Windows, "/fake/Windows/Fonts/segoeui.ttf", "/fake/Windows/Fonts/arial.ttf", "/fake/Windows/Fonts/msyh.ttc", "/fake/Windows/Fonts/Deng.ttf", "/fake/Windows/Fonts/simsun.ttc")]
    [InlineData(FontPlatform.MacOS, "/System/Library/Fonts/Helvetica.ttc", "/System/Library/Fonts/SFNS.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/PingFang.ttc", "/System/Library/Fonts/STHeiti Light.ttc")]
    [InlineData(FontPlatform.Linux, "/fc/latin.ttf", "/fc/chinese.ttc", DejaVu, "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", "/usr/share/fonts/google-noto-sans-cjk-fonts/NotoSansCJK-Regular.ttc", "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc")]
    public void Each_system_lists_its_own_faces_latin_first_in_the_order_given(FontPlatform platform, params string[] inOrder)
    {
        var faces = SystemFontPaths.For(platform, "/fake/Windows/Fonts", () => ["/fc/latin.ttf", "/fc/chinese.ttc"]).Faces.ToList();

        var positions = inOrder.Select(path => faces.IndexOf(path)).ToList();
        // IndexOf gives -1 for a path not in the list. This must be checked first, since a leading
        // -1 would still count as ascending order below.
        Assert.DoesNotContain(-1, positions);
        // Sorted positions equal to the unsorted ones mean the paths come in the given order;
        // other faces may stand between them.
        Assert.Equal(positions.Order(), positions);
        // The Windows folder must come from the argument, so no path may have a drive written into
        // it.
        Assert.All(faces, path => Assert.DoesNotContain("C:", path));
    }

    [SkippableFact]
    public void Windows_faces_come_from_the_folder_the_system_reports()
    {
        // Real font files are needed because the faces are actually loaded; without them the test
        // is reported as skipped, not failed.
        Skip.IfNot(File.Exists(DejaVu) && File.Exists(MicroHei), "needs fonts-dejavu-core and fonts-wqy-microhei");
        var folder = Directory.CreateTempSubdirectory("lantern-windows-fonts-").FullName;
        try
        {
            File.Copy(DejaVu, Path.Combine(folder, "arial.ttf"));
            File.Copy(MicroHei, Path.Combine(folder, "simsun.ttc"));
            // The query throws, so merely calling it on Windows fails the test.
            var system = SystemFontPaths.For(FontPlatform.Windows, folder, () => throw new InvalidOperationException("no fontconfig on Windows"));

            var chain = FontFaces.Choose(FontCandidates.Find([], null, [], system.Faces), system.Advice);

            // Two fonts under the expected Windows names are enough: Latin first, then Chinese,
            // and nothing logged.
            Assert.Equal([Path.Combine(folder, "arial.ttf"), Path.Combine(folder, "simsun.ttc")], chain.Select(face => face.Path));
            Assert.Empty(Log.Entries);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(FontPlatform.Windows, "Segoe UI", "Microsoft YaHei")]
    [InlineData(FontPlatform.MacOS, "PingFang", "Font Book")]
    [InlineData(FontPlatform.Linux, "fc-match", "google-noto-sans-cjk-fonts")]
    public void Nothing_found_costs_one_line_naming_what_was_tried_and_what_to_install(FontPlatform platform, string tried, string install)
    {
        // Both fontconfig answers are null, as when it finds no match.
        var system = SystemFontPaths.For(platform, "/no/such/fonts", () => [null, null]);

        // The prefix turns every candidate into a path that does not exist, so fonts installed on
        // the test machine cannot be picked up.
        var chain = FontFaces.Choose(FontCandidates.Find([], null, [], system.Faces.Select(path => "/no/such" + path)), system.Advice);

        Assert.Empty(chain);
        // Many paths were tried, yet only one entry may be logged for all of them.
        var warning = Assert.Single(Log.Entries);
        Assert.StartsWith("No font found: texts will not be drawn.", warning.Message);
        Assert.Contains(tried, warning.Message);
        Assert.Contains(install, warning.Message);
        Assert.Contains("--font PATH", warning.Message);
    }
}

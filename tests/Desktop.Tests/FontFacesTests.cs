/*
 * Checks how FontFaces.Choose turns an ordered list of candidates into a chain of faces, and how
 * FontCandidates.Find builds such a list. Choose leaves out what it cannot use and reports
 * problems in the static Log, so most tests look at both the chosen paths and the log, which is
 * cleared around each test. Tests that need installed fonts are skipped where those are missing.
 */
using Desktop.Fonts;
using Engine;

namespace Desktop.Tests;

public class FontFacesTests : IDisposable
{
    private const string DejaVu = SystemFontPaths.DebianLatinFace;
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
    private const string MicroHei = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    /// <summary>
    /// Asked for by platform and not taken from the running machine, so Choose gets the same advice
    /// wherever the tests run.
    /// </summary>
    private static readonly string LinuxAdvice = SystemFontPaths.For(FontPlatform.Linux, null, () => []).Advice;

    public FontFacesTests() => Log.Clear();

    public void Dispose()
    {
        Log.Clear();
        GC.SuppressFinalize(this);
    }

    [SkippableFact]
    public void Chain_is_the_latin_face_then_the_first_chinese_one()
    {
        // Droid's file is not required here: MicroHei already covers Chinese, so the chain is
        // complete before Droid's turn.
        Skip.IfNot(File.Exists(DejaVu) && File.Exists(MicroHei), "needs fonts-dejavu-core and fonts-wqy-microhei");

        var chain = FontFaces.Choose([new(DejaVu, false), new(MicroHei, false), new(Droid, false)], LinuxAdvice);

        Assert.Equal([DejaVu, MicroHei], chain.Select(face => face.Path));
        Assert.Empty(Log.Entries);
    }

    [SkippableFact]
    public void Named_fonts_come_first_and_a_missing_one_is_reported()
    {
        Skip.IfNot(File.Exists(DejaVu) && File.Exists(Droid), "needs fonts-dejavu-core and fonts-droid-fallback");
        var missing = Path.Combine(Path.GetTempPath(), "no-such-font.ttf");

        var chain = FontFaces.Choose([new(missing, true), new(Droid, true), new(DejaVu, false), new(MicroHei, false)], LinuxAdvice);

        // Droid's fallback face has no Latin letters, so the Latin face still joins; the second Chinese one is not needed.
        Assert.Equal([Droid, DejaVu], chain.Select(face => face.Path));
        // MicroHei may be absent on this machine, yet the log must hold this one entry and no
        // other.
        var warning = Assert.Single(Log.Entries);
        Assert.Equal(new LogEntry(LogLevel.Warning, "Font not found: " + missing), warning);
    }

    [SkippableFact]
    public void The_shipped_faces_count_toward_both_scripts_so_no_system_face_joins_them()
    {
        Skip.IfNot(File.Exists(DejaVu), "needs fonts-dejavu-core");
        // Full paths are taken first so that the candidates' paths can be compared with the
        // chain's as plain strings.
        var shipped = FontChain.Shipped().Select(path => new FontCandidate(Path.GetFullPath(path), false, Shipped: true)).ToList();

        var chain = FontFaces.Choose([.. shipped, new(DejaVu, false)], LinuxAdvice);

        Assert.Equal(shipped.Select(candidate => candidate.Path), chain.Select(face => face.Path));
        Assert.Empty(Log.Entries);
    }

    [SkippableFact]
    public void Without_a_chinese_face_one_warning_names_the_package()
    {
        Skip.IfNot(File.Exists(DejaVu), "needs fonts-dejavu-core");

        // A missing script does not empty the chain: the Latin face is still returned, and the
        // warning tells what to install.
        var chain = FontFaces.Choose([new(DejaVu, false)], LinuxAdvice);

        Assert.Single(chain);
        var warning = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(FontFaces.ChinesePackage, warning.Message);
    }

    [Theory]
    [InlineData("a note")]
    [InlineData("a table past the end")]
    [InlineData("a collection cut short")]
    public void A_file_that_is_no_font_is_skipped_with_a_warning(string content)
    {
        var file = Path.Combine(Path.GetTempPath(), "lantern-not-a-font.ttf");
        File.WriteAllBytes(file, content switch
        {
            "a note" => System.Text.Encoding.UTF8.GetBytes("this is a note, not a font"),
            // A font's directory naming one table a kilobyte beyond its 28 bytes.
            "a table past the end" => [0, 1, 0, 0, 0, 1, 0, 16, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 4, 0, 0, 0, 0, 10],
            _ => [(byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0],
        });
        try
        {
            // The bad file is the only candidate, so two warnings are due: one for the skipped
            // file and one for the chain left empty.
            var chain = FontFaces.Choose([new(file, true)], LinuxAdvice);

            Assert.Empty(chain);
            Assert.Contains(Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Font skipped, " + file));
            Assert.Contains(Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("No font found"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("a pipe")]
    public void A_device_or_a_pipe_named_as_a_font_is_skipped_at_once_never_read_without_end(string path)
    {
        var folder = Directory.CreateTempSubdirectory("lantern-fonts").FullName;
        try
        {
            if (path == "a pipe")
            {
                path = Path.Combine(folder, "font.ttf");
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
                // The pipe must exist before Choose runs, or the path could be refused as missing
                // and not for its kind.
                mkfifo.WaitForExit();
            }

            // Opening a pipe that has no writer blocks, and /dev/zero has no end, so a loader that
            // read before checking the kind of file would hang here.
            Assert.Empty(FontFaces.Choose([new(path, true)], LinuxAdvice));
            Assert.Contains(Log.Entries, entry => entry.Message.StartsWith("Font skipped, " + path) && entry.Message.Contains("not a plain file"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Candidates_run_from_the_player_to_the_machine_without_repeats()
    {
        // The second argument is split at its colons: /b/second.ttc is kept, the blank entry
        // dropped, and /a/first.ttf is a repeat. /b/second.ttc comes again among the system's
        // paths and keeps its earlier place, so six paths and a blank leave four.
        var found = FontCandidates.Find(["/a/first.ttf"], "/b/second.ttc: :/a/first.ttf", [], ["/c/system.ttf", "/b/second.ttc", "/d/other.ttc"]);

        Assert.Equal(["/a/first.ttf", "/b/second.ttc", "/c/system.ttf", "/d/other.ttc"], found.Select(candidate => candidate.Path));
        // The first mention also decides Named: /b/second.ttc stays named although the system's
        // list holds it too.
        Assert.Equal([true, true, false, false], found.Select(candidate => candidate.Named));
    }
}

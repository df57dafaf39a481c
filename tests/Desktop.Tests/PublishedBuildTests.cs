/*
 * Publishes the game as a self-contained linux-x64 build into one temporary folder and runs it
 * with another as its working folder, to show that it needs neither the source tree nor installed
 * ICU libraries. Where the system allows it, the run happens in a mount namespace of its own in
 * which HideIcu covers those libraries. Run starts each of the commands involved and returns its
 * exit code with its output.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>The build a player downloads: published self-contained, then run from somewhere else.</summary>
public class PublishedBuildTests
{
    /// <summary>Lays an empty file over every ICU library, as on a system that has none, then runs the command.</summary>
    private const string HideIcu =
        "for f in /usr/lib/*/libicu*.so* /lib/*/libicu*.so* /usr/lib/libicu*.so*; do [ -e \"$f\" ] && mount --bind /dev/null \"$f\"; done; exec \"$@\"";

    [SkippableFact]
    public void The_published_linux_build_runs_from_another_working_folder_without_icu()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && RuntimeInformation.OSArchitecture == Architecture.X64, "publishes the linux-x64 build");
        var root = GameProcess.RepositoryRoot;
        var output = Directory.CreateTempSubdirectory("lantern-published-").FullName;
        var elsewhere = Directory.CreateTempSubdirectory("lantern-elsewhere-").FullName;
        try
        {
            var publish = Run("dotnet", root, "publish", Path.Combine(root, "src", "Desktop"), "-c", "Release", "-r", "linux-x64",
                "--self-contained", "-p:PublishSingleFile=true", "-p:DebugType=none", "-o", output);
            Assert.True(publish.ExitCode == 0, publish.Output);

            var game = Path.Combine(output, "LanternNight");
            // The "sh" after HideIcu becomes $0, so "$@" is the game and its options. The mounts
            // exist only in the namespace made by unshare -m, and exec makes the exit code the
            // game's own. Without that right the game runs directly, with any installed ICU in
            // view.
            var run = CanHideLibraries()
                ? Run("unshare", elsewhere, "-m", "sh", "-c", HideIcu, "sh", game, "--headless", "--frames", "120")
                : Run(game, elsewhere, "--headless", "--frames", "120");

            Assert.True(run.ExitCode == 0, run.Output);
            Assert.DoesNotContain("[error]", run.Output);
            Assert.True(File.Exists(Path.Combine(output, "Fonts", "DroidSansFallback-LICENSE.txt")), "the fonts' licences travel with them");
        }
        finally
        {
            Directory.Delete(output, recursive: true);
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    /// <summary>
    /// Making a mount namespace takes privileges that many accounts and containers lack, so it is
    /// tried first with a command that does nothing.
    /// </summary>
    private static bool CanHideLibraries() => Run("unshare", Path.GetTempPath(), "-m", "true").ExitCode == 0;

    private static (int ExitCode, string Output) Run(string program, string folder, params string[] args)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The player's own settings and saved run stay out of a test's reach.
        start.Environment["LANTERN_CONFIG_DIR"] = folder;
        start.Environment["LANTERN_DATA_DIR"] = folder;
        start.Environment["LANTERN_LOG_DIR"] = folder;
        using var process = Process.Start(start)!;
        // Both pipes are drained while the program runs; a full one would block it, and the wait
        // below would last until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // Ten minutes, since the same method also runs the publish, which has to compile the game.
        if (!process.WaitForExit(600_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(program + " did not finish");
        }
        // Standard error is appended to the output, so the search for "[error]" covers both
        // streams.
        return (process.ExitCode, output.Result + errors.Result);
    }
}

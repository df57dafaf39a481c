using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The built game executable, run as a player would run it.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The LanternNight.dll built beside the tests' own configuration.</summary>
    public static string Executable
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            // Tests run from tests/Desktop.Tests/bin/<configuration>/<framework>/.
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            return Path.Combine(RepositoryRoot, "src", "Desktop", "bin", configuration, framework, "LanternNight.dll");
        }
    }

    public static string RepositoryRoot
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root != null && !File.Exists(Path.Combine(root.FullName, "LanternNight.slnx"))) root = root.Parent;
            return root?.FullName ?? throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Whether a window can open here: a display, or xvfb-run to make one.</summary>
    public static string? WhyNoWindow()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (FindOnPath("xvfb-run") != null) return null;
        return "no display and no xvfb-run (install the Debian packages xvfb and xauth)";
    }

    /// <summary>Runs the game with no display at all.</summary>
    public static Result RunWithoutDisplay(params string[] args) => Run(null, [Executable, .. args], withoutDisplay: true);

    /// <summary>Runs the game with no display, keeping its settings and saves in <paramref name="userFolder"/>.</summary>
    public static Result RunWithoutDisplayKeepingIn(string userFolder, params string[] args) =>
        Run(null, [Executable, .. args], withoutDisplay: true, userFolder);

    /// <summary>Runs a copy of the game, elsewhere than where it was built, with no display.</summary>
    public static Result RunCopyWithoutDisplay(string executable, params string[] args) => Run(null, [executable, .. args], withoutDisplay: true);

    /// <summary>Runs the game in a window, under xvfb-run when there is no display.</summary>
    public static Result RunInWindow(params string[] args) => RunInWindowKeepingIn(null, args);

    /// <summary>Runs the game in a window, keeping its settings and saves in <paramref name="userFolder"/> (a fresh one when null).</summary>
    public static Result RunInWindowKeepingIn(string? userFolder, params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return RunUnderVirtualDisplay(["dotnet", Executable, .. args], userFolder);
        return Run(null, [Executable, .. args], withoutDisplay: false, userFolder);
    }

    /// <summary>Runs the game in a window with its command put after these words, e.g. to run it in a namespace of its own.</summary>
    public static Result RunInWindowUnder(string[] prefix, params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return RunUnderVirtualDisplay([.. prefix, "dotnet", Executable, .. args]);
        return Run(prefix[0], [.. prefix[1..], "dotnet", Executable, .. args], withoutDisplay: false);
    }

    /// <summary>
    /// xvfb-run with an authority file of our own: left to make its own temporary folder, it now
    /// and then fails to remove it when many runs end together, and reports exit 5 in place of the game's.
    /// </summary>
    private static Result RunUnderVirtualDisplay(string[] command, string? userFolder = null)
    {
        var authority = Path.Combine(Path.GetTempPath(), "lantern-xauth-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Run(FindOnPath("xvfb-run"), ["-a", "-f", authority, "-s", "-screen 0 1280x1024x24", .. command], withoutDisplay: false, userFolder);
        }
        finally
        {
            File.Delete(authority);
        }
    }

    /// <summary>
    /// Every run keeps its settings and saves in a folder of its own (a fresh one unless the test
    /// gives one), never in the player's.
    /// </summary>
    private static Result Run(string? wrapper, string[] args, bool withoutDisplay, string? userFolder = null)
    {
        var folder = userFolder ?? Directory.CreateTempSubdirectory("lantern-user").FullName;
        try
        {
            return RunKeepingIn(folder, wrapper, args, withoutDisplay);
        }
        finally
        {
            if (userFolder == null) Directory.Delete(folder, recursive: true);
        }
    }

    private static Result RunKeepingIn(string userFolder, string? wrapper, string[] args, bool withoutDisplay)
    {
        var start = new ProcessStartInfo(wrapper ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["LANTERN_CONFIG_DIR"] = userFolder;
        start.Environment["LANTERN_DATA_DIR"] = userFolder;
        start.Environment["LANTERN_LOG_DIR"] = userFolder;
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish: " + string.Join(' ', args));
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

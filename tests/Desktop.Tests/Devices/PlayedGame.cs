/*
 * Starts the game and a private X display as child processes, then drives the game through two
 * channels: xdotool commands, and lines appended to a hook file. Replies come back as the game's
 * standard output and error, which reader threads add to one list of lines under a lock. Waiting
 * methods sleep on that lock, rescan the list when woken, and throw with the last lines heard if
 * time runs out or the game exits. Start must come first, and Dispose ends both processes and
 * deletes the temporary folder that holds the hook file, config and data.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests.Devices;

/// <summary>
/// The built game in a window on a virtual display of its own, played through its real devices:
/// keys and the mouse as X events (xdotool), a gamepad as an SDL virtual controller that the
/// Debug build's test hook attaches. What the game says in its "probe" lines is what the test
/// sees, as a player would see the screen.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    /// <summary>
    /// Parse reads these groups by number, so a field added or moved here must be matched there.
    /// Lines that answer a hook command lack these fields and do not count as states.
    /// </summary>
    private static readonly Regex State = new(@"probe scene=(\S+) top=(\S+) focus=(\S+) paused=(\S+) clock=(\S+) device=(\S+)");

    private readonly Process _display;
    private readonly Process _game;
    private readonly string _displayName;
    private readonly string _hook;
    /// <summary>
    /// Only ever appended to, so an index taken with Count stays valid later. Each access holds
    /// _gate, because the output readers add lines from other threads.
    /// </summary>
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public string Folder { get; }

    public sealed record Probe(string Scene, string Top, string Focus, bool Paused, bool Running, string Device);

    private PlayedGame(string folder, Process display, string displayName, Process game, string hook)
    {
        Folder = folder;
        _display = display;
        _displayName = displayName;
        _game = game;
        _hook = hook;
    }

    /// <summary>Why the machine cannot play it: no virtual display or no xdotool.</summary>
    public static string? WhyNot() =>
        GameProcess.FindOnPath("Xvfb") == null ? "no Xvfb" : GameProcess.FindOnPath("xdotool") == null ? "no xdotool (Debian package xdotool)" : null;

    public static PlayedGame Start(params string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("lantern-played-").FullName;
        var (display, name) = StartDisplay(folder);
        var hook = Path.Combine(folder, "hook.txt");
        // The empty file is in place before the game is given its path; Hook then only appends to
        // it.
        File.WriteAllText(hook, "");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var word in (string[])[GameProcess.Executable, "--mute", .. args]) info.ArgumentList.Add(word);
        info.Environment["DISPLAY"] = name;
        info.Environment["LANTERN_TEST_HOOK"] = hook;
        info.Environment["LANTERN_CONFIG_DIR"] = Path.Combine(folder, "config");
        info.Environment["LANTERN_DATA_DIR"] = Path.Combine(folder, "data");
        // Whatever the game writes under the home directory also lands in the temporary folder,
        // away from the user's own files.
        info.Environment["HOME"] = folder;
        var game = Process.Start(info)!;
        var played = new PlayedGame(folder, display, name, game, hook);
        // Both handlers are attached before reading begins, so no early line is lost.
        game.OutputDataReceived += (_, e) => played.Heard(e.Data);
        game.ErrorDataReceived += (_, e) => played.Heard(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        played.WaitFor(line => line.StartsWith("[info] probe scene=Title", StringComparison.Ordinal), 60, "the title");
        return played;
    }

    /// <summary>Everything the game has said so far.</summary>
    public string Output
    {
        get { lock (_gate) return string.Join("\n", _lines); }
    }

    public Probe Now
    {
        get
        {
            // Searches from the newest line back, stepping over log lines and hook answers to the
            // last reported state.
            lock (_gate)
                for (int i = _lines.Count - 1; i >= 0; i--)
                    if (Parse(_lines[i]) is Probe probe) return probe;
            throw new InvalidOperationException("the game has reported nothing yet");
        }
    }

    /// <summary>A line for the test hook to run on the game's next frame.</summary>
    public void Hook(string command) => File.AppendAllText(_hook, command + "\n");

    /// <summary>Waits until the game's state is as <paramref name="wanted"/> says, and returns it.</summary>
    public Probe WaitUntil(Func<Probe, bool> wanted, double seconds, string what)
    {
        // With onlyLatest, a state the game has already left does not satisfy the wait.
        var line = WaitFor(line => Parse(line) is Probe probe && wanted(probe), seconds, what, onlyLatest: true);
        return Parse(line)!;
    }

    /// <summary>Asks the hook <paramref name="command"/> and returns the words of its answer after <paramref name="answer"/>.</summary>
    public string[] Ask(string command, string answer)
    {
        // Counted before the command is sent, so an identical answer to an earlier question is not
        // taken for this one.
        int before = Count();
        Hook(command);
        var line = WaitFor(line => line.StartsWith("[info] probe " + answer + " ", StringComparison.Ordinal), 10, command, from: before);
        // For the answer "at Start", the line "[info] probe at Start 120 80" gives "120" and "80".
        return line.Substring(("[info] probe " + answer + " ").Length).Split(' ');
    }

    /// <summary>The centre of the shown object named <paramref name="name"/>, in screen pixels of the display.</summary>
    public (int X, int Y) Where(string name) => TryWhere(name) ?? throw new Xunit.Sdk.XunitException(name + " is not on the screen");

    public (int X, int Y)? TryWhere(string name)
    {
        // The answer is relative to the window, so the window's origin is added: 120 80 in a
        // window at 10,20 becomes (130, 100).
        var words = Ask("where " + name, "at " + name);
        if (words.Length != 2 || words[0] == "none") return null;
        var (left, top) = WindowOrigin();
        return (left + int.Parse(words[0], CultureInfo.InvariantCulture), top + int.Parse(words[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The way from the walker to what the night's arrow points at, or none.</summary>
    public (float X, float Y)? Steer()
    {
        var words = Ask("steer", "steer");
        if (words[0] == "none") return null;
        return (float.Parse(words[0], CultureInfo.InvariantCulture), float.Parse(words[1], CultureInfo.InvariantCulture));
    }

    /// <summary>A key pressed for a tenth of a second: shorter, and the game's once-a-frame read could miss it.</summary>
    public void Key(string key)
    {
        X("keydown", key);
        Thread.Sleep(100);
        X("keyup", key);
        Thread.Sleep(150);
    }

    /// <summary>
    /// Returns only once xdotool has exited, so successive calls reach the display in order. Output
    /// is drained before the wait, since a full pipe would block the child.
    /// </summary>
    public void X(params string[] words)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var word in words) info.ArgumentList.Add(word);
        info.Environment["DISPLAY"] = _displayName;
        using var run = Process.Start(info)!;
        run.StandardOutput.ReadToEnd();
        run.WaitForExit();
    }

    public void Click(string name)
    {
        var (x, y) = Where(name);
        ClickAt(x, y);
    }

    public void ClickAt(int x, int y)
    {
        // The pointer arrives first and rests, then the button is held for 100 ms, so that a game
        // reading input once a frame can see the hover and the press separately.
        X("mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(80);
        X("mousedown", "1");
        Thread.Sleep(100);
        X("mouseup", "1");
        Thread.Sleep(150);
    }

    public void Dispose()
    {
        // The game goes first, while its display is still up.
        foreach (var process in new[] { _game, _display })
        {
            // The process can exit between the check and the kill, and Kill may then throw this
            // exception.
            try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
            catch (InvalidOperationException) { }
            process.WaitForExit(5000);
            process.Dispose();
        }
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private (int Left, int Top) WindowOrigin()
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        // The display is the game's alone: its one shown window is the game's.
        foreach (var word in new[] { "search", "--onlyvisible", "--name", ".", "getwindowgeometry" })
            info.ArgumentList.Add(word);
        info.Environment["DISPLAY"] = _displayName;
        using var run = Process.Start(info)!;
        var text = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        var place = Regex.Match(text, @"Position: (\d+),(\d+)");
        // When no position is printed the origin is taken as (0, 0), which leaves window
        // coordinates unchanged.
        return place.Success ? (int.Parse(place.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(place.Groups[2].Value, CultureInfo.InvariantCulture)) : (0, 0);
    }

    private static (Process, string) StartDisplay(string folder)
    {
        // Starts at a random number from 60 to 259 and counts up, which makes clashes between
        // simultaneous runs less likely.
        for (int number = 60 + Random.Shared.Next(200); ; number++)
        {
            if (File.Exists("/tmp/.X" + number + "-lock")) continue;
            var name = ":" + number.ToString(CultureInfo.InvariantCulture);
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var word in new[] { name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(word);
            var display = Process.Start(info)!;
            // Output is read and discarded so that a full pipe cannot stall the server.
            display.BeginErrorReadLine();
            display.BeginOutputReadLine();
            // Gives the server about 5 seconds (50 waits of 100 ms) to create its socket. If it
            // exits early, for instance because another server took the number, the next number is
            // tried.
            for (int wait = 0; wait < 50 && !display.HasExited; wait++)
            {
                if (File.Exists("/tmp/.X11-unix/X" + number)) return (display, name);
                Thread.Sleep(100);
            }
            if (!display.HasExited) display.Kill();
        }
    }

    private void Heard(string? line)
    {
        // A null marks the end of the stream, not a line.
        if (line == null) return;
        lock (_gate)
        {
            _lines.Add(line);
            Monitor.PulseAll(_gate);
        }
    }

    private int Count()
    {
        lock (_gate) return _lines.Count;
    }

    private string WaitFor(Func<string, bool> wanted, double seconds, string what, int from = 0, bool onlyLatest = false)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        lock (_gate)
        {
            while (true)
            {
                if (onlyLatest)
                {
                    for (int i = _lines.Count - 1; i >= from; i--)
                        if (Parse(_lines[i]) != null) { if (wanted(_lines[i])) return _lines[i]; break; }
                }
                else
                {
                    for (int i = from; i < _lines.Count; i++)
                        if (wanted(_lines[i])) return _lines[i];
                }
                var left = until - DateTime.UtcNow;
                // Checked after the scan, so a matching line already heard still counts at the
                // deadline or after the game has exited.
                if (left <= TimeSpan.Zero || _game.HasExited)
                    throw new Xunit.Sdk.XunitException("waited in vain for " + what + "; the game said:\n" + string.Join("\n", _lines.TakeLast(25)));
                // Wait releases the lock, letting Heard add lines. The 200 ms cap makes the loop
                // notice an exited game even when no further line arrives.
                Monitor.Wait(_gate, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
            }
        }
    }

    private static Probe? Parse(string line)
    {
        var match = State.Match(line);
        if (!match.Success) return null;
        var g = match.Groups;
        return new Probe(g[1].Value, g[2].Value, g[3].Value, g[4].Value == "yes", g[5].Value == "running", g[6].Value);
    }
}

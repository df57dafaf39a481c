using System.Diagnostics;
using System.Globalization;

namespace Desktop.Window;

/// <summary>
/// What a window run cost, said in one line when it ends: updates run and frames drawn, the frame
/// rate and CPU time a frame once past the start, how long the first frame took to draw after
/// the process began, and the most memory the process held; then that most for each scene in
/// turn; then how evenly the frames came. The benchmark scripts read these lines, so keep their words.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames before the steady part: the first frames load pictures and glyphs.</summary>
    private const int SettlingFrames = 60;
    /// <summary>A frame this long after the one before is a hitch a player can see at 60 a second.</summary>
    private const double LateMilliseconds = 20.0;
    /// <summary>Two steps of the 60 fps cap: a frame this late stands in for one that was never drawn.</summary>
    private const double DroppedMilliseconds = 33.4;

    private readonly Stopwatch _clock = new();
    private double _firstFrameMilliseconds = -1;
    private TimeSpan _settledCpu;
    private double _settledSeconds;
    private int _updates, _draws;
    private readonly List<(string Scene, double Peak)> _scenePeaks = new();
    private string? _scene;
    private double _peakBefore;
    private TimeSpan _lastDrawnAt;
    private int _late, _dropped;
    private double _longestGap;

    public void Updated() => _updates++;

    /// <summary>Call at the end of each frame's drawing.</summary>
    public void Drawn()
    {
        _draws++;
        if (_draws == 1)
        {
            _firstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _clock.Start();
        }
        if (_draws == SettlingFrames)
        {
            _settledCpu = Process.GetCurrentProcess().TotalProcessorTime;
            _settledSeconds = _clock.Elapsed.TotalSeconds;
        }
        var now = _clock.Elapsed;
        if (_draws > SettlingFrames) CountGap((now - _lastDrawnAt).TotalMilliseconds);
        _lastDrawnAt = now;
    }

    /// <summary>
    /// Closes the scene before's peak and starts this one's. Call once a scene's start settles
    /// (the garbage of the scenes gone collected), so each peak is the scene's own.
    /// </summary>
    public void SceneBegan(string scene)
    {
        if (_scene != null && PeakMebibytes() is double peak)
        {
            _scenePeaks.Add((_scene, peak));
            _peakBefore = Math.Max(_peakBefore, peak);
            ResetPeak();
        }
        _scene = scene;
    }

    public string Summary()
    {
        var invariant = CultureInfo.InvariantCulture;
        var line = string.Format(invariant, "Frames: {0} updates, {1} drawn; first frame {2:F0} ms after start", _updates, _draws, _firstFrameMilliseconds);
        int steady = _draws - SettlingFrames;
        if (steady > 0)
        {
            double seconds = _clock.Elapsed.TotalSeconds - _settledSeconds;
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - _settledCpu).TotalMilliseconds;
            line += string.Format(invariant, "; {0:F1} fps and {1:F2} ms CPU a frame over the {2} frames after the first {3}",
                steady / seconds, cpu / steady, steady, SettlingFrames);
        }
        if (PeakMebibytes() is double peak) line += string.Format(invariant, "; peak memory {0:F0} MiB", Math.Max(_peakBefore, peak));
        return line;
    }

    /// <summary>"Frame gaps: 12 of 540 over 20 ms, 0 over 33.4 ms, longest 27.8 ms", once past the start.</summary>
    public string? Gaps()
    {
        int steady = _draws - SettlingFrames;
        if (steady <= 0) return null;
        return string.Format(CultureInfo.InvariantCulture, "Frame gaps: {0} of {1} over {2} ms, {3} over {4} ms, longest {5:F1} ms",
            _late, steady, LateMilliseconds, _dropped, DroppedMilliseconds, _longestGap);
    }

    /// <summary>"Memory by scene: Title 150, NightLevel 171, … MiB", or none before a second scene.</summary>
    public string? ScenePeaks()
    {
        if (_scenePeaks.Count == 0 || PeakMebibytes() is not double last) return null;
        var peaks = _scenePeaks.Append((Scene: _scene!, Peak: last)).Select(scene => scene.Scene + " " + scene.Peak.ToString("F0", CultureInfo.InvariantCulture));
        return "Memory by scene: " + string.Join(", ", peaks) + " MiB";
    }

    private void CountGap(double milliseconds)
    {
        if (milliseconds > LateMilliseconds) _late++;
        if (milliseconds > DroppedMilliseconds) _dropped++;
        _longestGap = Math.Max(_longestGap, milliseconds);
    }

    /// <summary>The most resident memory the process has held, where the system tells it.</summary>
    private static double? PeakMebibytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>Starts the process's peak again from what it holds now, where the system allows it.</summary>
    private static void ResetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

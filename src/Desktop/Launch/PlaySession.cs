using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.autoplay;
using Game.config;
using Game.scenes;

namespace Desktop.Launch;

/// <summary>
/// What drives a run's frames besides the devices, the same in the window and headless: the
/// autoplay or a replay reports the input instead of them, a recording notes it all, the state
/// hash is printed, a previewed script is watched. The host asks it before each frame for the
/// frame's seconds, tells it after each frame, and ends with <see cref="Finish"/>.
/// </summary>
public sealed class PlaySession
{
    /// <summary>The exit code of an autoplay that gave up: the run never reached its end by itself.</summary>
    public const int AutoplayStuck = 3;

    /// <summary>A whole run takes some ten minutes of game; one that takes three times that is stuck.</summary>
    public const double AutoplayGivesUpAfterSeconds = 1800;

    private readonly LaunchOptions _options;
    private readonly Autoplayer? _autoplayer;
    private readonly Replayer? _replayer;
    private readonly ScriptWatcher? _watcher;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private bool _gaveUp;

    public PlaySession(LaunchOptions options)
    {
        _options = options;
        if (options.Replay != null) _replayer = new Replayer(options.Replay);
        else if (options.Autoplay) _autoplayer = new Autoplayer(options.Seed ?? 0);
        if (options.Watch && options.Story is int story) _watcher = new ScriptWatcher(StoryPreviewScene.ScriptPath(story));
    }

    /// <summary>The devices report only when nobody else plays.</summary>
    public bool UsesDevices => _autoplayer == null && _replayer == null;

    /// <summary>
    /// Reports the next frame's input when the autoplay or a replay plays, and gives the seconds
    /// to run the frame for; none when the run is over (the recording ran out, the autoplay gave up).
    /// </summary>
    public float? BeforeFrame(double hostSeconds)
    {
        if (_replayer != null) return _replayer.Next(out float recorded) ? recorded : null;
        float seconds = EngineFrame.Clamp(hostSeconds);
        if (_autoplayer == null) return seconds;
        if (_options.Frames == null && _autoplayer.Summary.SimulatedSeconds > AutoplayGivesUpAfterSeconds)
        {
            _gaveUp = true;
            return null;
        }
        _autoplayer.Act(seconds);
        return seconds;
    }

    public void AfterFrame()
    {
        _watcher?.Poll();
        if (_options.HashEvery is int every && Time.frameCount % every == 0)
            Console.WriteLine("hash " + Time.frameCount.ToString(CultureInfo.InvariantCulture) + " " +
                              RunStateHash.Compute().ToString("x16", CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the recording and the autoplay's summary line; the run's exit code.</summary>
    public int Finish()
    {
        int code = 0;
        var recording = Recorder.Current;
        if (recording != null && _options.RecordPath != null)
        {
            Recorder.Stop();
            var failure = RecordingFiles.Save(recording, _options.RecordPath);
            if (failure != null)
            {
                Log.Error(failure);
                code = 1;
            }
        }
        if (_autoplayer != null)
        {
            if (_gaveUp) Log.Error("The autoplay gave up after " + AutoplayGivesUpAfterSeconds + " s of game: the run never ended by itself.");
            Console.WriteLine(_autoplayer.Summary.Line(_wall.Elapsed.TotalSeconds));
            if (_gaveUp) code = AutoplayStuck;
        }
        return code;
    }
}

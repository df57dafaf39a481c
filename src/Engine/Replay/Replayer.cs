namespace Engine;

/// <summary>Plays a <see cref="Recording"/> back: before each frame it reports the recorded input and gives the frame's seconds.</summary>
public sealed class Replayer
{
    private readonly Recording _recording;
    private int _next;

    public Replayer(Recording recording) => _recording = recording;

    public bool Finished => _next >= _recording.FrameCount;

    /// <summary>Reports the next frame's input; its real seconds, or false when the recording is over.</summary>
    public bool Next(out float seconds)
    {
        seconds = 0f;
        if (Finished) return false;
        foreach (var report in _recording.ReportsBefore(_next)) report.Replay();
        seconds = _recording.FrameSeconds(_next);
        _next++;
        return true;
    }
}

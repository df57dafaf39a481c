namespace Engine;

/// <summary>
/// A run as the engine saw it: the seed, the host's start options, and every frame's real
/// seconds with the input reported before it. Replaying it from the same start reproduces the run.
/// </summary>
public sealed class Recording
{
    private readonly List<float> _frameSeconds = new();
    // Where each frame's reports end in _reports; a frame's reports start where the last one's end.
    private readonly List<int> _reportsEnd = new();
    private readonly List<InputReport> _reports = new();
    private readonly List<InputReport> _pending = new();

    public long Seed { get; set; }

    /// <summary>The host's own start options (scene, level, layout), by name, in order.</summary>
    public List<KeyValuePair<string, string>> Options { get; } = new();

    public int FrameCount => _frameSeconds.Count;

    /// <summary>The input reports held, those still waiting for their frame included.</summary>
    public int ReportCount => _reports.Count + _pending.Count;

    public float FrameSeconds(int frame) => _frameSeconds[frame];

    /// <summary>The reports made before <paramref name="frame"/>, oldest first.</summary>
    public ReadOnlySpan<InputReport> ReportsBefore(int frame)
    {
        int start = frame == 0 ? 0 : _reportsEnd[frame - 1];
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_reports)[start.._reportsEnd[frame]];
    }

    public string? Option(string name)
    {
        foreach (var option in Options)
            if (option.Key == name) return option.Value;
        return null;
    }

    /// <summary>A report made since the last frame; it belongs to the next one.</summary>
    public void AddReport(InputReport report) => _pending.Add(report);

    /// <summary>A frame of <paramref name="seconds"/>, after the reports added since the last one.</summary>
    public void AddFrame(float seconds)
    {
        _reports.AddRange(_pending);
        _pending.Clear();
        _frameSeconds.Add(seconds);
        _reportsEnd.Add(_reports.Count);
    }
}

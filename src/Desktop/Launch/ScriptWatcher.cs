using Game.scenes;

namespace Desktop.Launch;

/// <summary>Plays the previewed story again when its script file is saved; it looks twice a second of frames.</summary>
public sealed class ScriptWatcher
{
    private const int FramesBetweenLooks = 30;

    private readonly string _path;
    private DateTime _lastWrite;
    private int _sinceLook;

    public ScriptWatcher(string path)
    {
        _path = path;
        _lastWrite = LastWrite();
    }

    public void Poll()
    {
        if (++_sinceLook < FramesBetweenLooks) return;
        _sinceLook = 0;
        var now = LastWrite();
        if (now == _lastWrite) return;
        _lastWrite = now;
        StoryPreviewScene.ScriptChanged();
    }

    private DateTime LastWrite()
    {
        try { return File.GetLastWriteTimeUtc(_path); }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { return default; }
    }
}

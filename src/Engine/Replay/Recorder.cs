namespace Engine;

/// <summary>
/// Writes the run into a <see cref="Recording"/> while one is set: the input functions hand it
/// every change the host reports, and each frame hands it its real seconds. Reports that change
/// nothing (a key still up, a stick where it was) are left out, so a host that reports every key
/// every frame still records only what happened.
/// </summary>
public static class Recorder
{
    public static Recording? Current { get; private set; }

    public static void Start(Recording recording) => Current = recording;

    public static void Stop() => Current = null;

    internal static void Report(InputReport report) => Current?.AddReport(report);

    internal static void Frame(float seconds) => Current?.AddFrame(seconds);
}

using System.Collections;

namespace Engine;

/// <summary>A running timed routine; hand it to StopCoroutine, or yield it to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Coroutine(MonoBehaviour owner) => Owner = owner;

    internal MonoBehaviour Owner { get; }

    internal enum WaitKind { NextFrame, Scaled, Real, Custom, Routine }

    internal WaitKind Wait { get; set; }
    internal double Deadline { get; set; }
    internal CustomYieldInstruction? Custom { get; set; }
    internal Coroutine? Awaited { get; set; }
    internal int NotBeforeFrame { get; set; }

    /// <summary>The routine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

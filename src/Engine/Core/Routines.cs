/*
 * Steps enumerators as routines that pause between frames. Start runs the first step at once
 * through Advance, which goes on until the top enumerator yields something to wait for, and
 * Suspend notes that wait on the Coroutine. Runtime.Tick calls ResumeAll after Update, and it
 * advances the routines that IsReady lets through. User code can stop routines in the middle of a
 * step, so IsDone is tested again after each one.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Runs the timed routines. Each resumes at most once per frame, after every Update; scaled waits
/// stand still while the time scale is 0, real waits do not.
/// </summary>
internal static class Routines
{
    private static readonly List<Coroutine> _running = new();
    private static readonly List<Coroutine> _snapshot = new();

    internal static int Count => _running.Count;

    internal static void Reset()
    {
        _running.Clear();
        _snapshot.Clear();
    }

    internal static Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner);
        // The enabled flag is not looked at. A refused routine comes back already done, so another
        // routine that yields it is not held up for good.
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Error("Coroutine couldn't be started because the game object '" + owner.name + "' is inactive!");
            coroutine.IsDone = true;
            return coroutine;
        }
        coroutine.Frames.Push(routine);
        // Listed before its first step, so that StopAllCoroutines called inside that step finds
        // it.
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    internal static void Stop(Coroutine? coroutine)
    {
        if (coroutine == null || coroutine.IsDone) return;
        coroutine.IsDone = true;
        _running.Remove(coroutine);
    }

    internal static void StopAll(MonoBehaviour owner)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var coroutine = _running[i];
            // The engine's == calls any two destroyed objects equal, so it could match another
            // owner's routines.
            if (!ReferenceEquals(coroutine.Owner, owner)) continue;
            coroutine.IsDone = true;
            _running.RemoveAt(i);
        }
    }

    internal static void ResumeAll()
    {
        _snapshot.Clear();
        // A step may start or stop routines, which changes _running, so the pass walks a copy. A
        // routine started meanwhile has already had its first step.
        _snapshot.AddRange(_running);
        foreach (var coroutine in _snapshot)
            if (!coroutine.IsDone && IsReady(coroutine))
                Advance(coroutine);
        _running.RemoveAll(static c => c.IsDone);
    }

    private static bool IsReady(Coroutine coroutine)
    {
        // A wait of zero seconds yielded in frame 10 still resumes no earlier than frame 11.
        if (Time.frameCount < coroutine.NotBeforeFrame) return false;
        return coroutine.Wait switch
        {
            Coroutine.WaitKind.Scaled => Time.TimeExact >= coroutine.Deadline,
            Coroutine.WaitKind.Real => Time.UnscaledTimeExact >= coroutine.Deadline,
            Coroutine.WaitKind.Custom => !KeepWaiting(coroutine),
            Coroutine.WaitKind.Routine => coroutine.Awaited == null || coroutine.Awaited.IsDone,
            _ => true,
        };
    }

    private static bool KeepWaiting(Coroutine coroutine)
    {
        try
        {
            return coroutine.Custom != null && coroutine.Custom.keepWaiting;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Finish(coroutine);
            return true;
        }
    }

    private static void Advance(Coroutine coroutine)
    {
        while (!coroutine.IsDone)
        {
            var frame = coroutine.Frames.Peek();
            bool moved;
            try
            {
                moved = frame.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // An exception in a nested enumerator ends the whole routine; the outer
                // enumerators get no chance to catch it.
                Finish(coroutine);
                return;
            }
            // The step may have stopped its own routine; whatever it yielded is then dropped.
            if (coroutine.IsDone) return;
            if (!moved)
            {
                coroutine.Frames.Pop();
                if (coroutine.Frames.Count == 0)
                {
                    Finish(coroutine);
                    return;
                }
                // The outer enumerator goes on within this same call, so nesting costs no frame of
                // its own.
                continue;
            }
            if (frame.Current is IEnumerator nested)
            {
                coroutine.Frames.Push(nested);
                continue;
            }
            Suspend(coroutine, frame.Current);
            return;
        }
    }

    private static void Suspend(Coroutine coroutine, object? instruction)
    {
        coroutine.NotBeforeFrame = Time.frameCount + 1;
        coroutine.Custom = null;
        coroutine.Awaited = null;
        switch (instruction)
        {
            case WaitForSeconds wait:
                coroutine.Wait = Coroutine.WaitKind.Scaled;
                // Half a second yielded at 3.0 gives 3.5, and the routine resumes in the first
                // later frame whose time has reached that.
                coroutine.Deadline = Time.TimeExact + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                coroutine.Wait = Coroutine.WaitKind.Real;
                coroutine.Deadline = Time.UnscaledTimeExact + wait.Seconds;
                break;
            case CustomYieldInstruction custom:
                coroutine.Wait = Coroutine.WaitKind.Custom;
                coroutine.Custom = custom;
                break;
            case Coroutine other:
                coroutine.Wait = Coroutine.WaitKind.Routine;
                coroutine.Awaited = other;
                break;
            default:
                // Null and any value not matched above wait for one frame.
                coroutine.Wait = Coroutine.WaitKind.NextFrame;
                break;
        }
    }

    private static void Finish(Coroutine coroutine)
    {
        // The routine stays in _running until the end of a ResumeAll pass, so Count can include
        // finished ones.
        coroutine.IsDone = true;
        coroutine.Frames.Clear();
    }
}

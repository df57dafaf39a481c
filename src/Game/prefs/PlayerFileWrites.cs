using Engine;

namespace Game.prefs;

/// <summary>
/// Where the player's files that change in the middle of a night (the saved run, the journal) are
/// written: at once, on the game's thread, or, once the host asks for it, behind the game on a
/// thread of their own, so a night does not stand still while they reach the disk. Behind the game
/// each write starts only once the one before it has ended, whichever file it is for, so a later
/// write is never overtaken by an earlier one nor a clearing by the save before it; each still
/// replaces its file whole, so a crash in the middle of one leaves the file as it was before.
/// Reading either file, and the host before it quits, waits for every write still running.
/// </summary>
public static class PlayerFileWrites
{
    private static readonly object Gate = new();
    private static Task _last = Task.CompletedTask;
    private static bool _behind;

    /// <summary>From now on writes run behind the game; until then (and in tests) they run at once.</summary>
    public static void RunBehind()
    {
        lock (Gate) _behind = true;
    }

    public static void Run(Action write)
    {
        lock (Gate)
        {
            if (!_behind)
            {
                write();
                return;
            }
            _last = _last.ContinueWith(_ => Guarded(write), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every write asked for so far has ended.</summary>
    public static void Flush()
    {
        Task last;
        lock (Gate) last = _last;
        last.Wait();
    }

    /// <summary>Waits for the writes running, then runs the next ones at once again: a fresh world's way.</summary>
    public static void Reset()
    {
        Flush();
        lock (Gate) _behind = false;
    }

    private static void Guarded(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception)
        {
            // A fault in one write must neither stop the writes after it nor the game's quitting.
            Log.Exception(exception);
        }
    }
}

/*
 * Keeps each started tween in a list, steps them all on Advance and then drops those finished or
 * killed.
 */
namespace Engine;

/// <summary>The running value animations.</summary>
internal static class Tweens
{
    private static readonly List<Tween> _running = new();
    private static readonly List<Tween> _snapshot = new();

    internal static Tween Add(Tween tween)
    {
        _running.Add(tween);
        return tween;
    }

    internal static void Advance()
    {
        if (_running.Count == 0) return;
        _snapshot.Clear();
        // Setters and completion actions may add tweens, which would break a walk over the live
        // list; these wait for the next call.
        _snapshot.AddRange(_running);
        foreach (var tween in _snapshot)
        {
            // A tween that throws is killed, so the others still advance.
            try { tween.Advance(); }
            catch (Exception exception) { Log.Exception(exception); tween.Kill(); }
        }
        _running.RemoveAll(static t => t.IsDone);
    }

    internal static void Reset()
    {
        _running.Clear();
        _snapshot.Clear();
    }
}

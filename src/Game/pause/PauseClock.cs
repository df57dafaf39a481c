using Engine;

namespace Game.pause;

/// <summary>
/// The one place the pause touches the time scale. It keeps the scale it found, so pausing over
/// an open encounter window (which stops time itself) gives that window its stopped clock back.
/// A clock handed back in another scene, or on the way out of one, runs: a stopped clock there
/// would have nothing left to restart it.
/// </summary>
public sealed class PauseClock
{
    private float _found = 1f;
    private Scene? _foundIn;

    public bool Holding { get; private set; }

    public void Hold()
    {
        if (Holding) return;
        Holding = true;
        _found = Time.timeScale;
        _foundIn = SceneManager.GetActiveScene();
        Time.timeScale = 0f;
    }

    /// <summary>Gives the clock back; <paramref name="leavingScene"/> makes it run whatever it was.</summary>
    public void Release(bool leavingScene = false)
    {
        if (!Holding) return;
        Holding = false;
        bool sameScene = ReferenceEquals(_foundIn, SceneManager.GetActiveScene());
        Time.timeScale = sameScene && !leavingScene ? _found : 1f;
        _foundIn = null;
    }
}

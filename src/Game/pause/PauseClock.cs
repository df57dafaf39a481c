using Engine;

namespace Game.pause;

/// <summary>
/// The pause's hold on game time. It holds the clock as its own (<see cref="Time.Hold"/>), so
/// whatever sets the time scale beneath it while it is paused (an encounter window, the night's
/// summary) waits underneath: letting go leaves the scale as they left it, and no choice made
/// beneath can start the clock while the pause holds it, or leave it stopped when the pause goes.
/// A clock handed back in another scene, or on the way out of one, runs: a stopped clock there
/// would have nothing left to restart it.
/// </summary>
public sealed class PauseClock
{
    private Scene? _heldIn;

    public bool Holding => Time.IsHeldBy(this);

    public void Hold()
    {
        if (Holding) return;
        _heldIn = SceneManager.GetActiveScene();
        Time.Hold(this);
    }

    /// <summary>Gives the clock back; <paramref name="leavingScene"/> makes it run whatever it was.</summary>
    public void Release(bool leavingScene = false)
    {
        if (!Holding) return;
        Time.Release(this);
        if (leavingScene || !ReferenceEquals(_heldIn, SceneManager.GetActiveScene())) Time.timeScale = 1f;
        _heldIn = null;
    }
}

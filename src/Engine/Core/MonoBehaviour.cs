using System.Collections;

namespace Engine;

/// <summary>
/// Base of the game's own components: frame methods, contact and trigger notices, timed routines
/// and timed calls by name.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool Started { get; set; }

    /// <summary>Runs once, before the component's first Update.</summary>
    public virtual void Start() { }

    public virtual void Update() { }

    /// <summary>Runs after every component's Update (the camera follows here).</summary>
    public virtual void LateUpdate() { }

    /// <summary>Runs before every fixed physics step.</summary>
    public virtual void FixedUpdate() { }

    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Starts a routine; its first step runs now, inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Routines.Stop(routine);

    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Calls the method of this name (no arguments) after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => TimedCalls.Schedule(this, methodName, delay);

    public void CancelInvoke() => TimedCalls.CancelAll(this);

    public void CancelInvoke(string methodName) => TimedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => TimedCalls.IsPending(this, methodName);
}

namespace Engine;

/// <summary>A component that can be switched on and off on its own.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Counts every switch of any behaviour's enabled flag: what was off may be on since it changed.</summary>
    internal static int EnabledFlips { get; private set; }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            EnabledFlips = EnabledFlips == int.MaxValue ? 0 : EnabledFlips + 1;
            Lifecycle.EnabledChanged(this);
        }
    }

    internal override bool EnabledFlag => _enabled;

    /// <summary>Enabled, woken, and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && Awoken && !IsDestroyed && gameObject.activeInHierarchy;
}

namespace Engine;

/// <summary>
/// Fades, locks or lets the pointer through a whole subtree at once. Groups along the way up
/// combine: alphas multiply, and any group that is not interactable or does not block raycasts
/// decides for everything under it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>0 transparent .. 1 opaque, multiplied into every graphic below.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: buttons and pads below take no clicks or drags (they still catch the pointer).</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through everything below, to whatever lies behind.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on <paramref name="node"/> and above it.</summary>
    internal static float AlphaAt(Transform node)
    {
        float alpha = 1f;
        for (var t = node; t != null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group != null && group.enabled) alpha *= group._alpha;
        }
        return alpha;
    }

    /// <summary>No enabled group on <paramref name="node"/> or above it has switched interaction off.</summary>
    internal static bool AllowsInteraction(Transform node)
    {
        for (var t = node; t != null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group != null && group.enabled && !group.interactable) return false;
        }
        return true;
    }

    /// <summary>This object's own group lets the pointer through it and its subtree.</summary>
    internal static bool PassesPointer(GameObject go)
    {
        var group = go.GetComponent<CanvasGroup>();
        return group != null && group.enabled && !group.blocksRaycasts;
    }
}

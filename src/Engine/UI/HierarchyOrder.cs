namespace Engine;

/// <summary>
/// Compares places in the loaded scenes as a depth-first walk meets them: parents before their
/// children, earlier siblings first, the active scene before the kept objects.
/// </summary>
internal static class HierarchyOrder
{
    internal static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        var ta = a;
        var tb = b;
        while (depthA > depthB) { ta = ta.parent!; depthA--; }
        while (depthB > depthA) { tb = tb.parent!; depthB--; }
        if (ReferenceEquals(ta, tb)) return Depth(a) < Depth(b) ? -1 : 1;
        while (!ReferenceEquals(ta.parent, tb.parent)) { ta = ta.parent!; tb = tb.parent!; }
        var sharedParent = ta.parent;
        if (sharedParent != null)
            return sharedParent.Children.IndexOf(ta).CompareTo(sharedParent.Children.IndexOf(tb));
        return RootKey(ta.gameObject).CompareTo(RootKey(tb.gameObject));
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.parent; p != null; p = p.parent) depth++;
        return depth;
    }

    private static long RootKey(GameObject root)
    {
        var scene = root.OwnScene;
        long sceneRank = scene != null && ReferenceEquals(scene, SceneManager.GetActiveScene()) ? 0 : 1;
        int index = scene?.Roots.IndexOf(root) ?? 0;
        return (sceneRank << 32) + index;
    }
}

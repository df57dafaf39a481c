namespace Engine;

/// <summary>
/// What the engine contributes to a run's state hash: the scene, the frame and the clocks, the
/// random source, and every object's name, active flag, position, rotation and scale, walked in
/// hierarchy order. Two runs whose hashes agree frame by frame have played alike.
/// </summary>
public static class StateHash
{
    public static void AddEngine(StateHasher hasher)
    {
        hasher.Add(SceneManager.GetActiveScene().name);
        hasher.Add(Time.frameCount);
        hasher.Add(Time.TimeExact);
        hasher.Add(Time.UnscaledTimeExact);
        hasher.Add(Time.timeScale);
        hasher.Add(Rng.Source.State);
        foreach (var root in SceneManager.AllRoots()) AddObject(hasher, root);
    }

    private static void AddObject(StateHasher hasher, GameObject go)
    {
        var transform = go.transform;
        hasher.Add(go.name);
        hasher.Add(go.activeSelf);
        hasher.Add(transform.localPosition);
        hasher.Add(transform.localRotation);
        hasher.Add(transform.localScale);
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) AddObject(hasher, children[i].gameObject);
    }
}

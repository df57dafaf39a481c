using Engine;

namespace Game.config;

/// <summary>The state hash a replay is checked by: the engine's state and the run state that outlives scenes.</summary>
public static class RunStateHash
{
    public static ulong Compute()
    {
        var hasher = new StateHasher();
        StateHash.AddEngine(hasher);
        hasher.Add(GameData.playerLevel);
        foreach (var modifier in RunModifiers.All) hasher.Add(modifier.Value);
        // The found ids as a set: the same ids give the same sum, whatever order a set walks them in.
        ulong found = 0;
        foreach (var id in GameData.getEvents) found = unchecked(found + Mix((ulong)id));
        hasher.Add(GameData.getEvents.Count);
        hasher.Add(found);
        return hasher.Value;
    }

    private static ulong Mix(ulong value)
    {
        value = unchecked((value ^ (value >> 30)) * 0xbf58476d1ce4e5b9UL);
        value = unchecked((value ^ (value >> 27)) * 0x94d049bb133111ebUL);
        return value ^ (value >> 31);
    }
}

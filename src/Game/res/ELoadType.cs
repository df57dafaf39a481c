namespace Game.res;

/// <summary>How the loader loads: inside the call, or delivered on a later frame.</summary>
public enum ELoadType
{
    Sync = 0,
    Async = 1,
}

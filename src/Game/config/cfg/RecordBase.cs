namespace cfg;

/// <summary>What every table record can do: link to other tables, name its kind, and print itself.</summary>
public abstract class RecordBase
{
    /// <summary>Links to records of other tables; most records have none.</summary>
    public virtual void ResolveRef(Tables tables) { }

    /// <summary>A fixed number per record kind.</summary>
    public abstract int GetTypeId();
}

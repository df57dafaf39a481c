namespace cfg;

/// <summary>
/// A table document or one of its records is not in the expected form. It has no message of its
/// own; where known it carries the record's position and the key that failed, and a parse failure
/// travels as the inner exception, so the build's log line can point a designer at the spot.
/// </summary>
public sealed class TableLoadException : Exception
{
    /// <summary>The key whose value was missing or of the wrong kind, innermost first.</summary>
    public string? Key { get; }

    /// <summary>Position of the failing record among the document's children, from 0.</summary>
    public int? Row { get; }

    public TableLoadException() { }

    public TableLoadException(string key) => Key = key;

    public TableLoadException(Exception inner) : base(null, inner) { }

    private TableLoadException(string? key, int row, Exception? inner) : base(null, inner)
    {
        Key = key;
        Row = row;
    }

    /// <summary>The same failure, placed at a record's position in its table.</summary>
    public TableLoadException AtRow(int row) => new(Key, row, InnerException);
}

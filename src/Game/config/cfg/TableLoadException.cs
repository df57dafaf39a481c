namespace cfg;

/// <summary>
/// A table document or one of its records is not in the expected form. It has no message of its
/// own: the table build logs which file failed, and a parse failure travels as the inner exception.
/// </summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException() { }

    public TableLoadException(Exception inner) : base(null, inner) { }
}

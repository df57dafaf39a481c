namespace cfg;

/// <summary>The loader had no document for a table file.</summary>
public sealed class MissingTableException : Exception
{
    public MissingTableException(string fileName) : base("No document for table " + fileName) { }
}

namespace Game.checker;

/// <summary>The problems found so far, handed out in file and line order.</summary>
public sealed class Problems
{
    private readonly List<ContentProblem> _found = new();

    public void Add(string file, int line, string message) => _found.Add(new ContentProblem(file, line, message));

    /// <summary>Takes the problems <paramref name="other"/> found, after those found here, in their order.</summary>
    public void AddAll(Problems other) => _found.AddRange(other._found);

    /// <summary>
    /// Runs one rule over <paramref name="file"/>. Whatever the bytes make a rule do, the checker
    /// still ends in a list of problems: a rule that fails is one more line, at the file's top.
    /// </summary>
    public void Guard(string file, Action rule)
    {
        try
        {
            rule();
        }
        catch (Exception exception)
        {
            Add(file, 1, ContentCheck.CheckerFault + " (" + exception.GetType().Name + ": " + exception.Message + ")");
        }
    }

    public IReadOnlyList<ContentProblem> Sorted()
    {
        // OrderBy is stable: two problems of one line keep the order the rules found them in.
        return _found.OrderBy(static p => p.File, StringComparer.Ordinal).ThenBy(static p => p.Line).ToList();
    }
}

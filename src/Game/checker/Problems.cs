namespace Game.checker;

/// <summary>The problems found so far, handed out in file and line order.</summary>
public sealed class Problems
{
    private readonly List<ContentProblem> _found = new();

    public void Add(string file, int line, string message) => _found.Add(new ContentProblem(file, line, message));

    public IReadOnlyList<ContentProblem> Sorted()
    {
        // OrderBy is stable: two problems of one line keep the order the rules found them in.
        return _found.OrderBy(static p => p.File, StringComparer.Ordinal).ThenBy(static p => p.Line).ToList();
    }
}

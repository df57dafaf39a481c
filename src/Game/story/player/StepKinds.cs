namespace Corvane.Story;

/// <summary>
/// How a script line's kind is told: by the first of four words found anywhere in the line,
/// texts included, not by its "StepType". The player and the content checker share this rule.
/// </summary>
public static class StepKinds
{
    /// <summary>The kind words in the order they are tried.</summary>
    public static readonly string[] Words = { "dialog", "image", "select", "item" };

    /// <summary>The first kind word in the line, or none when it holds none of them.</summary>
    public static string? WordIn(string line)
    {
        foreach (var word in Words)
            if (line.Contains(word, StringComparison.Ordinal)) return word;
        return null;
    }

    /// <summary>The record kind a line with this kind word is read into; the shared fields only for none.</summary>
    public static Type RecordOf(string? word) => word switch
    {
        "dialog" => typeof(StepDialogData),
        "image" => typeof(StepBgData),
        "select" => typeof(StepSelectData),
        "item" => typeof(StepItemData),
        _ => typeof(StepData),
    };
}

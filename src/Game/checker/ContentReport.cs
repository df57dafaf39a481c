namespace Game.checker;

/// <summary>What a check of the content found, and the nights it can start at.</summary>
public sealed class ContentReport
{
    /// <summary>The title and the prologue always start the run at this night.</summary>
    public const int FirstNight = 1;

    public ContentReport(IReadOnlyList<ContentProblem> problems, int lastNight, int checkedFiles)
    {
        Problems = problems;
        LastNight = lastNight;
        CheckedFiles = checkedFiles;
    }

    /// <summary>In file order, then line order; empty when the content can be played.</summary>
    public IReadOnlyList<ContentProblem> Problems { get; }

    /// <summary>The night marked as the last one; the nights run from <see cref="FirstNight"/> to it.</summary>
    public int LastNight { get; }

    /// <summary>Tables, scripts and pictures looked at.</summary>
    public int CheckedFiles { get; }

    public bool Playable => Problems.Count == 0;
}

using Corvane.Story;
using Engine;
using Fuzz;
using Game.config;
using Game.scenes;

namespace Game.Tests.Fuzz;

/// <summary>
/// A few hundred damaged copies of the shipped tables and scripts, every kind of damage on every
/// file: each read ends in records or in the reader's own error, and each check in a report.
/// The fuzz command runs thousands, and runs them through the built game too.
/// </summary>
public sealed class ContentFuzzTests : IDisposable
{
    private const int Cases = 300;

    public ContentFuzzTests()
    {
        GameWorld.Reset();
    }

    public void Dispose()
    {
        GameWorld.Reset();
    }

    [Theory]
    [InlineData("tables", 7)]
    [InlineData("scripts", 7)]
    [InlineData("checked tables", 7)]
    [InlineData("checked scripts", 7)]
    [InlineData("checked translations", 7)]
    public void Damaged_content_reads_into_records_or_the_readers_own_errors(string kind, int seed)
    {
        var cases = new FuzzCases(AppContext.BaseDirectory, seed);
        var fuzz = new ContentFuzz(cases);
        using var checker = new CheckerFuzz(cases, AppContext.BaseDirectory);
        Func<int, FuzzResult> run = kind switch
        {
            "tables" => fuzz.Table,
            "scripts" => fuzz.Script,
            "checked tables" => checker.Table,
            "checked scripts" => checker.Script,
            _ => checker.Translation,
        };
        var outcomes = new int[3];
        var faults = new List<string>();

        // A whole check costs some milliseconds: fewer of them.
        for (int i = 0; i < (kind.StartsWith("checked") ? Cases / 3 : Cases); i++)
        {
            var result = run(i);
            Log.Clear();
            outcomes[(int)result.Outcome]++;
            if (result.Outcome == Outcome.Undocumented) faults.Add($"case {i}: {result.File} {result.Mutation}: {result.Detail}");
        }

        Assert.Empty(faults);
        // The damage must reach both ends, or the cases prove little.
        Assert.True(outcomes[(int)Outcome.Records] > 0 && outcomes[(int)Outcome.DocumentedError] > 0);
    }
}

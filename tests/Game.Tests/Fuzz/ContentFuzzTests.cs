using Corvane.Story;
using Engine;
using Fuzz;
using Game.config;
using Game.scenes;

namespace Game.Tests.Fuzz;

/// <summary>
/// A few hundred damaged copies of the shipped tables and scripts, every kind of damage on every
/// file: each read ends in records or in the reader's own error. The fuzz command runs thousands.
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
    public void Damaged_content_reads_into_records_or_the_readers_own_errors(string kind, int seed)
    {
        var fuzz = new ContentFuzz(AppContext.BaseDirectory, seed);
        var outcomes = new int[3];
        var faults = new List<string>();

        for (int i = 0; i < Cases; i++)
        {
            var result = kind == "tables" ? fuzz.Table(i) : fuzz.Script(i);
            Log.Clear();
            outcomes[(int)result.Outcome]++;
            if (result.Outcome == Outcome.Undocumented) faults.Add($"case {i}: {result.File} {result.Mutation}: {result.Detail}");
        }

        Assert.Empty(faults);
        // The damage must reach both ends, or the cases prove little.
        Assert.True(outcomes[(int)Outcome.Records] > 0 && outcomes[(int)Outcome.DocumentedError] > 0);
    }
}

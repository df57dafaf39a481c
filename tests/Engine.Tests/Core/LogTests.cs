/*
 * Checks how Log cleans, shortens, keeps and counts lines. A message goes through one of the level
 * methods, is stored in Log.Entries and is passed to Log.Sink if one is set. The sink is static,
 * so tests that set it clear it in a finally block to keep it from receiving later tests' lines.
 */
using Engine;

namespace Engine.Tests.Core;

public class LogTests : EngineTest
{
    [Theory]
    [InlineData("灯笼 lantern 1.5", "灯笼 lantern 1.5")]
    [InlineData("a\nb", "a\\nb")]
    [InlineData("a\r\n[error] forged", "a\\r\\n[error] forged")]
    [InlineData("name\0tail", "name\\0tail")]
    [InlineData("\t\u0001\u007F\u0085", "\\t\\u0001\\u007F\\u0085")]
    [InlineData("line\u2028next", "line\\u2028next")]
    public void Control_characters_in_a_line_are_written_as_escapes(string message, string logged)
    {
        var printed = new List<LogEntry>();
        Log.Sink = printed.Add;
        try
        {
            Log.Warning(message);
        }
        finally
        {
            Log.Sink = null;
        }

        Assert.Equal(logged, Assert.Single(printed).Message);
        Assert.Equal(logged, Assert.Single(Log.Entries).Message);
    }

    [Fact]
    public void A_line_longer_than_the_cap_is_cut_whole_escapes_and_pairs_kept_and_says_how_much_was_left_out()
    {
        var twenty = new string('a', 20_000_000);
        // The cap is 2000 characters, and 20000000 - 2000 = 19998000 are reported as left out.
        Assert.Equal(new string('a', 2000) + "… (19998000 more characters)", Log.Printable(twenty));

        // The cut falls inside an escape, then inside a surrogate pair: neither is split.
        var escape = Log.Printable(new string('a', 1997) + "\u0001" + new string('b', 10));
        // The escape takes six characters, so 1997 + 6 = 2003 would pass the cap and it is dropped
        // whole. The emoji below is two UTF-16 units, and 1999 + 2 = 2001 is also too long.
        Assert.StartsWith(new string('a', 1997) + "…", escape);
        var pair = Log.Printable(new string('a', 1999) + "😀" + new string('b', 10));
        Assert.StartsWith(new string('a', 1999) + "…", pair);

        Log.Warning(twenty);
        // The 28 is the length of the suffix "… (19998000 more characters)", which comes on top of
        // the cap.
        Assert.Equal(Log.MaxLineLength + 28, Log.Entries[^1].Message.Length);
    }

    [Fact]
    public void An_exception_keeps_its_stack_below_an_escaped_first_line()
    {
        try
        {
            throw new InvalidOperationException("bad\nname");
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception);
        }

        var lines = Assert.Single(Log.Entries).Message.Split(Environment.NewLine);
        Assert.Equal("System.InvalidOperationException: bad\\nname", lines[0]);
        Assert.Contains(nameof(An_exception_keeps_its_stack_below_an_escaped_first_line), lines[1]);
    }

    [Fact]
    public void Only_the_latest_lines_are_kept_while_every_line_is_printed_and_counted()
    {
        int printed = 0;
        Log.Sink = _ => printed++;
        try
        {
            Log.Error("first");
            for (int i = 1; i < Log.KeptEntries + 10; i++) Log.Info("line " + i);
        }
        finally
        {
            Log.Sink = null;
        }

        Assert.Equal(Log.KeptEntries + 10, printed);
        Assert.Equal(Log.KeptEntries, Log.Entries.Count);
        Assert.Equal("line 10", Log.Entries[0].Message);
        Assert.Equal("line " + (Log.KeptEntries + 9), Log.Entries[^1].Message);
        Assert.False(Log.Contains(LogLevel.Error, "first"));
        // Counts run over all lines logged since the last clear, so the error still counts after
        // its entry has been dropped.
        Assert.Equal(1, Log.Count(LogLevel.Error));

        Log.Clear();
        Assert.Empty(Log.Entries);
        Assert.Equal(0, Log.Count(LogLevel.Info));
    }
}

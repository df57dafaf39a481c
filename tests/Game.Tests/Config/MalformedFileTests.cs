/*
 * Checks that a damaged, oversized, blocking or misplaced table file makes the build fail with a
 * specific exception and a logged error, and that a byte order mark does no harm. Each test sets
 * up a content root with the shipped tables, then spoils or replaces one file, so the failure can
 * be traced to that file. Reading GameData.tables comes last because that read is what runs the
 * build and throws. The level cases are built from one valid JSON row by text or byte replacement.
 */
using System.Text;
using cfg;
using Engine;
using Game.config;

namespace Game.Tests.Config;

/// <summary>Whatever is wrong with a table file, the build ends in a table error that names the file.</summary>
public class MalformedFileTests : ConfigTest
{
    /// <summary>
    /// VALUE stands unquoted where light_self has its number, so the row is not valid JSON until it
    /// is replaced. Cases can thus insert literals such as NaN that a JSON writer would refuse to
    /// produce.
    /// </summary>
    private const string Row = """{"id":1,"name":"n","isEnd":false,"storyId":[],"event_list":[],"light_self":VALUE,"light_mid":0,"light_big":0,"light_deng":0,"enemyScale":1,"enemyHp":1}""";

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] LevelWith(string lightSelf) => Utf8("[" + Row.Replace("VALUE", lightSelf) + "]");

    /// <summary>A level whose one-letter name is the given raw byte.</summary>
    private static byte[] LevelNamed(byte raw)
    {
        var bytes = Utf8("[" + Row.Replace("VALUE", "1").Replace("\"n\"", "\"~\"") + "]");
        // The raw byte has to be patched in after encoding: as a character, 0xFF would be encoded
        // as two valid bytes. The tilde occurs nowhere else in the row, so the first match is the
        // name.
        bytes[Array.IndexOf(bytes, (byte)'~')] = raw;
        return bytes;
    }

    /// <summary>
    /// The label is only the assertion message. The 60-character cut ends just after the opening
    /// bracket of event_list; 1e39 exceeds the float maximum of about 3.4e38; 200 nested arrays
    /// exceed System.Text.Json's default depth of 64; 0xE7 announces a three-byte character, but a
    /// quote follows it.
    /// </summary>
    public static TheoryData<string, byte[]> Files => new()
    {
        { "empty", [] },
        { "only white space", Utf8(" \n\t ") },
        { "cut short", Utf8("[" + Row.Replace("VALUE", "1")[..60]) },
        { "two documents", Utf8("[] []") },
        { "a comment", Utf8("[] // rows follow") },
        { "a trailing comma", Utf8("[" + Row.Replace("VALUE", "1") + ",]") },
        { "NaN written out", LevelWith("NaN") },
        { "Infinity written out", LevelWith("Infinity") },
        { "negative infinity written out", LevelWith("-Infinity") },
        { "a float beyond its field", LevelWith("1e39") },
        { "an integer beyond its field", Utf8("[" + Row.Replace("VALUE", "1").Replace("\"enemyHp\":1", "\"enemyHp\":99999999999") + "]") },
        { "deeply nested", Utf8("[" + Row.Replace("VALUE", "1").Replace("\"storyId\":[]", "\"storyId\":" + new string('[', 200) + new string(']', 200)) + "]") },
        { "invalid UTF-8 in a text", LevelNamed(0xFF) },
        { "a multi-byte character cut short", LevelNamed(0xE7) },
        { "a lone surrogate", Utf8("[" + Row.Replace("VALUE", "1").Replace("\"n\"", "\"\\ud800\"") + "]") },
        { "UTF-16", Encoding.Unicode.GetBytes("[" + Row.Replace("VALUE", "1") + "]") },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_malformed_level_file_is_the_load_error_and_the_log_names_it(string what, byte[] content)
    {
        var root = UseContentRoot(withShippedTables: true);
        File.WriteAllBytes(Path.Combine(TableFolder(root), "elevel_tblevel.json"), content);

        Assert.Throws<TableLoadException>(() => GameData.tables);
        Assert.True(LoggedErrorContaining("elevel_tblevel"), what);
    }

    [Fact]
    public void A_file_far_larger_than_any_table_is_refused_without_being_held()
    {
        var root = UseContentRoot(withShippedTables: true);
        // The handle must be closed before the build, or the open file itself could make the read
        // fail.
        using (var file = File.Create(Path.Combine(TableFolder(root), "estory_tbstory.json")))
        {
            file.Write("["u8);
            // SetLength extends the file without the test writing its contents. The result is one
            // byte over the limit, and 1L makes the addition a long one.
            file.SetLength(TableFile.MaxBytes + 1L);
        }

        Assert.Throws<TableLoadException>(() => GameData.tables);
        Assert.True(LoggedErrorContaining("estory_tbstory"));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_still_reads()
    {
        var root = UseContentRoot(withShippedTables: true);
        var file = Path.Combine(TableFolder(root), "elevel_tblevel.json");
        // These three bytes are the UTF-8 byte order mark. 0.25 is exact in binary, so the float
        // can be compared without tolerance.
        File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. LevelWith("0.25")]);

        Assert.Equal(0.25f, GameData.tables.TbLevel[1].LightSelf);
        Assert.DoesNotContain(Log.Entries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public async Task A_table_that_is_a_named_pipe_fails_at_once_instead_of_blocking()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var root = UseContentRoot(withShippedTables: true);
        var file = Path.Combine(TableFolder(root), "eeevent_tbevent.json");
        // mkfifo fails if the path already exists, so the shipped file has to go first.
        File.Delete(file);
        System.Diagnostics.Process.Start("mkfifo", file)!.WaitForExit();

        // Opening a pipe that has no writer can block for good, so the build runs on another
        // thread.
        var build = Task.Run(() => GameData.tables);

        // A read that blocks fails here by timing out rather than holding the run.
        await Assert.ThrowsAsync<TableLoadException>(() => build.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.True(LoggedErrorContaining("eeevent_tbevent"));
    }

    [Fact]
    public void A_table_linked_out_of_the_game_folder_is_not_read()
    {
        var root = UseContentRoot(withShippedTables: true);
        var file = Path.Combine(TableFolder(root), "elevel_tblevel.json");
        var outside = Path.Combine(UseFolder(), "levels.json");
        // The content is moved unchanged and stays valid, so only its location can cause the
        // failure. Assert.Throws wants the exact type, here ContentFileException and not
        // TableLoadException.
        File.Move(file, outside);
        File.CreateSymbolicLink(file, outside);

        Assert.Throws<ContentFileException>(() => GameData.tables);
        Assert.True(LoggedErrorContaining("leads out of the content folder"));
    }
}

/*
 * Covers the two halves of loading a story. AnalysisParam is called directly to see which record a
 * line becomes and how its keys fill it. PlayStory is run against scripts in a temporary content
 * folder to see where files are looked for and what happens to ones that are missing, damaged,
 * oversized or linked elsewhere. WriteScript has to come before PlayStory, since it creates that
 * folder and points the content root at it.
 */
using System.Numerics;
using Corvane.Story;
using Engine;

namespace Game.Tests.Story;

/// <summary>How a script line becomes a step, and where a story's script is found.</summary>
public class StoryScriptTests : StoryTest
{
    /// <summary>
    /// Stays null until a test writes a script, so Dispose deletes a folder only when one was made.
    /// </summary>
    private string? _contentFolder;

    public override void Dispose()
    {
        // The content root and the phone flag are static, so they are put back before the folder
        // they pointed to is deleted.
        Application.ContentRoot = AppContext.BaseDirectory;
        Application.IsPhonePlatform = false;
        if (_contentFolder != null) Directory.Delete(_contentFolder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Three of these lines name select as their type, yet the ones holding dialog or image become
    /// those records. The words image and dialog thus win over select wherever they stand, and only
    /// a line without them is read as a question.
    /// </summary>
    public static TheoryData<string, Type> KindsByWord => new()
    {
        { "{\"StepType\":\"select\",\"selectList\":[{\"stryId\":0,\"msg\":\"dialog\"}]}", typeof(StepDialogData) },
        { "{\"StepType\":\"select\",\"msg\":\"看image\"}", typeof(StepBgData) },
        { "{\"StepType\":\"select\",\"selectList\":[]}", typeof(StepSelectData) },
        { "{\"StepType\":\"item\",\"id\":\"event_lantern\"}", typeof(StepItemData) },
        { "{\"StepType\":\"image\",\"bgid\":2}", typeof(StepBgData) },
        { "{\"StepType\":\"dialog\"}", typeof(StepDialogData) },
    };

    [Theory]
    [MemberData(nameof(KindsByWord))]
    public void The_first_kind_word_anywhere_in_the_line_decides_the_record(string line, Type kind)
    {
        Assert.Equal(kind, NewPlayer().AnalysisParam(line)!.GetType());
    }

    [Fact]
    public void Absent_keys_keep_their_defaults_and_unknown_keys_are_passed_over()
    {
        var player = NewPlayer();

        var item = (StepItemData)player.AnalysisParam("{\"StepType\":\"item\",\"id\":\"event_cat\",\"colour\":\"red\"}")!;
        // Numbers in the script become enum values: anchor 7 is read as BottonCenter and animation
        // 1 as FadeIn.
        var dialog = (StepDialogData)player.AnalysisParam("{\"StepType\":\"dialog\",\"RoleId\":3,\"pos\":{\"x\":5.5,\"y\":-2},\"Anchor\":7,\"Anim\":1}")!;

        Assert.True(item.isOpen);
        Assert.Equal(Vector2.Zero, item.pos);
        Assert.Equal(0, (int)item.NextMode);
        Assert.Equal(0, (int)item.ClearMode);
        Assert.Null(dialog.msg);
        Assert.Equal(new Vector2(5.5f, -2f), dialog.pos);
        Assert.Equal(AnchorPresets.BottonCenter, dialog.Anchor);
        Assert.Equal(Anim.FadeIn, dialog.Anim);
        Assert.Equal(3, dialog.RoleId);
    }

    [Fact]
    public void Keys_are_matched_with_their_case()
    {
        // The word image in the value still picks the background record, so the cast below works,
        // but neither miscased key fills its field and both keep their defaults.
        var step = NewPlayer().AnalysisParam("{\"steptype\":\"image\",\"BGID\":4}")!;

        Assert.Equal("", step.StepType);
        Assert.Equal(0, ((StepBgData)step).bgid);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_story_is_read_from_its_file_beside_the_game_on_desktop_and_from_the_store_on_the_phone(bool phone)
    {
        WriteScript(77, Dialog("从文件里来。"));
        Application.IsPhonePlatform = phone;

        NewPlayer().PlayStory(77);

        Assert.Equal("从文件里来。", Window.tmp_Msg.text);
        // The player keeps the text as read, including the line feed that WriteScript adds.
        Assert.Equal(Dialog("从文件里来。") + "\n", StoryMgr.Instance!.StoryStr);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_story_is_reported_and_completes_at_once_so_the_game_goes_on(bool phone)
    {
        // Another story is written so that the folder exists and only script 404 is absent.
        WriteScript(1, Dialog("别的故事。"));
        Application.IsPhonePlatform = phone;
        int completed = 0;

        NewPlayer().PlayStory(404, () => completed++);

        Assert.Equal(1, completed);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("404"));
    }

    [Fact]
    public void A_script_with_bytes_that_are_not_UTF8_is_played_with_one_warning()
    {
        WriteScript(9, Dialog("坏~字"));
        var file = Path.Combine(_contentFolder!, StoryMgr.TABLE_STORY_PATH, "9.txt");
        var bytes = File.ReadAllBytes(file);
        // The ~ is a single byte in UTF-8 and marks the place to damage. The byte 0xFF cannot
        // occur in valid UTF-8, so it decodes to the replacement character U+FFFD.
        bytes[Array.IndexOf(bytes, (byte)'~')] = 0xFF;
        File.WriteAllBytes(file, bytes);

        NewPlayer().PlayStory(9);

        Assert.Equal("坏\uFFFD字", Window.tmp_Msg.text);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not valid UTF-8"));
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_script_far_larger_than_any_story_is_refused_unread_and_the_story_ends()
    {
        WriteScript(7, Dialog("开头。"));
        // Stretches the file to one byte over the limit while keeping its valid first line, so a
        // reader that ignored the size would show that line. The block closes the file before the
        // player opens it.
        using (var file = File.OpenWrite(Path.Combine(_contentFolder!, StoryMgr.TABLE_STORY_PATH, "7.txt")))
            file.SetLength(StoryScriptFile.MaxBytes + 1L);
        int completed = 0;

        NewPlayer().PlayStory(7, () => completed++);

        Assert.Equal(1, completed);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("larger than"));
    }

    [Fact]
    public void A_script_linked_to_a_file_outside_the_game_is_not_read()
    {
        WriteScript(1, Dialog("别的故事。"));
        var outside = Path.Combine(Directory.CreateTempSubdirectory("elsewhere").FullName, "secret.txt");
        try
        {
            File.WriteAllText(outside, "root:x:0:0:secret line\n");
            // The link sits under a valid story name inside the content folder, so only following
            // it reveals that the text lies elsewhere.
            File.CreateSymbolicLink(Path.Combine(_contentFolder!, StoryMgr.TABLE_STORY_PATH, "8.txt"), outside);
            int completed = 0;

            NewPlayer().PlayStory(8, () => completed++);

            Assert.Equal(1, completed);
            // The refusal must not copy the outside file's text into the log either.
            Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("secret line"));
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("leads out of the content folder"));
        }
        finally
        {
            // The outside folder is separate from the content folder, so Dispose would not remove
            // it.
            Directory.Delete(Path.GetDirectoryName(outside)!, true);
        }
    }

    /// <summary>A script in a content folder of the test's own, where both the file reader and the store look.</summary>
    private void WriteScript(int id, string text)
    {
        // Later calls in the same test reuse the folder, so several scripts can lie side by side.
        _contentFolder ??= Directory.CreateTempSubdirectory("story").FullName;
        Application.ContentRoot = _contentFolder;
        var folder = Path.Combine(_contentFolder, StoryMgr.TABLE_STORY_PATH);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, id + ".txt"), text + "\n");
    }
}

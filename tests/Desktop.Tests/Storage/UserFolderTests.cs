/*
 * Covers the game's folder on disk and the rules for where it lies. UserFolder is tested on real
 * files: a write goes to a temporary file and is then renamed over the old one, and a read refuses
 * what is not a plain file of modest size. UserFolders is tested as a pure calculation from a
 * platform, a variable lookup and a home path, so all three systems' rules can be checked on one
 * machine.
 */
using Desktop.Fonts;
using Desktop.Storage;

namespace Desktop.Tests.Storage;

public class UserFolderTests : IDisposable
{
    /// <summary>
    /// The last part is not created here, so the first write has to make the folder itself.
    /// </summary>
    private readonly string _path = Path.Combine(Directory.CreateTempSubdirectory("lantern-folder").FullName, "lantern-night");

    public void Dispose()
    {
        // Deletes the temporary parent, which also takes the files some tests put beside the
        // folder.
        Directory.Delete(Path.GetDirectoryName(_path)!, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_write_makes_the_folder_replaces_the_file_and_leaves_nothing_else_behind()
    {
        var folder = new UserFolder(_path);
        // Reading before the folder exists gives null, not an exception; a missing file is an
        // ordinary case.
        Assert.Null(folder.Read("settings.json"));

        folder.Write("settings.json", "{\"a\": 1}");
        folder.Write("settings.json", "{\"a\": 2}");

        Assert.Equal("{\"a\": 2}", folder.Read("settings.json"));
        // Listing the whole folder proves the temporary file was renamed and not left behind.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_cut_short_before_its_rename_leaves_the_old_file_whole_and_the_next_write_goes_through()
    {
        new UserFolder(_path).Write("save.json", "old");
        // The hook runs once the temporary file is written and before it takes the real name. It
        // checks that the new text is already complete there, then throws to stand for a crash at
        // that moment.
        var crashing = new UserFolder(_path, beforeRename: temporary =>
        {
            Assert.Equal("new", File.ReadAllText(temporary));
            throw new IOException("the power went");
        });

        Assert.Throws<IOException>(() => crashing.Write("save.json", "new"));
        Assert.Equal("old", File.ReadAllText(Path.Combine(_path, "save.json")));

        // Whatever the interrupted write left must not block this one, which runs without the
        // hook.
        new UserFolder(_path).Write("save.json", "newer");
        Assert.Equal("newer", File.ReadAllText(Path.Combine(_path, "save.json")));
    }

    [Fact]
    public void A_file_moved_aside_replaces_an_older_one_moved_aside_and_deleting_nothing_is_fine()
    {
        var folder = new UserFolder(_path);
        folder.Write("save.json", "first");
        folder.MoveAside("save.json", "save.json.bad");
        folder.Write("save.json", "second");
        // save.json.bad already exists from the first move, so this one has to overwrite it;
        // "second" below shows that it did.
        folder.MoveAside("save.json", "save.json.bad");

        Assert.Null(folder.Read("save.json"));
        Assert.Equal("second", folder.Read("save.json.bad"));
        // The file was moved away above, so this deletes a name that is not there and must not
        // throw.
        folder.Delete("save.json");
    }

    // What a player, a script or another program can leave in the file's place.
    public static TheoryData<string, string> NoPlainFile() => new()
    {
        { "pipe", "not a plain file" },
        { "link to /dev/zero", "not a plain file" },
        { "huge", "larger than 1 MiB" },
        { "folder", "a folder" },
    };

    [Theory]
    [MemberData(nameof(NoPlainFile))]
    public void A_pipe_a_device_or_a_huge_file_is_a_read_error_at_once_never_a_hang_or_a_full_memory(string what, string words)
    {
        Directory.CreateDirectory(_path);
        var file = Path.Combine(_path, "settings.json");
        switch (what)
        {
            case "pipe": MakeFifo(file); break;
            case "link to /dev/zero": File.CreateSymbolicLink(file, "/dev/zero"); break;
            case "huge":
                // Setting the length makes a 3 GiB file without writing its content, far over the
                // 1 MiB limit. The L matters: 3 << 30 does not fit in an int.
                using (var sparse = File.Create(file)) sparse.SetLength(3L << 30);
                break;
            default: Directory.CreateDirectory(file); break;
        }

        // ThrowsAny also accepts types derived from IOException, so the four cases may fail in
        // different ways as long as callers can catch one type.
        var error = Assert.ThrowsAny<IOException>(() => new UserFolder(_path).Read("settings.json"));

        Assert.Contains(words, error.Message);
    }

    [Fact]
    public void A_temporary_file_planted_as_a_link_is_replaced_never_written_through()
    {
        var target = Path.Combine(Path.GetDirectoryName(_path)!, "victim.txt");
        File.WriteAllText(target, "keep me");
        Directory.CreateDirectory(_path);
        // The link holds the very name the write uses for its temporary file. Opening it as it
        // stands would put "new" into victim.txt, outside the folder.
        File.CreateSymbolicLink(Path.Combine(_path, "save.json.tmp"), target);
        // An ordinary leftover under the temporary name must be replaced as well.
        File.WriteAllText(Path.Combine(_path, "settings.json.tmp"), "left by a crash");

        new UserFolder(_path).Write("save.json", "new");
        new UserFolder(_path).Write("settings.json", "new too");

        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.Equal(("new", "new too"), (File.ReadAllText(Path.Combine(_path, "save.json")), File.ReadAllText(Path.Combine(_path, "settings.json"))));
        // File system entries include links, so a planted link that survived would show up here.
        Assert.Equal(["save.json", "settings.json"], Directory.GetFileSystemEntries(_path).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Makes a named pipe through the Unix mkfifo command, as .NET has no call of its own for it.
    /// The exit code is checked so that a pipe that was not made cannot pass for a read error.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// The variables are written as NAME=value pairs split by semicolons. An XDG path gets
    /// lantern-night added, but a LANTERN_ folder is used exactly as given. A relative or empty XDG
    /// value is ignored and the home default is used. The last row shows that naming the config
    /// folder does not move the data folder.
    /// </summary>
    [Theory]
    [InlineData(FontPlatform.Linux, "", "/home/ana/.config/lantern-night", "/home/ana/.local/share/lantern-night")]
    [InlineData(FontPlatform.Linux, "XDG_CONFIG_HOME=/x/c;XDG_DATA_HOME=/x/d", "/x/c/lantern-night", "/x/d/lantern-night")]
    [InlineData(FontPlatform.Linux, "XDG_CONFIG_HOME=relative;XDG_DATA_HOME=", "/home/ana/.config/lantern-night", "/home/ana/.local/share/lantern-night")]
    [InlineData(FontPlatform.Linux, "LANTERN_CONFIG_DIR=/t/c;LANTERN_DATA_DIR=/t/d;XDG_CONFIG_HOME=/x/c", "/t/c", "/t/d")]
    [InlineData(FontPlatform.MacOS, "", "/home/ana/Library/Application Support/LanternNight", "/home/ana/Library/Application Support/LanternNight")]
    [InlineData(FontPlatform.Windows, "APPDATA=/w/Roaming", "/w/Roaming/LanternNight", "/w/Roaming/LanternNight")]
    [InlineData(FontPlatform.Windows, "LANTERN_CONFIG_DIR=/t/c;APPDATA=/w/Roaming", "/t/c", "/w/Roaming/LanternNight")]
    public void Each_desktop_keeps_the_files_in_its_own_place_unless_the_player_names_one(FontPlatform platform, string variables, string config, string data)
    {
        // "XDG_DATA_HOME=" splits into a name and an empty value, so the lookup returns an empty
        // string for it and null for a name not listed.
        var environment = variables.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        string? Lookup(string name) => environment.GetValueOrDefault(name);

        Assert.Equal(config, UserFolders.Config(platform, Lookup, "/home/ana"));
        Assert.Equal(data, UserFolders.Data(platform, Lookup, "/home/ana"));
    }

    /// <summary>
    /// Logs have their own places: the state folder on Linux, Library/Logs on macOS and
    /// LOCALAPPDATA, not APPDATA, on Windows.
    /// </summary>
    [Theory]
    [InlineData(FontPlatform.Linux, "", "/home/ana/.local/state/lantern-night")]
    [InlineData(FontPlatform.Linux, "XDG_STATE_HOME=/x/s", "/x/s/lantern-night")]
    [InlineData(FontPlatform.MacOS, "", "/home/ana/Library/Logs/LanternNight")]
    [InlineData(FontPlatform.Windows, "LOCALAPPDATA=/w/Local", "/w/Local/LanternNight")]
    [InlineData(FontPlatform.Windows, "LANTERN_LOG_DIR=/t/l;LOCALAPPDATA=/w/Local", "/t/l")]
    public void The_log_goes_to_each_desktops_place_for_logs(FontPlatform platform, string variables, string logs)
    {
        var environment = variables.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);

        Assert.Equal(logs, UserFolders.Logs(platform, name => environment.GetValueOrDefault(name), "/home/ana"));
    }

    /// <summary>
    /// With no variables and no home the answer must be null; joining onto an empty base would give
    /// a relative path, and files would land wherever the game was started.
    /// </summary>
    [Theory]
    [InlineData(FontPlatform.Linux)]
    [InlineData(FontPlatform.MacOS)]
    [InlineData(FontPlatform.Windows)]
    public void Without_a_home_there_is_no_folder_rather_than_the_current_one(FontPlatform platform)
    {
        Assert.Null(UserFolders.Config(platform, _ => null, null));
        Assert.Null(UserFolders.Data(platform, _ => null, null));
        Assert.Null(UserFolders.Logs(platform, _ => null, null));
        // A missing home matters only when it is needed: an absolute XDG path is enough by itself.
        Assert.Equal("/x/c/lantern-night", UserFolders.Config(FontPlatform.Linux, name => name == "XDG_CONFIG_HOME" ? "/x/c" : null, null));
    }
}

/*
 * Checks that ContentFile reads what lies under Application.ContentRoot, throws for links that
 * lead out of it and for oversized files, and gives empty bytes for a pipe or a device. The
 * constructor makes two temporary folders, one as content root and one outside it, and points the
 * static root at the first. Tests then place links, a pipe or a big file there and read them back.
 * Dispose restores the static root and deletes both folders, so setup and teardown must change
 * together.
 */
using System.Diagnostics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>Content files are read from inside the content folder only, never blocking and never past a bound.</summary>
public sealed class ContentFileTests : EngineTest, IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("content").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("outside").FullName;

    public ContentFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Table"));
        File.WriteAllText(Path.Combine(_root, "Table", "t.json"), "[1]");
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "secret");
        Application.ContentRoot = _root;
    }

    /// <summary>
    /// Hides the base method, and because the class names IDisposable again, a call through the
    /// interface lands here. The base cleanup therefore runs only through the explicit call at the
    /// end.
    /// </summary>
    public new void Dispose()
    {
        Application.ContentRoot = AppContext.BaseDirectory;
        Directory.Delete(_root, true);
        Directory.Delete(_outside, true);
        base.Dispose();
    }

    private string InRoot(params string[] parts) => Path.Combine([_root, .. parts]);

    [Fact]
    public void A_plain_file_and_a_link_that_stays_inside_are_read()
    {
        // A relative link target is resolved from the folder that holds the link, here the content
        // root.
        File.CreateSymbolicLink(InRoot("same.json"), Path.Combine("Table", "t.json"));
        Directory.CreateSymbolicLink(InRoot("Tables"), InRoot("Table"));

        Assert.Equal("[1]", ContentFile.ReadAllText(InRoot("Table", "t.json"), 100));
        Assert.Equal("[1]", ContentFile.ReadAllText(InRoot("same.json"), 100));
        Assert.Equal("[1]", ContentFile.ReadAllText(InRoot("Tables", "t.json"), 100));
    }

    [Fact]
    public void Links_that_lead_out_of_the_content_folder_are_refused()
    {
        File.CreateSymbolicLink(InRoot("Table", "file.json"), Path.Combine(_outside, "secret.txt"));
        Directory.CreateSymbolicLink(InRoot("Folder"), _outside);
        // The target text of this link stays inside the root; only following the second link,
        // Folder, shows that it ends outside.
        File.CreateSymbolicLink(InRoot("Table", "chain.json"), InRoot("Folder", "secret.txt"));

        foreach (var path in new[] { InRoot("Table", "file.json"), InRoot("Folder", "secret.txt"), InRoot("Table", "chain.json") })
        {
            var refusal = Assert.Throws<ContentFileException>(() => ContentFile.ReadAllBytes(path, 100));
            Assert.Contains("leads out of the content folder", refusal.Message);
        }
    }

    [Fact]
    public void A_link_loop_is_refused_rather_than_followed_for_ever()
    {
        File.CreateSymbolicLink(InRoot("a"), InRoot("b"));
        File.CreateSymbolicLink(InRoot("b"), InRoot("a"));

        Assert.ThrowsAny<IOException>(() => ContentFile.ReadAllBytes(InRoot("a"), 100));
    }

    [Fact]
    public void A_file_beyond_the_bound_is_refused_unread()
    {
        // Sets a length of 4 GiB, more than an int can hold, without writing any content.
        using (var file = File.Create(InRoot("big.txt"))) file.SetLength(1L << 32);

        var refusal = Assert.Throws<ContentFileException>(() => ContentFile.ReadAllBytes(InRoot("big.txt"), 1 << 20));
        Assert.Contains("larger than 1 MiB", refusal.Message);
    }

    [Fact]
    public async Task A_named_pipe_reads_as_empty_at_once_instead_of_blocking()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var pipe = InRoot("Table", "pipe.json");
        // Nothing opens the pipe for writing, so an ordinary blocking open for reading would wait
        // without end.
        Process.Start("mkfifo", pipe)!.WaitForExit();

        var read = Task.Run(() => ContentFile.ReadAllBytes(pipe, 100));

        // A read that blocks fails here by timing out rather than holding the run.
        Assert.Empty(await read.WaitAsync(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task A_device_is_not_read_until_memory_runs_out()
    {
        if (!File.Exists("/dev/zero")) return;
        // Makes the device count as inside the content folder, so the location check cannot be
        // what stops the read.
        Application.ContentRoot = "/dev";

        var read = Task.Run(() => ContentFile.ReadAllBytes("/dev/zero", 1 << 20));

        Assert.Empty(await read.WaitAsync(TimeSpan.FromSeconds(5)));
    }
}

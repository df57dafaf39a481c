using Engine;

namespace Engine.Tests.Core;

public class ResourceTests : EngineTest
{
    [Theory]
    [InlineData("Table/elevel_tblevel", true)]
    [InlineData("EventImage/x", true)]
    [InlineData("../secret", false)]
    [InlineData("Table/../../etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/win", false)]
    [InlineData("Table\\x", false)]
    [InlineData("Table/x\0.png", false)]
    [InlineData("./Table/x", false)]
    [InlineData("", false)]
    public void Paths_that_could_leave_the_content_folder_are_refused(string path, bool safe)
    {
        Assert.Equal(safe, ResourcePath.IsSafe(path));
    }

    [Fact]
    public void Loads_find_files_in_every_resources_folder_and_refuse_escaping_paths()
    {
        var root = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Packages", "pkg", "Resources", "Table"));
            File.WriteAllText(Path.Combine(root, "Packages", "pkg", "Resources", "Table", "t.json"), "[1]");
            File.WriteAllText(Path.Combine(root, "outside.txt"), "secret");
            Directory.CreateDirectory(Path.Combine(root, "Resources"));
            Application.ContentRoot = root;

            Assert.Equal("[1]", Resources.Load<TextAsset>("Table/t")?.text);
            Assert.Null(Resources.Load<TextAsset>("../outside"));
            Assert.Null(Resources.Load<TextAsset>("Table/missing"));
            Assert.Null(Resources.Load<Sprite>("Table/t"));
        }
        finally
        {
            Application.ContentRoot = AppContext.BaseDirectory;
            Directory.Delete(root, true);
        }
    }
}

using System.Text.Json;
using Engine;
using Game.config;
using Game.scenes;

namespace Game.Tests.Config;

/// <summary>
/// Every config test starts from a fresh engine, an empty log and a fresh run state, and puts
/// back the platform facts and folders it changed.
/// </summary>
public abstract class ConfigTest : IDisposable
{
    protected static readonly string[] TableFiles = ["item_tbitem", "elevel_tblevel", "eeevent_tbevent", "estory_tbstory", "eendtext_tbendtext"];

    private readonly string _contentRoot = Application.ContentRoot;
    private readonly List<string> _folders = new();

    protected ConfigTest()
    {
        GameWorld.Reset();
    }

    public void Dispose()
    {
        GameWorld.Reset();
        foreach (var folder in _folders) Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A fresh game folder, holding a copy of the shipped tables or none; it becomes the content root.</summary>
    protected string UseContentRoot(bool withShippedTables)
    {
        var root = Path.Combine(Path.GetTempPath(), "lantern-config-" + Guid.NewGuid().ToString("N"));
        _folders.Add(root);
        Directory.CreateDirectory(TableFolder(root));
        if (withShippedTables)
            foreach (var name in TableFiles)
                File.Copy(Path.Combine(TableFolder(_contentRoot), name + ".json"), Path.Combine(TableFolder(root), name + ".json"));
        Application.ContentRoot = root;
        return root;
    }

    /// <summary>A fresh folder of the test's own, outside the game folder; it goes with the test.</summary>
    protected string UseFolder()
    {
        var folder = Directory.CreateTempSubdirectory("lantern-elsewhere").FullName;
        _folders.Add(folder);
        return folder;
    }

    protected static string TableFolder(string root) => Path.Combine(root, "Packages", "com.game.config", "Resources", "Table");

    protected static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement;

    protected static bool Logged(LogLevel level, string message) => Log.Contains(level, message);

    protected static bool LoggedErrorContaining(string part)
    {
        foreach (var entry in Log.Entries)
            if (entry.Level == LogLevel.Error && entry.Message.Contains(part, StringComparison.Ordinal))
                return true;
        return false;
    }
}

using Game.prefs;
using Game.Tests.Flow;

namespace Game.Tests.Prefs;

/// <summary>A screen test whose settings and saves live in memory.</summary>
public abstract class PlayerFilesTest : ScreenTest
{
    protected readonly MemoryFiles Config = new();
    protected readonly MemoryFiles Data = new();

    // The world reset that every test begins and ends with puts the folders and settings back.
    protected PlayerFilesTest()
    {
        UserFiles.Config = Config;
        UserFiles.Data = Data;
    }

    protected int Warnings() => Engine.Log.Entries.Count(e => e.Level == Engine.LogLevel.Warning);

    protected static bool WarnedAbout(string words) =>
        Engine.Log.Entries.Any(e => e.Level == Engine.LogLevel.Warning && e.Message.Contains(words));
}

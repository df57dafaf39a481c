using Game.prefs;
using Game.Tests.Flow;

namespace Game.Tests.Prefs;

/// <summary>A screen test whose settings and saves live in memory, starting from the defaults.</summary>
public abstract class PlayerFilesTest : ScreenTest
{
    protected readonly MemoryFiles Config = new();
    protected readonly MemoryFiles Data = new();

    protected PlayerFilesTest()
    {
        SettingsStore.Reset();
        UserFiles.Config = Config;
        UserFiles.Data = Data;
    }

    public override void Dispose()
    {
        UserFiles.Config = null;
        UserFiles.Data = null;
        SettingsStore.Reset();
        base.Dispose();
    }

    protected int Warnings() => Engine.Log.Entries.Count(e => e.Level == Engine.LogLevel.Warning);

    protected static bool WarnedAbout(string words) =>
        Engine.Log.Entries.Any(e => e.Level == Engine.LogLevel.Warning && e.Message.Contains(words));
}

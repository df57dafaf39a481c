using Engine;
using Game.config;

namespace Game.Tests.Config;

/// <summary>
/// Every config test starts from a fresh engine, an empty log and a fresh run state, and puts
/// back the platform facts it may have changed.
/// </summary>
public abstract class ConfigTest : IDisposable
{
    private readonly string _contentRoot = Application.ContentRoot;

    protected ConfigTest()
    {
        Runtime.Reset();
        Log.Clear();
        GameData.Reset();
    }

    public void Dispose()
    {
        Application.IsPhonePlatform = false;
        Application.ContentRoot = _contentRoot;
        GameData.Reset();
        Runtime.Reset();
        GC.SuppressFinalize(this);
    }

    protected static bool LoggedError(string message) => Log.Contains(LogLevel.Error, message);
}

using Engine;
using Game.pause;
using Game.prefs;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Pause;

/// <summary>The real scenes with the kept menus over them, driven by keys as a player drives them.</summary>
public abstract class PauseTest : LevelTest
{
    protected static Menus Menus => Engine.EngineObject.FindObjectOfType<Menus>()!;

    /// <summary>Loads <paramref name="scene"/> as the game does and lets its fade-in end.</summary>
    protected static void Open(string scene, IUserFiles? settings = null, IUserFiles? saves = null)
    {
        new GameBoot { Settings = settings, Saves = saves }.Open(scene);
        Frames(61);
    }

    /// <summary>Presses and releases <paramref name="key"/>, a frame for each.</summary>
    protected static void Press(params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            Input.SetKey(key, true);
            Frames(1);
            Input.SetKey(key, false);
            Frames(1);
        }
    }

    protected static string Focused() => Menus.Top!.focus!.Focused!.name;
}

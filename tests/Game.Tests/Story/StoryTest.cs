using System.Text.Json.Nodes;
using Corvane.Story;
using Engine;
using Game.config;
using Game.scenes;

namespace Game.Tests.Story;

/// <summary>
/// Every story test starts from a fresh engine, run state and player, with the story window's
/// template registered and a camera to draw it. Step lines are written here, so each case states
/// its own script.
/// </summary>
public abstract class StoryTest : IDisposable
{
    protected const float Frame60 = 1f / 60f;

    protected StoryTest()
    {
        GameWorld.Reset();
        StoryRootTemplate.Register();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
    }

    public virtual void Dispose()
    {
        GameWorld.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>The player with its window built in the test's scene.</summary>
    protected static StoryMgr NewPlayer()
    {
        var player = StoryMgr.Creat();
        player.Init();
        return player;
    }

    protected static UIWndStory Window => StoryMgr.Instance!.UIWndStory!;

    protected static void Frames(int count, float deltaTime = Frame60) => Runtime.Run(count, deltaTime);

    protected static bool Logged(LogLevel level, string message) => Log.Contains(level, message);

    protected static string Script(params string[] lines) => string.Join("\n", lines);

    protected static string Bg(int bgid, int next = 1, int clear = 1) =>
        Line("image", next, clear, new JsonObject { ["bgid"] = bgid });

    protected static string Dialog(string? msg, int role = 1, int anim = 0, int next = 1, int clear = 1, float x = 0, float y = 0) =>
        Line("dialog", next, clear, new JsonObject
        {
            ["RoleId"] = role, ["pos"] = new JsonObject { ["x"] = x, ["y"] = y }, ["msg"] = msg, ["Anim"] = anim,
        });

    /// <summary>A question; each answer is (story id, button text).</summary>
    protected static string Select(string msg, (int StoryId, string Text)[] answers, int next = 1, int clear = 1)
    {
        var list = new JsonArray();
        foreach (var (storyId, text) in answers) list.Add(new JsonObject { ["stryId"] = storyId, ["msg"] = text });
        return Line("select", next, clear, new JsonObject { ["RoleId"] = 1, ["msg"] = msg, ["selectList"] = list });
    }

    protected static string Item(string id, int next = 1, int clear = 1, int anim = 0) =>
        Line("item", next, clear, new JsonObject { ["id"] = id, ["Anim"] = anim });

    private static string Line(string type, int next, int clear, JsonObject fields)
    {
        var line = new JsonObject { ["StepType"] = type, ["NextMode"] = next, ["ClearMode"] = clear };
        // A field given as none is left out, so the step keeps its default: a null breaks a line.
        foreach (var (key, value) in fields)
            if (value != null) line[key] = value.DeepClone();
        return line.ToJsonString();
    }
}

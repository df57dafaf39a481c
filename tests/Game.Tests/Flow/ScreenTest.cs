using Corvane.Story;
using Engine;
using Game.Tests.Level;

namespace Game.Tests.Flow;

/// <summary>
/// A fresh engine, run state and story player for the screens around the nights. Scenes named in
/// the test stand in for the ones a screen leads to; story scripts are written by the test into a
/// content folder of the tests' own, which holds a copy of the game's pictures, sounds and UI texts (the
/// game follows no link out of its content folder); clicks go through the pointer as a player's would.
/// </summary>
public abstract class ScreenTest : LevelTest
{
    private const string StoryFolder = "Packages/com.Corvane.Story/Runtime/Resources/StoryFile";

    // Made once per run: copying the pictures and sounds for every test would cost more than the tests.
    private static readonly Lazy<string> SharedContentRoot = new(MakeContentRoot);

    private readonly Dictionary<string, int> _loads = new();
    private readonly string _contentRoot = SharedContentRoot.Value;

    protected ScreenTest()
    {
        StoryRootTemplate.Register();
        var stories = Path.Combine(_contentRoot, StoryFolder);
        if (Directory.Exists(stories)) Directory.Delete(stories, true);
        Directory.CreateDirectory(stories);
        Application.ContentRoot = _contentRoot;
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    private static string MakeContentRoot()
    {
        var root = Directory.CreateTempSubdirectory("screens").FullName;
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, "Resources", Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var tables = Path.Combine(AppContext.BaseDirectory, Game.config.GameData.CONFIG_PATH);
        foreach (var file in Directory.EnumerateFiles(tables, Game.config.Language.UiTextFile + ".json", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Game.config.GameData.CONFIG_PATH, Path.GetRelativePath(tables, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, true);
        return root;
    }

    /// <summary>Registers empty scenes under <paramref name="names"/> and counts how often each is built.</summary>
    protected void StubScenes(params string[] names)
    {
        foreach (var name in names)
        {
            _loads[name] = 0;
            SceneManager.RegisterScene(name, () => _loads[name]++);
        }
    }

    protected int Loads(string name) => _loads[name];

    /// <summary>Writes stories of one line each: the story's id, said by the walker, waiting for a click.</summary>
    protected void OneLineStories(params int[] ids)
    {
        foreach (var id in ids)
            File.WriteAllText(Path.Combine(_contentRoot, StoryFolder, id + ".txt"),
                "{\"StepType\":\"dialog\",\"NextMode\":1,\"ClearMode\":1,\"RoleId\":1,\"pos\":{\"x\":0,\"y\":0},\"msg\":\"" + id + "\",\"Anim\":0}\n");
    }

    /// <summary>The lines the story window has shown so far, oldest first.</summary>
    protected static List<string> Said() => StoryMgr.Instance!.listHistory;

    /// <summary>Presses and releases the pointer on the centre of <paramref name="button"/>; the click lands in the next frame.</summary>
    protected static void Click(Button button)
    {
        var centre = ((RectTransform)button.transform).GetScreenRect().center;
        Input.PointerDown(0, centre);
        Input.PointerUp(0, centre);
    }

    /// <summary>Clicks the story window once and lets the frame run.</summary>
    protected static void ClickStory()
    {
        Click(StoryMgr.Instance!.UIWndStory!.btn_Full);
        Frames(1);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, and gives the game seconds that took; fails past <paramref name="limit"/> seconds.</summary>
    protected static float SecondsUntil(Func<bool> done, float deltaTime, float limit = 60f)
    {
        float elapsed = 0f;
        while (!done())
        {
            Assert.True(elapsed <= limit, "still waiting after " + elapsed + " s");
            Frames(1, deltaTime);
            elapsed += deltaTime;
        }
        return elapsed;
    }

    protected static float Y(Component component) => component.transform.localPosition.Y;
}

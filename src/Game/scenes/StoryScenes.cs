using Engine;
using Game.flow;
using Game.story;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// The two scenes that only play stories: the prologue before the first night and the time
/// between nights. Each fades in, builds its story window when it starts, and leads into a
/// night with the night's starting call.
/// </summary>
public static class StoryScenes
{
    private const string NightStartClip = "Audio/Night/night_start";
    private static readonly Color Dark = new(0.02f, 0.02f, 0.04f);

    public static void BuildXuZhang()
    {
        ScreenParts.Camera(Dark);
        FlowTemplates.SceneChanger();
        var go = new GameObject("XuZhang");
        ScreenParts.Sound(go, NightStartClip);
        go.AddComponent<XuZhang>();
    }

    /// <summary>The music player comes along, so the last night's stories can start the ending music.</summary>
    public static void BuildDay()
    {
        ScreenParts.Camera(Dark);
        FlowTemplates.SceneChanger();
        FlowTemplates.Music();
        var go = new GameObject("StoryRoot");
        ScreenParts.Sound(go, NightStartClip);
        go.AddComponent<StoryRoot>();
    }
}

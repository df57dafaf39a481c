using System.Globalization;
using Corvane.Story;
using Engine;
using Game.flow;
using Game.story;
using Game.ui;

namespace Game.scenes;

/// <summary>The scene of <see cref="StoryPreview"/>: the story window over a dark screen, and nothing else of the run.</summary>
public static class StoryPreviewScene
{
    public const string Name = "StoryPreview";
    private static readonly Color Dark = new(0.02f, 0.02f, 0.04f);

    /// <summary>The story to play, set by the host before the scene loads.</summary>
    public static int StoryId { get; set; } = XuZhang.PrologueStory;

    /// <summary>Wait for the script to change when the story is over, instead of quitting.</summary>
    public static bool Watch { get; set; }

    /// <summary>The script file the game reads for story <paramref name="story"/>.</summary>
    public static string ScriptPath(int story) =>
        Path.Combine(Application.ContentRoot, StoryMgr.TABLE_STORY_PATH, story.ToString(CultureInfo.InvariantCulture) + ".txt");

    /// <summary>The previewed story's script was saved: play it again from the start.</summary>
    public static void ScriptChanged() => StoryPreview.Instance?.Replay();

    public static void Build()
    {
        ScreenParts.Camera(Dark);
        FlowTemplates.SceneChanger();
        var preview = new GameObject("StoryPreview").AddComponent<StoryPreview>();
        preview.storyId = StoryId;
        preview.watching = Watch;
    }
}

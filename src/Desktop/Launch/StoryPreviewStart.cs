using System.Globalization;
using Corvane.Story;
using Engine;
using Game.scenes;

namespace Desktop.Launch;

/// <summary>Sets up <c>--story ID</c>: the script must be there to be previewed.</summary>
public static class StoryPreviewStart
{
    /// <summary>The script file the game reads for story <paramref name="story"/>.</summary>
    public static string ScriptPath(int story) =>
        Path.Combine(Application.ContentRoot, StoryMgr.TABLE_STORY_PATH, story.ToString(CultureInfo.InvariantCulture) + ".txt");

    public static bool Prepare(LaunchOptions options, int story, out string? failure)
    {
        var path = ScriptPath(story);
        if (!File.Exists(path))
        {
            failure = "no script for story " + story.ToString(CultureInfo.InvariantCulture) + ": " + path;
            return false;
        }
        StoryPreviewScene.StoryId = story;
        StoryPreviewScene.Watch = options.Watch;
        if (options.Watch) Log.Info("Watching " + path + "; save it to play the story again.");
        failure = null;
        return true;
    }
}

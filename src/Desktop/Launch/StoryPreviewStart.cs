/*
 * Looks for the script file of the story to preview; failure holds the reason when the check
 * returns false and is null when it returns true.
 */
using System.Globalization;
using Engine;
using Game.scenes;

namespace Desktop.Launch;

/// <summary>Checks <c>--story ID</c>: the script must be there to be previewed.</summary>
public static class StoryPreviewStart
{
    public static bool Check(LaunchOptions options, int story, out string? failure)
    {
        var path = StoryPreviewScene.ScriptPath(story);
        if (!File.Exists(path))
        {
            failure = "no script for story " + story.ToString(CultureInfo.InvariantCulture) + ": " + path;
            return false;
        }
        // Said only once the file is known to exist.
        if (options.Watch) Log.Info("Watching " + path + "; save it to play the story again.");
        failure = null;
        return true;
    }
}

using Engine;

namespace Game.checker;

/// <summary>
/// Every sound in the content, read by the game's own sound reader: a sound it would refuse
/// (a header that lies, a format the player cannot play) is named here rather than falling
/// silent in the middle of a night.
/// </summary>
internal static class Sounds
{
    /// <summary>Checks every .wav under the content's resource folders; gives the number read.</summary>
    public static int Check(Problems problems)
    {
        var folder = Path.Combine(Application.ContentRoot, "Resources");
        if (!Directory.Exists(folder)) return 0;
        var files = Directory.GetFiles(folder, "*.wav", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            problems.Guard(file, () =>
            {
                try
                {
                    WavFile.Read(file, Path.GetFileNameWithoutExtension(file));
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
                {
                    problems.Add(file, 1, "not a sound the game can play: " + exception.Message);
                }
            });
        return files.Length;
    }
}

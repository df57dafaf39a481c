using System.Diagnostics;

namespace Desktop.Fonts;

/// <summary>A font file to try; <see cref="Named"/> when the player asked for it, so a miss is worth a warning.</summary>
public readonly record struct FontCandidate(string Path, bool Named);

/// <summary>
/// Where fonts are looked for, in order: the player's --font files, the LANTERN_FONTS list, the
/// Latin face, fontconfig's Chinese face, then the usual Debian files.
/// </summary>
public static class FontCandidates
{
    public const string EnvironmentVariable = "LANTERN_FONTS";

    public const string LatinFace = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly string[] KnownCjkFaces =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    };

    public static List<FontCandidate> Find(IEnumerable<string> named, string? environmentList, Func<string?> askFontconfig)
    {
        var found = new List<FontCandidate>();
        foreach (var path in named) Add(found, path, true);
        if (!string.IsNullOrEmpty(environmentList))
            foreach (var path in environmentList.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                Add(found, path, true);
        Add(found, LatinFace, false);
        var fontconfig = askFontconfig();
        if (!string.IsNullOrWhiteSpace(fontconfig)) Add(found, fontconfig.Trim(), false);
        foreach (var path in KnownCjkFaces) Add(found, path, false);
        return found;
    }

    /// <summary>The file fontconfig offers for Chinese text, or none when fc-match is missing or silent.</summary>
    public static string? AskFontconfigForChinese()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans-serif:lang=zh-cn");
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    private static void Add(List<FontCandidate> found, string path, bool named)
    {
        var full = System.IO.Path.GetFullPath(path);
        foreach (var candidate in found)
            if (candidate.Path == full) return;
        found.Add(new FontCandidate(full, named));
    }
}

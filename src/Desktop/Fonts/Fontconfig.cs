using System.Diagnostics;

namespace Desktop.Fonts;

/// <summary>Asks fontconfig's fc-match for the file it would use for a pattern.</summary>
public static class Fontconfig
{
    public const string LatinPattern = "sans-serif:lang=en";
    public const string ChinesePattern = "sans-serif:lang=zh-cn";

    /// <summary>The file fontconfig offers for the pattern, or none when fc-match is missing or silent.</summary>
    public static string? Match(string pattern)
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
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && !string.IsNullOrWhiteSpace(output) ? output.Trim() : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The Latin and the Chinese answers, asked side by side: each is a child process.</summary>
    public static string?[] MatchBoth()
    {
        var latin = Task.Run(() => Match(LatinPattern));
        var chinese = Match(ChinesePattern);
        return [latin.Result, chinese];
    }
}

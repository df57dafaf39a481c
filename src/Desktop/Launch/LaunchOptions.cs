namespace Desktop.Launch;

/// <summary>What the command line asked for; absent values leave the game's own defaults.</summary>
public sealed class LaunchOptions
{
    public bool Help { get; set; }

    /// <summary>No window and no devices: fixed 1/60 s frames as fast as the machine runs them.</summary>
    public bool Headless { get; set; }

    /// <summary>Quit after this many frames; none runs until the game quits.</summary>
    public int? Frames { get; set; }

    public string? Scene { get; set; }

    public int? Level { get; set; }

    public int? Seed { get; set; }

    /// <summary>Where the last frame drawn is written as a PNG when the run ends.</summary>
    public string? ScreenshotPath { get; set; }

    public bool Mute { get; set; }

    public bool Landscape { get; set; }

    /// <summary>The language code of the texts (zh, en, …); none keeps Chinese.</summary>
    public string? Language { get; set; }

    /// <summary>Font files named by the player, tried before any the machine offers.</summary>
    public List<string> Fonts { get; } = new();
}

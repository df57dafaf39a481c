namespace Desktop.Launch;

/// <summary>What the command line asked for; absent values leave the game's own defaults.</summary>
public sealed class LaunchOptions
{
    public bool Help { get; set; }

    public bool Version { get; set; }

    /// <summary>Debug lines too, on standard output and in the log file.</summary>
    public bool Verbose { get; set; }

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

    /// <summary>--landscape or --portrait: the layout for this launch over the Layout setting; none follows the setting.</summary>
    public bool? Landscape { get; set; }

    /// <summary>The language code of the texts (zh, en, …); none keeps Chinese.</summary>
    public string? Language { get; set; }

    /// <summary>Vsync and the fixed step off: frames as fast as the machine draws them.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Check the content and report every problem instead of playing.</summary>
    public bool CheckData { get; set; }

    /// <summary>The content folder to play or check instead of the one beside the executable.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>The built-in player plays instead of the devices.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Where the run's recording is written when it ends.</summary>
    public string? RecordPath { get; set; }

    /// <summary>A recording to play back instead of the devices; it brings its own seed and start.</summary>
    public string? ReplayPath { get; set; }

    /// <summary>The recording read from <see cref="ReplayPath"/> at start-up.</summary>
    public Engine.Recording? Replay { get; set; }

    /// <summary>Print the state hash every this many frames.</summary>
    public int? HashEvery { get; set; }

    /// <summary>Play this story alone, for its writer.</summary>
    public int? Story { get; set; }

    /// <summary>Replay the story whenever its script changes, instead of quitting at its end.</summary>
    public bool Watch { get; set; }

    /// <summary>Start at the saved night, as the title's 继续 does.</summary>
    public bool Continue { get; set; }

    /// <summary>Font files named by the player, tried before any the machine offers.</summary>
    public List<string> Fonts { get; } = new();
}

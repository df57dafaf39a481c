namespace Desktop.Fonts;

/// <summary>The desktops whose font folders we know; each keeps its fonts in its own places.</summary>
public enum FontPlatform
{
    Linux,
    Windows,
    MacOS,
}

public static class FontPlatforms
{
    public static FontPlatform Current =>
        OperatingSystem.IsWindows() ? FontPlatform.Windows
        : OperatingSystem.IsMacOS() ? FontPlatform.MacOS
        : FontPlatform.Linux;
}

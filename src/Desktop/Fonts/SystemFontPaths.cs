namespace Desktop.Fonts;

/// <summary>The system's own font files to try, in order, and what to install when none of them is there.</summary>
public sealed record SystemFonts(IReadOnlyList<string> Faces, string Advice);

/// <summary>
/// Where each desktop keeps the faces the game can draw with: a Latin face first, then a Chinese
/// one. Fonts live in different folders on every system, and on Linux in different folders on
/// every distribution, so each list names its system's usual files.
/// </summary>
public static class SystemFontPaths
{
    public const string DebianLatinFace = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly string[] WindowsLatin = { "segoeui.ttf", "arial.ttf" };
    private static readonly string[] WindowsChinese = { "msyh.ttc", "Deng.ttf", "simhei.ttf", "simsun.ttc" };

    private static readonly string[] MacFolders = { "/System/Library/Fonts", "/System/Library/Fonts/Supplemental", "/Library/Fonts" };
    private static readonly string[] MacLatin = { "Helvetica.ttc", "SFNS.ttf", "Arial.ttf" };
    private static readonly string[] MacChinese = { "PingFang.ttc", "Hiragino Sans GB.ttc", "STHeiti Light.ttc", "STHeiti Medium.ttc" };

    // Debian and Ubuntu, then Fedora, then Arch.
    private static readonly string[] LinuxLatin =
    {
        DebianLatinFace,
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
    };

    private static readonly string[] LinuxChinese =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-sans-cjk-fonts/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/wqy-zenhei/wqy-zenhei.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-zenhei/wqy-zenhei.ttc",
    };

    /// <param name="windowsFontsFolder">The folder Windows reports for its fonts; none elsewhere.</param>
    /// <param name="askFontconfig">fontconfig's Latin and Chinese answers; asked on Linux only.</param>
    public static SystemFonts For(FontPlatform platform, string? windowsFontsFolder, Func<string?[]> askFontconfig)
    {
        switch (platform)
        {
            case FontPlatform.Windows:
                var faces = string.IsNullOrEmpty(windowsFontsFolder)
                    ? []
                    : WindowsLatin.Concat(WindowsChinese).Select(name => Path.Join(windowsFontsFolder, name)).ToList();
                return new SystemFonts(faces,
                    "Tried Segoe UI, Arial, Microsoft YaHei, DengXian, SimHei and SimSun in " + (windowsFontsFolder ?? "the system's fonts folder") +
                    ". Install Microsoft YaHei (Settings > Time & language > Language > add Chinese (Simplified)), or pass --font PATH.");
            case FontPlatform.MacOS:
                var macFaces = MacLatin.Concat(MacChinese).SelectMany(name => MacFolders.Select(folder => folder + "/" + name)).ToList();
                return new SystemFonts(macFaces,
                    "Tried Helvetica, SF, Arial, PingFang, Hiragino Sans GB and STHeiti in /System/Library/Fonts and /Library/Fonts. " +
                    "Install a Chinese font with Font Book, or pass --font PATH.");
            default:
                var linuxFaces = askFontconfig().Where(answer => !string.IsNullOrWhiteSpace(answer)).Select(answer => answer!.Trim())
                    .Concat(LinuxLatin).Concat(LinuxChinese).ToList();
                return new SystemFonts(linuxFaces,
                    "Tried fontconfig (fc-match) and the usual Debian, Fedora and Arch font files. Install fonts-dejavu-core and " +
                    FontFaces.ChinesePackage + " (Debian, Ubuntu), dejavu-sans-fonts and google-noto-sans-cjk-fonts (Fedora), " +
                    "ttf-dejavu and noto-fonts-cjk (Arch), or pass --font PATH.");
        }
    }
}

namespace Desktop.Fonts;

/// <summary>The faces this machine draws text with: the player's fonts, then the system's.</summary>
public static class FontChain
{
    public static List<FontFace> Load(IEnumerable<string> namedFonts)
    {
        var system = SystemFontPaths.For(FontPlatforms.Current, Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Fontconfig.MatchBoth);
        var candidates = FontCandidates.Find(namedFonts, Environment.GetEnvironmentVariable(FontCandidates.EnvironmentVariable), system.Faces);
        return FontFaces.Choose(candidates, system.Advice);
    }
}

namespace Desktop.Fonts;

/// <summary>The faces this machine draws text with: the player's fonts, then the system's.</summary>
public static class FontChain
{
    public static List<FontFace> Load(IEnumerable<string> namedFonts)
    {
        var system = SystemFontPaths.For(FontPlatforms.Current, Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Fontconfig.MatchBoth);
        var candidates = FontCandidates.Find(namedFonts, Environment.GetEnvironmentVariable(FontCandidates.EnvironmentVariable), system.Faces);
        var chain = FontFaces.Choose(candidates, system.Advice);
        // Which file drew the text is the first question when glyphs look wrong on someone's machine.
        if (chain.Count > 0) Engine.Log.Info("Fonts: " + string.Join(", ", chain.Select(face => face.Path)));
        return chain;
    }
}

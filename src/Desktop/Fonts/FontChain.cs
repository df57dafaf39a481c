namespace Desktop.Fonts;

/// <summary>The faces this machine draws text with: the player's fonts, the game's own, then the system's.</summary>
public static class FontChain
{
    /// <summary>The folder beside the content that holds the shipped faces and their licences.</summary>
    public const string ShippedFolder = "Fonts";

    public static List<FontFace> Load(IEnumerable<string> namedFonts)
    {
        var system = SystemFontPaths.For(FontPlatforms.Current, Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Fontconfig.MatchBoth);
        var candidates = FontCandidates.Find(namedFonts, Environment.GetEnvironmentVariable(FontCandidates.EnvironmentVariable), Shipped(), system.Faces);
        var chain = FontFaces.Choose(candidates, system.Advice);
        // Which file drew the text is the first question when glyphs look wrong on someone's machine.
        if (chain.Count > 0) Engine.Log.Info("Fonts: " + string.Join(", ", chain.Select(face => face.Path)));
        return chain;
    }

    /// <summary>The shipped faces, Latin before Chinese as their names sort; none when the folder is missing.</summary>
    public static IEnumerable<string> Shipped()
    {
        var folder = System.IO.Path.Combine(Launch.ShippedFolder.Path, ShippedFolder);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.ttf").Order(StringComparer.Ordinal) : [];
    }
}

namespace Desktop.Fonts;

/// <summary>
/// The faces text is drawn with, and the system's faces behind them, found and read only when a
/// character is in none of the first (<see cref="Fallback"/> is none when the system's are in the chain already).
/// </summary>
public sealed record ChosenFonts(IReadOnlyList<FontFace> Faces, Lazy<List<FontFace>>? Fallback);

/// <summary>The faces this machine draws text with: the player's fonts, the game's own, then the system's.</summary>
public static class FontChain
{
    /// <summary>The folder beside the content that holds the shipped faces and their licences.</summary>
    public const string ShippedFolder = "Fonts";

    public static ChosenFonts Load(IEnumerable<string> namedFonts)
    {
        var listed = Environment.GetEnvironmentVariable(FontCandidates.EnvironmentVariable);
        var shipped = Shipped().ToList();
        var own = FontCandidates.Find(namedFonts, listed, shipped, []);
        var faces = FontFaces.LoadEach(own);
        ChosenFonts chosen;
        // The shipped faces draw every text of the game, so the system's (a whole Chinese collection
        // can be tens of megabytes) wait until a character none of them has is drawn.
        if (FontFaces.Covers(faces))
        {
            chosen = new ChosenFonts(faces, new Lazy<List<FontFace>>(LoadFallback));
        }
        else
        {
            var system = SystemFonts();
            // The same candidates with the system's after them, less those already loaded.
            var rest = FontCandidates.Find(namedFonts, listed, shipped, system.Faces).Skip(own.Count);
            chosen = new ChosenFonts(FontFaces.Complete(faces, rest, system.Advice), null);
        }
        // Which file drew the text is the first question when glyphs look wrong on someone's machine.
        if (chosen.Faces.Count > 0) Engine.Log.Info("Fonts: " + string.Join(", ", chosen.Faces.Select(face => face.Path)));
        return chosen;
    }

    /// <summary>The shipped faces, Latin before Chinese as their names sort; none when the folder is missing.</summary>
    public static IEnumerable<string> Shipped()
    {
        var folder = System.IO.Path.Combine(Launch.ShippedFolder.Path, ShippedFolder);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.ttf").Order(StringComparer.Ordinal) : [];
    }

    private static SystemFonts SystemFonts() =>
        SystemFontPaths.For(FontPlatforms.Current, Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Fontconfig.MatchBoth);

    private static List<FontFace> LoadFallback()
    {
        var faces = FontFaces.Fallback(SystemFonts().Faces);
        Engine.Log.Info("Fonts for characters the others lack: " + (faces.Count > 0 ? string.Join(", ", faces.Select(face => face.Path)) : "none on this system"));
        return faces;
    }
}

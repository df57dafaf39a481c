using Desktop.Storage;
using Engine;
using StbTrueTypeSharp;

namespace Desktop.Fonts;

/// <summary>One loaded face: the font bytes ready for the rasterizer and what it can draw.</summary>
public sealed record FontFace(string Path, byte[] Data, bool HasLatin, bool HasChinese);

/// <summary>
/// Picks the chain of faces text is drawn with: every font the player named and the faces shipped
/// with the game, then the system's first face with Latin letters and its first with Chinese
/// characters for a script those lack. The shipped faces hold only the characters the game's own
/// texts use; the system's stand behind them for any other, loaded only when one is drawn.
/// </summary>
public static class FontFaces
{
    public const string ChinesePackage = "fonts-droid-fallback";

    // Letters every Latin face has and characters the game's own texts use.
    private const int LatinProbe = 'A';
    private const int ChineseProbe = '这';

    /// <param name="advice">What was tried and what to install, for the warning when a face is missing.</param>
    public static List<FontFace> Choose(IEnumerable<FontCandidate> candidates, string advice) => Complete([], candidates, advice);

    /// <summary>The faces already loaded, then those of <paramref name="candidates"/> the chain needs.</summary>
    public static List<FontFace> Complete(List<FontFace> chain, IEnumerable<FontCandidate> candidates, string advice)
    {
        TakeEachNeeded(chain, candidates);
        if (chain.Count == 0)
            Log.Warning("No font found: texts will not be drawn. " + advice);
        else if (!chain.Any(face => face.HasChinese))
            Log.Warning("No Chinese font found: Chinese text will not show. " + advice);
        return chain;
    }

    /// <summary>The system's first Latin face and its first Chinese one, for characters the chain before them lacks.</summary>
    public static List<FontFace> Fallback(IEnumerable<string> systemFaces)
    {
        var chain = new List<FontFace>();
        TakeEachNeeded(chain, systemFaces.Select(path => new FontCandidate(path, false)));
        return chain;
    }

    /// <summary>Whether the chain draws both scripts, so the system's faces are needed only for other characters.</summary>
    public static bool Covers(IEnumerable<FontFace> chain) => chain.Any(face => face.HasLatin) && chain.Any(face => face.HasChinese);

    /// <summary>Each face that loads, with a warning for a named one that does not.</summary>
    public static List<FontFace> LoadEach(IEnumerable<FontCandidate> candidates) => candidates.Select(Load).OfType<FontFace>().ToList();

    /// <summary>Every named and shipped face, and a system face only for a script the chain still lacks.</summary>
    private static void TakeEachNeeded(List<FontFace> chain, IEnumerable<FontCandidate> candidates)
    {
        bool hasLatin = chain.Any(face => face.HasLatin), hasChinese = chain.Any(face => face.HasChinese);
        foreach (var candidate in candidates)
        {
            bool fromSystem = !candidate.Named && !candidate.Shipped;
            if (fromSystem && hasLatin && hasChinese) break;
            var face = Load(candidate);
            if (face == null) continue;
            if (fromSystem && !(face.HasLatin && !hasLatin) && !(face.HasChinese && !hasChinese)) continue;
            chain.Add(face);
            hasLatin |= face.HasLatin;
            hasChinese |= face.HasChinese;
        }
    }

    /// <summary>The largest Chinese collections shipped by systems run to some 30 MB.</summary>
    public const long MaxFontBytes = 128L << 20;

    /// <summary>The face in this file, or none (with a warning when the player named it).</summary>
    public static FontFace? Load(FontCandidate candidate)
    {
        if (!File.Exists(candidate.Path))
        {
            if (candidate.Named) Log.Warning("Font not found: " + candidate.Path);
            return null;
        }
        // A broken font file costs that face, never the game.
        try
        {
            // A plain file only, and no larger than any real font: a pipe or a device is no face.
            var data = BoundedFile.ReadAllBytes(candidate.Path, MaxFontBytes);
            if (TrueTypeCollection.IsCollection(data)) data = TrueTypeCollection.ExtractFace(data, CollectionFaces.ChooseIndex(data));
            FontFile.EnsureWellFormed(data);
            using var info = StbTrueType.CreateFont(data, 0) ?? throw new InvalidDataException("not a font the rasterizer can read");
            bool latin = StbTrueType.stbtt_FindGlyphIndex(info, LatinProbe) != 0;
            bool chinese = StbTrueType.stbtt_FindGlyphIndex(info, ChineseProbe) != 0;
            return new FontFace(candidate.Path, data, latin, chinese);
        }
        catch (Exception exception)
        {
            Log.Warning("Font skipped, " + candidate.Path + ": " + exception.Message);
            return null;
        }
    }
}

using System.Text;
using Desktop.Fonts;
using StbTrueTypeSharp;

namespace Desktop.Tests;

/// <summary>The faces that come with the game draw every character of its own texts, so it reads the same on every machine.</summary>
public class ShippedFontsTests
{
    [Fact]
    public void The_shipped_faces_hold_every_character_the_games_texts_use()
    {
        var faces = FontChain.Shipped().Select(path => FontFaces.Load(new FontCandidate(path, false, Shipped: true))!).ToList();
        Assert.Equal(2, faces.Count);
        Assert.True(faces[0].HasLatin && faces[1].HasChinese, string.Join(", ", faces.Select(face => face.Path)));
        var fonts = faces.Select(face => StbTrueType.CreateFont(face.Data, 0)!).ToList();
        try
        {
            var missing = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var rune in TextsOfTheGame().EnumerateRunes())
                if (rune.Value >= 0x20 && !fonts.Any(font => StbTrueType.stbtt_FindGlyphIndex(font, rune.Value) != 0))
                    missing.Add(rune.ToString());
            Assert.True(missing.Count == 0, "not in the shipped faces (run tools/subset-fonts): " + string.Concat(missing));
        }
        finally
        {
            foreach (var font in fonts) font.Dispose();
        }
    }

    /// <summary>
    /// The tables, stories and translations, and the texts written in the game's code, as
    /// tools/subset-fonts reads them. The desktop's code is left out: its only Chinese is the
    /// window's title, which the system draws, and the line-breaking rules' punctuation.
    /// </summary>
    private static string TextsOfTheGame()
    {
        var root = GameProcess.RepositoryRoot;
        var text = new StringBuilder();
        (string Folder, string Pattern)[] sources =
        [
            ("src/Game/Packages", "*.json"), ("src/Game/Packages", "*.txt"), ("src/Game", "*.cs"),
        ];
        foreach (var (folder, pattern) in sources)
            foreach (var file in Directory.GetFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories))
                if (!file.Contains("/bin/") && !file.Contains("/obj/")) text.Append(File.ReadAllText(file));
        return text.ToString();
    }
}

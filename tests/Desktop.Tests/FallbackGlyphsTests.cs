/*
 * Checks that the system's faces stay unread until a character needs them. Both tests watch a
 * Lazy, whose IsValueCreated tells whether those faces were loaded, and the second compares
 * measured text to tell which faces supplied the letters. The log is static, so it is cleared
 * before and after each test.
 */
using Desktop.Drawing;
using Desktop.Fonts;
using Engine;
using FontStashSharp;

namespace Desktop.Tests;

/// <summary>
/// The shipped faces draw the game's texts; the system's stand behind them for any other
/// character, and are read only when such a character is drawn.
/// </summary>
public class FallbackGlyphsTests : IDisposable
{
    private const string DejaVu = SystemFontPaths.DebianLatinFace;
    private const string Snowman = "☃";

    public FallbackGlyphsTests() => Log.Clear();

    public void Dispose()
    {
        Log.Clear();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void With_the_shipped_faces_the_chain_is_theirs_and_the_system_waits()
    {
        var chosen = FontChain.Load([]);

        Assert.Equal(FontChain.Shipped().Select(Path.GetFullPath), chosen.Faces.Select(face => face.Path));
        Assert.NotNull(chosen.Fallback);
        Assert.False(chosen.Fallback.IsValueCreated);
    }

    [SkippableFact]
    public void The_games_texts_never_read_the_system_faces_and_another_character_is_drawn_from_them()
    {
        Skip.IfNot(File.Exists(DejaVu), "needs fonts-dejavu-core");
        var shipped = FontFaces.LoadEach(FontChain.Shipped().Select(path => new FontCandidate(path, false, Shipped: true)));
        var system = new Lazy<List<FontFace>>(() => FontFaces.Fallback([DejaVu]));
        using var text = new TextDrawer(new ChosenFonts(shipped, system));
        var font = text.Font(24)!;

        // A font system holding the shipped faces alone gives the size to expect for the mixed
        // text.
        var shippedOnly = new FontSystem();
        foreach (var face in shipped) shippedOnly.AddFont(face.Data);
        Assert.Equal(shippedOnly.GetFont(24).MeasureString("灯笼 Lantern 42"), font.MeasureString("灯笼 Lantern 42"));
        // This has to come before the snowman is measured: that loads the fallback, and a Lazy
        // once created stays so.
        Assert.False(system.IsValueCreated);

        var dejaVuAlone = new FontSystem();
        dejaVuAlone.AddFont(File.ReadAllBytes(DejaVu));
        Assert.Equal(dejaVuAlone.GetFont(24).MeasureString(Snowman).X, font.MeasureString(Snowman).X);
        Assert.True(system.IsValueCreated);
    }
}

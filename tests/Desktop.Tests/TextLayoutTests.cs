using Desktop.Drawing;
using Desktop.Fonts;
using FontStashSharp;

namespace Desktop.Tests;

public class TextLayoutTests
{
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    [SkippableTheory]
    // text, the widest line that fits the box, expected lines joined by '|'
    [InlineData("walk on", "walk on", "walk on")]
    [InlineData("walk on into the night", "walk on int", "walk on|into the|night")]
    [InlineData("lanterns", "lan", "lan|ter|ns")]                 // one word wider than the box breaks where it must
    [InlineData("这里走不下去了啊", "这里走", "这里走|不下去|了啊")]   // Chinese breaks between any two characters
    [InlineData("他说「走吧」", "他说「", "他说|「走|吧」")]          // opening marks never end one
    // A last line is never one lone character, with or without its closing mark
    [InlineData("这里走不下去了", "这里走", "这里走|不下|去了")]
    [InlineData("像在等你回家。", "像在等你回家", "像在等你|回家。")]
    [InlineData("灯笼在等你回来。", "灯笼在等你回", "灯笼在等你|回来。")]
    [InlineData("walk on into a", "walk on into", "walk on|into a")]
    [InlineData("走不下去了 0.5 m", "走不下去了 0.5", "走不下去了|0.5 m")]
    [InlineData("一 two\n\nthree", "一 two three", "一 two||three")]  // line breaks and empty lines are kept
    public void Lines_break_at_spaces_and_between_chinese_characters(string text, string widestFitting, string expected)
    {
        Skip.IfNot(File.Exists(SystemFontPaths.DebianLatinFace) && File.Exists(Droid), "needs fonts-dejavu-core and fonts-droid-fallback");
        using var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(SystemFontPaths.DebianLatinFace));
        fonts.AddFont(File.ReadAllBytes(Droid));
        var font = fonts.GetFont(32);
        float width = font.MeasureString(widestFitting).X + 0.5f;
        var layout = new TextLayout();

        layout.Build(font, text, 32, width);

        Assert.Equal(expected, string.Join('|', layout.Lines));
        for (int i = 0; i < layout.Lines.Count; i++) Assert.True(layout.LineWidths[i] <= width + 0.5f, layout.Lines[i] + " overflows");
    }
}

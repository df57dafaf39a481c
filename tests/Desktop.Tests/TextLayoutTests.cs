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
    [InlineData("walk on into the night", "walk on int", "walk on|into|the night")]  // a lone last word takes the one before it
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

    [SkippableTheory]
    // text, the box in widths and heights of the asked size's "M" and line, whether it must shrink
    [InlineData("The old lamp-maker says something waits on the road tonight.", 12f, 2f, true)]
    [InlineData("Lanterns", 3f, 1f, true)]                          // one word that would have to split shrinks instead
    [InlineData("灯会散了，村子睡进了夜里。", 10f, 2f, false)]          // Chinese that fits keeps its size
    [InlineData("Begin", 6f, 0.5f, false)]                          // one whole line is never shrunk for its box's height
    public void A_text_too_big_for_its_box_steps_down_until_it_fits_with_every_word_whole(string text, float widths, float lines, bool shrinks)
    {
        Skip.IfNot(File.Exists(SystemFontPaths.DebianLatinFace) && File.Exists(Droid), "needs fonts-dejavu-core and fonts-droid-fallback");
        using var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(SystemFontPaths.DebianLatinFace));
        fonts.AddFont(File.ReadAllBytes(Droid));
        const int size = 48;
        var asked = fonts.GetFont(size);
        float width = asked.MeasureString("M").X * widths, height = asked.LineHeight * lines;
        var layout = new TextLayout();

        layout.Fit(s => fonts.GetFont(s), text, size, width, height);

        Assert.Equal(shrinks, layout.FittedSize < size);
        Assert.False(layout.SplitWord);
        var font = fonts.GetFont(layout.FittedSize);
        if (layout.Lines.Count > 1) Assert.True(layout.Lines.Count * font.LineHeight <= height + 0.5f, layout.Lines.Count + " lines overflow");
        foreach (var line in layout.Lines) Assert.True(font.MeasureString(line).X <= width + 0.5f, line + " overflows");
        Assert.Equal(text.Replace(" ", ""), string.Concat(layout.Lines).Replace(" ", ""));
        Assert.True(layout.Matches(text, size, width, height));
    }
}

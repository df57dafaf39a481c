using Game.config;

namespace Game.Tests.Texts;

public class ReadingTimeTests
{
    [Theory]
    [InlineData("", 1.5f)]
    [InlineData("老槐树", 1.5f + 3f / 7f)]
    [InlineData("远处的灯亮了", 1.5f + 6f / 7f)]
    // Chinese punctuation is read at the Chinese pace, line breaks not at all.
    [InlineData("回到标题？\n这一夜会从头再来。", 1.5f + 14f / 7f)]
    [InlineData("Dawn", 1.5f + 4f / 15f)]
    // Spaces count: a reader's eye passes over them too.
    [InlineData("The lamp slows them.", 1.5f + 20f / 15f)]
    [InlineData("第1夜 Night", 1.5f + 2f / 7f + 7f / 15f)]
    public void A_text_stays_a_floor_and_a_readers_pace_for_its_characters(string text, float seconds) =>
        Assert.Equal(seconds, ReadingTime.For(text), 4);
}

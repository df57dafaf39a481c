namespace Game.checker;

/// <summary>Turns a byte offset in a file into its line number, counted from 1.</summary>
internal sealed class TextLines
{
    private readonly List<int> _lineStarts = new() { 0 };

    public TextLines(ReadOnlySpan<byte> text)
    {
        for (int i = 0; i < text.Length; i++)
            if (text[i] == (byte)'\n') _lineStarts.Add(i + 1);
    }

    public int LineOf(long offset)
    {
        int index = _lineStarts.BinarySearch((int)Math.Min(offset, int.MaxValue));
        return index >= 0 ? index + 1 : ~index;
    }
}

using System.Text;

namespace Engine;

/// <summary>
/// Reads a text a line at a time without trusting its length: a line longer than the cap is
/// not kept whole (its start is given, marked <see cref="TooLong"/>), so one endless line
/// cannot fill memory. Lines end at "\n"; a "\r" before it is dropped.
/// </summary>
internal sealed class LineReader
{
    private readonly TextReader _reader;
    private readonly int _maxLength;
    private readonly StringBuilder _line = new();

    public LineReader(TextReader reader, int maxLength)
    {
        _reader = reader;
        _maxLength = maxLength;
    }

    /// <summary>The number of the line last given, counted from 1.</summary>
    public int Number { get; private set; }

    /// <summary>Whether the line last given was longer than the cap.</summary>
    public bool TooLong { get; private set; }

    /// <summary>The next line, or none at the end of the text (a last line ending in "\n" is followed by none).</summary>
    public string? Next()
    {
        _line.Clear();
        TooLong = false;
        int c;
        while ((c = _reader.Read()) >= 0 && c != '\n')
        {
            if (_line.Length < _maxLength) _line.Append((char)c);
            else TooLong = true;
        }
        if (c < 0 && _line.Length == 0 && !TooLong) return null;
        Number++;
        if (_line.Length > 0 && _line[^1] == '\r') _line.Length--;
        return _line.ToString();
    }
}

using System.Globalization;

namespace Engine;

/// <summary>A 64-bit FNV-1a sum of a recording's lines, each with its line end, as sixteen hex digits.</summary>
internal sealed class RecordingChecksum
{
    private const ulong Prime = 1099511628211UL;
    private ulong _value = 14695981039346656037UL;

    public string Text => _value.ToString("x16", CultureInfo.InvariantCulture);

    public void Add(string line)
    {
        foreach (char c in line) Mix(c);
        Mix('\n');
    }

    private void Mix(char c)
    {
        _value = unchecked((_value ^ (byte)c) * Prime);
        _value = unchecked((_value ^ (byte)(c >> 8)) * Prime);
    }
}

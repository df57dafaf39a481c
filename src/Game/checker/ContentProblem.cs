using System.Globalization;

namespace Game.checker;

/// <summary>One thing in the content that stops it from playing as written, at the line a writer should open.</summary>
public readonly record struct ContentProblem(string File, int Line, string Message)
{
    public override string ToString() => File + ":" + Line.ToString(CultureInfo.InvariantCulture) + ": " + Message;
}

namespace Fuzz;

public enum JsonTokenKind { String, Number, Literal }

/// <summary>A value-like token of a JSON text; a string followed by a colon is a key.</summary>
public readonly record struct JsonToken(JsonTokenKind Kind, int Start, int End, bool IsKey);

/// <summary>Finds the strings, numbers and literals of a well-formed JSON text, for the mutations to aim at.</summary>
public static class JsonTokens
{
    public static List<JsonToken> Of(string text)
    {
        var tokens = new List<JsonToken>();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '"')
            {
                int end = i + 1;
                while (end < text.Length && text[end] != '"') end += text[end] == '\\' ? 2 : 1;
                end = Math.Min(end + 1, text.Length);
                int next = end;
                while (next < text.Length && char.IsWhiteSpace(text[next])) next++;
                tokens.Add(new JsonToken(JsonTokenKind.String, i, end, next < text.Length && text[next] == ':'));
                i = end;
            }
            else if (c == '-' || char.IsAsciiDigit(c))
            {
                int end = i + 1;
                while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] is '.' or 'e' or 'E' or '+' or '-')) end++;
                tokens.Add(new JsonToken(JsonTokenKind.Number, i, end, false));
                i = end;
            }
            else if (char.IsAsciiLetterLower(c))
            {
                int end = i + 1;
                while (end < text.Length && char.IsAsciiLetterLower(text[end])) end++;
                tokens.Add(new JsonToken(JsonTokenKind.Literal, i, end, false));
                i = end;
            }
            else i++;
        }
        return tokens;
    }
}

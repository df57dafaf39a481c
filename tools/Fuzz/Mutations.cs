/*
 * Turns the bytes of one file into a damaged copy, drawing each choice from the caller's Random,
 * so the same seed, mutation and bytes give the same result. Apply sends four mutations straight
 * to the bytes; the other six decode them as UTF-8, let JsonTokens find the tokens, make one
 * splice and encode again. Nothing is kept between calls. Adding, dropping or reordering a
 * random.Next call changes what an existing case number produces.
 */
using System.Text;

namespace Fuzz;

/// <summary>The ways a content file is damaged, each the kind of slip a writer, an editor or a disk makes.</summary>
public enum Mutation
{
    /// <summary>
    /// Order matters: FuzzCases picks the mutation by case index modulo the member count. With ten
    /// members, case 23 is SwappedKind, so inserting a member renumbers the cases.
    /// </summary>
    FlippedBits,
    InsertedBytes,
    Truncated,
    SwappedKind,
    Null,
    HugeNumber,
    DeepNesting,
    DuplicateId,
    LongString,
    InvalidUtf8,
}

/// <summary>
/// Damages a well-formed JSON file (a table, or a script of one object a line) in one chosen way,
/// repeatably from a seed. Byte damage works on the bytes; the rest picks a token of the text
/// (a string, a number, a literal) and puts something else in its place.
/// </summary>
public static class Mutations
{
    /// <summary>
    /// Raw JSON spliced in as it stands, so strings carry their own quotes. The pick ignores the
    /// old value's kind, so a null may be replaced by null.
    /// </summary>
    private static readonly string[] OtherKinds = ["\"1\"", "1", "-1.5", "true", "false", "null", "[]", "{}", "[1,\"a\"]", "{\"id\":1}", "\"\""];

    /// <summary>
    /// Includes values one past the int and long limits (2147483648, 9223372036854775808),
    /// exponents beyond double, words JSON does not accept as numbers, and whole numbers in
    /// fractional or exponent form (1.0, 1e2).
    /// </summary>
    private static readonly string[] HugeNumbers =
    [
        "1e39", "-1e39", "1e400", "-1e400", "1e-400", "3.4028236e38", "99999999999", "2147483648", "-2147483649",
        "9223372036854775808", "1" + new string('0', 400), "0." + new string('0', 400) + "1", "NaN", "Infinity", "-Infinity", "-0", "1.0", "1e2",
    ];

    /// <summary>
    /// Kept as bytes and inserted after any decoding, because encoding a .NET string as UTF-8 would
    /// never write such sequences.
    /// </summary>
    private static readonly byte[][] BadUtf8 =
    [
        [0xFF], [0xFE], [0x80], [0xC0, 0x80], [0xC3], [0xE7, 0x81], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80],
    ];

    /// <summary>
    /// Each character is cast to one byte, so keep this ASCII; a repeated character is drawn more
    /// often.
    /// </summary>
    private const string InsertPool = "{}[]\":,\\ \n\r\t0123456789.eE+-nultrfasdialogimageselectitem";

    public static byte[] Apply(Mutation mutation, byte[] original, Random random) => mutation switch
    {
        Mutation.FlippedBits => FlipBits(original, random),
        Mutation.InsertedBytes => InsertBytes(original, random),
        Mutation.Truncated => original[..random.Next(original.Length)],
        Mutation.InvalidUtf8 => InsertInvalidUtf8(original, random),
        _ => Encoding.UTF8.GetBytes(ApplyToText(mutation, Encoding.UTF8.GetString(original), random)),
    };

    private static string ApplyToText(Mutation mutation, string text, Random random)
    {
        var tokens = JsonTokens.Of(text);
        var values = tokens.FindAll(token => !token.IsKey);
        // Without a value to aim at, the text comes back undamaged.
        if (values.Count == 0) return text;
        var value = values[random.Next(values.Count)];
        return mutation switch
        {
            Mutation.SwappedKind => Replace(text, value, OtherKinds[random.Next(OtherKinds.Length)]),
            Mutation.Null => random.Next(4) == 0 ? InsertNullElement(text, random) : Replace(text, value, "null"),
            Mutation.HugeNumber => Replace(text, Pick(tokens, JsonTokenKind.Number, random) ?? value, HugeNumbers[random.Next(HugeNumbers.Length)]),
            Mutation.DeepNesting => Replace(text, value, Nest(text[value.Start..value.End], random)),
            Mutation.DuplicateId => DuplicateKey(text, tokens, random),
            Mutation.LongString => Replace(text, Pick(tokens, JsonTokenKind.String, random) ?? value, LongString(random)),
            _ => throw new ArgumentOutOfRangeException(nameof(mutation)),
        };
    }

    private static byte[] FlipBits(byte[] original, Random random)
    {
        // FuzzCases reuses the same array for later cases, so the flips must go into a clone.
        var bytes = (byte[])original.Clone();
        // One to eight flips; the same bit drawn twice is restored.
        for (int i = 1 + random.Next(8); i > 0 && bytes.Length > 0; i--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    private static byte[] InsertBytes(byte[] original, Random random)
    {
        var inserted = new byte[1 + random.Next(16)];
        for (int i = 0; i < inserted.Length; i++)
            inserted[i] = random.Next(4) == 0 ? (byte)random.Next(256) : (byte)InsertPool[random.Next(InsertPool.Length)];
        // The extra 1 lets the bytes land after the last one too.
        int at = random.Next(original.Length + 1);
        return [.. original.AsSpan(0, at), .. inserted, .. original.AsSpan(at)];
    }

    private static byte[] InsertInvalidUtf8(byte[] original, Random random)
    {
        int at = random.Next(original.Length + 1);
        return [.. original.AsSpan(0, at), .. BadUtf8[random.Next(BadUtf8.Length)], .. original.AsSpan(at)];
    }

    /// <summary>A null as an extra first element of some array, where a list element or a choice belongs.</summary>
    private static string InsertNullElement(string text, Random random)
    {
        var opens = new List<int>();
        for (int i = 0; i < text.Length; i++) if (text[i] == '[') opens.Add(i);
        if (opens.Count == 0) return text;
        int at = opens[random.Next(opens.Count)] + 1;
        // The comma depends on this: [] becomes [null], while [1] becomes [null,1].
        bool empty = at < text.Length && text[at] == ']';
        return text[..at] + (empty ? "null" : "null,") + text[at..];
    }

    private static string Nest(string inner, Random random)
    {
        // 63 and 65 lie either side of 64, System.Text.Json's default depth limit; levels already
        // around the value add to them.
        int depth = random.Next(4) switch { 0 => 63, 1 => 65, 2 => 1000, _ => 100_000 };
        bool arrays = random.Next(2) == 0;
        bool closed = random.Next(4) != 0;
        var nested = new StringBuilder();
        for (int i = 0; i < depth; i++) nested.Append(arrays ? "[" : "{\"a\":");
        nested.Append(inner);
        if (closed) for (int i = 0; i < depth; i++) nested.Append(arrays ? ']' : '}');
        return nested.ToString();
    }

    /// <summary>Tables: one record takes another's id. Scripts: a key said twice in one line, the second time with another value.</summary>
    private static string DuplicateKey(string text, List<JsonToken> tokens, Random random)
    {
        var ids = new List<JsonToken>();
        for (int i = 0; i + 1 < tokens.Count; i++)
            if (tokens[i].IsKey && text[tokens[i].Start..tokens[i].End] == "\"id\"" && tokens[i + 1].Kind == JsonTokenKind.Number) ids.Add(tokens[i + 1]);
        // Both draws are independent: ids 1 and 2 may become 1 and 1, or stay unchanged when the
        // same record is drawn twice.
        if (ids.Count >= 2)
        {
            var from = ids[random.Next(ids.Count)];
            return Replace(text, ids[random.Next(ids.Count)], text[from.Start..from.End]);
        }
        // Fallback for fewer than two numeric ids: {"x":1} may become {"x":1,"x":null}. A key
        // followed directly by another key is passed over.
        var keys = new List<int>();
        for (int i = 0; i + 1 < tokens.Count; i++) if (tokens[i].IsKey && !tokens[i + 1].IsKey) keys.Add(i);
        if (keys.Count == 0) return text;
        int k = keys[random.Next(keys.Count)];
        var key = text[tokens[k].Start..tokens[k].End];
        var after = tokens[k + 1].End;
        return text[..after] + "," + key + ":" + OtherKinds[random.Next(OtherKinds.Length)] + text[after..];
    }

    private static string LongString(Random random)
    {
        // Counted in characters before encoding; the last piece may overshoot by up to five.
        int length = random.Next(3) switch { 0 => 1_000, 1 => 100_000, _ => 1_000_000 };
        // Now and then with an escaped lone surrogate, which no .NET string can hold.
        string[] pool = random.Next(4) == 0 ? ["灯", "a", "\\ud800"] : ["灯", "a", " ", "\\n", "\\u0000", "\\\"", "dialog", "é"];
        var text = new StringBuilder(length + 16).Append('"');
        while (text.Length < length) text.Append(pool[random.Next(pool.Length)]);
        return text.Append('"').ToString();
    }

    /// <summary>
    /// Null when no value of that kind exists, so callers fall back to the value already drawn.
    /// </summary>
    private static JsonToken? Pick(List<JsonToken> tokens, JsonTokenKind kind, Random random)
    {
        var found = tokens.FindAll(token => token.Kind == kind && !token.IsKey);
        return found.Count == 0 ? null : found[random.Next(found.Count)];
    }

    /// <summary>
    /// End is exclusive and a string token includes its quotes. Offsets fit only the text that was
    /// tokenized, so splice once per token list.
    /// </summary>
    private static string Replace(string text, JsonToken token, string with) => text[..token.Start] + with + text[token.End..];
}

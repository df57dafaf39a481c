/*
 * Holds one record of two integers, a text and a float, filled from a JSON object on construction
 * and read-only afterwards.
 */
using System.Text.Json;

namespace cfg.test;

public sealed class TestExcelBean1 : RecordBase
{
    public readonly int X1;
    public readonly string X2;
    public readonly int X3;
    public readonly float X4;

    public TestExcelBean1(JsonElement json)
    {
        X1 = FieldReader.Int(json, "x1");
        X2 = FieldReader.Text(json, "x2");
        X3 = FieldReader.Int(json, "x3");
        X4 = FieldReader.Float(json, "x4");
    }

    public static TestExcelBean1 DeserializeTestExcelBean1(JsonElement json) => new(json);

    /// <summary>
    /// Labels repeat the lower-case JSON keys the constructor reads, so keep both in step.
    /// </summary>
    public override string ToString() => RecordText.Of(("x1", X1), ("x2", X2), ("x3", X3), ("x4", X4));

    public override int GetTypeId() => -1738345160;
}

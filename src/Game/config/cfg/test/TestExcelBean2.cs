/*
 * Holds one record of an integer, a text and a float, filled from a JSON object on construction
 * and read-only afterwards.
 */
using System.Text.Json;

namespace cfg.test;

public sealed class TestExcelBean2 : RecordBase
{
    public readonly int Y1;
    public readonly string Y2;
    public readonly float Y3;

    public TestExcelBean2(JsonElement json)
    {
        Y1 = FieldReader.Int(json, "y1");
        Y2 = FieldReader.Text(json, "y2");
        Y3 = FieldReader.Float(json, "y3");
    }

    public static TestExcelBean2 DeserializeTestExcelBean2(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(("y1", Y1), ("y2", Y2), ("y3", Y3));

    /// <summary>
    /// One above the id of TestExcelBean1; the two must stay different.
    /// </summary>
    public override int GetTypeId() => -1738345159;
}

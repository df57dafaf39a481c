/*
 * Exercises the static Deserialize methods of single records directly on JSON, without files or a
 * table set. Most tests start from a valid level or item, change one key through With, and expect
 * either a converted value or TableLoadException. As the rest of the record stays valid, the
 * outcome depends on that one key. Effects, shapes and the auxiliary records are small enough to
 * be written out in each case.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using cfg;
using cfg.EEndText;
using cfg.Eevent;
using cfg.Elevel;
using cfg.endText;
using cfg.item;
using cfg.test;

namespace Game.Tests.Config;

/// <summary>Each field is tested for its JSON kind before it is taken, and must fit its field.</summary>
public class RecordReadingTests : ConfigTest
{
    private const string Level = """
        {"id":1,"name":"巷口","isEnd":false,"storyId":[1001],"event_list":[101,102],"light_self":0.5,
         "light_mid":0.4,"light_big":0.3,"light_deng":1.2,"enemyScale":1.5,"enemyHp":3}
        """;

    /// <summary>
    /// expire_time is left out on purpose: it is the optional field, and the record must read
    /// without it.
    /// </summary>
    private const string ItemJson = """
        {"id":1,"name":"灯芯","desc":"d","price":5,"upgrade_to_item_id":2,"batch_useable":true,"quality":2,
         "exchange_stream":{"id":1,"num":1},"exchange_list":[{"id":1,"num":2}],"exchange_column":{"id":1,"num":1}}
        """;

    /// <summary>The record with one key set to the given JSON literal, or removed when it is null.</summary>
    private static JsonElement With(string record, string key, string? literal)
    {
        var node = JsonNode.Parse(record)!.AsObject();
        node.Remove(key);
        // A null literal leaves the key absent, while the text "null" parses to a null node and
        // stores a JSON null, so the two cases stay distinct. Numbers keep their written form on
        // the way through, which lets 1e400 or 2.7 reach the reader unrounded.
        if (literal != null) node[key] = JsonNode.Parse(literal);
        return Json(node.ToJsonString());
    }

    /// <summary>
    /// The range cases sit just outside the limits: 2147483648 is one above int.MaxValue,
    /// -2147483649 one below int.MinValue, and 3.5e38 is above float.MaxValue (about 3.4028e38).
    /// 1e400 does not even fit a double, so it must not slip through as infinity. In the list cases
    /// one bad element is enough to fail the whole record.
    /// </summary>
    [Theory]
    [InlineData("light_deng", null)]
    [InlineData("id", "\"1\"")]
    [InlineData("name", "7")]
    [InlineData("name", "null")]
    [InlineData("isEnd", "1")]
    [InlineData("isEnd", "\"true\"")]
    [InlineData("storyId", "null")]
    [InlineData("event_list", "101")]
    [InlineData("event_list", "[101,\"102\"]")]
    [InlineData("event_list", "[101,1.5e10]")]
    [InlineData("id", "2147483648")]
    [InlineData("enemyHp", "-2147483649")]
    [InlineData("id", "1e20")]
    [InlineData("id", "1e400")]
    [InlineData("light_self", "3.5e38")]
    [InlineData("light_self", "1e400")]
    [InlineData("light_self", "\"0.5\"")]
    public void A_level_field_missing_of_the_wrong_kind_or_too_large_is_the_load_error(string key, string? literal)
    {
        Assert.Throws<TableLoadException>(() => CLevel.DeserializeCLevel(With(Level, key, literal)));
    }

    /// <summary>
    /// The fraction is dropped before the range counts: 2147483647.9 becomes 2147483647 and is
    /// accepted, although 2147483648 is refused. Truncation goes toward zero, so -2.7 gives -2 and
    /// not -3, and 1e-400 gives 0.
    /// </summary>
    [Theory]
    [InlineData("2.7", 2)]
    [InlineData("-2.7", -2)]
    [InlineData("-0.5", 0)]
    [InlineData("5E0", 5)]
    [InlineData("1e-400", 0)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483647.9", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void Integer_fields_take_the_integer_part_toward_zero(string literal, int expected)
    {
        Assert.Equal(expected, CLevel.DeserializeCLevel(With(Level, "id", literal)).Id);
        // List elements must convert by the same rule as a plain field.
        Assert.Equal(expected, CLevel.DeserializeCLevel(With(Level, "event_list", "[" + literal + "]")).EventList.Single());
    }

    /// <summary>
    /// The comparison is exact, without tolerance. 1e-50 is smaller than the smallest positive
    /// float, about 1.4e-45, and must become 0 rather than an error, unlike a value that is too
    /// large.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("0.1", 0.1f)]
    [InlineData("-2", -2f)]
    [InlineData("3.4028235e38", float.MaxValue)]
    [InlineData("1e-50", 0f)]
    public void Float_fields_take_the_nearest_float(string literal, float expected)
    {
        Assert.Equal(expected, CLevel.DeserializeCLevel(With(Level, "light_deng", literal)).LightDeng);
    }

    [Fact]
    public void Empty_lists_read_as_empty_and_unknown_keys_are_ignored()
    {
        // The extra key goes in front of id, so the reader has to find fields by name and not by
        // position.
        var withNote = Level.Replace("\"id\":1", "\"designer_note\":\"暂定\",\"id\":1");
        var level = CLevel.DeserializeCLevel(With(withNote, "event_list", "[]"));

        Assert.Empty(level.EventList);
        Assert.Equal([1001], level.StoryId);
    }

    /// <summary>
    /// An absent key and a JSON null both give null, which stays different from 0. The upper limit
    /// shows that precision matters: as doubles, 9223372036854775807 and 9223372036854775808 are
    /// the same number, yet the first must be read exactly and the second is refused in the next
    /// test.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("null", null)]
    [InlineData("0", 0L)]
    [InlineData("-3.9", -3L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("-9223372036854775808", long.MinValue)]
    public void The_optional_expiry_accepts_absent_null_and_any_64_bit_number(string? literal, long? expected)
    {
        Assert.Equal(expected, Item.DeserializeItem(With(ItemJson, "expire_time", literal)).ExpireTime);
    }

    /// <summary>
    /// Being optional excuses expire_time only from being present; a value of the wrong kind still
    /// fails. Errors inside nested records surface as the same exception, for example a list entry
    /// without num. An enumeration is read from its number, so its member name as text is refused.
    /// </summary>
    [Theory]
    [InlineData("expire_time", "\"0\"")]
    [InlineData("expire_time", "9223372036854775808")]
    [InlineData("expire_time", "false")]
    [InlineData("exchange_stream", "[]")]
    [InlineData("exchange_stream", null)]
    [InlineData("exchange_list", "[{\"id\":1,\"num\":2},3]")]
    [InlineData("exchange_list", "[{\"id\":1}]")]
    [InlineData("exchange_column", "{\"id\":\"1\",\"num\":1}")]
    [InlineData("quality", "\"BLUE\"")]
    public void An_item_with_a_bad_optional_nested_or_enumeration_field_is_the_load_error(string key, string? literal)
    {
        Assert.Throws<TableLoadException>(() => Item.DeserializeItem(With(ItemJson, key, literal)));
    }

    [Fact]
    public void Enumerations_keep_numbers_that_name_no_member()
    {
        // The number is converted without a check that a member exists, so 9 survives as an
        // unnamed value instead of failing the load.
        Assert.Equal((EQuality)9, Item.DeserializeItem(With(ItemJson, "quality", "9")).Quality);
        var line = CEndText.DeserializeCEndText(Json("""{"id":1,"endText":"t","eventId":0,"isAll":9,"isXinNian":false}"""));
        Assert.Equal((EEndTextType)9, line.IsAll);
    }

    /// <summary>
    /// Each case breaks one thing: a text among the parameters, a number among the names, and a
    /// missing eParam.
    /// </summary>
    [Theory]
    [InlineData("""{"eName":["Nothing"],"eParam":["0"]}""")]
    [InlineData("""{"eName":[0],"eParam":[0]}""")]
    [InlineData("""{"eName":["Nothing"]}""")]
    public void An_effect_list_with_a_wrong_element_or_a_missing_list_is_the_load_error(string json)
    {
        Assert.Throws<TableLoadException>(() => Effect.DeserializeEffect(Json(json)));
    }

    [Fact]
    public void A_shape_is_chosen_by_its_exact_type_tag()
    {
        // IsType demands the exact class, so this proves that the tag picked the concrete record
        // and not just some Shape.
        var circle = Assert.IsType<Circle>(Shape.DeserializeShape(Json("""{"$type":"Circle","radius":2}""")));
        Assert.Equal(2f, circle.Radius);
        var rectangle = Assert.IsType<Rectangle>(Shape.DeserializeShape(Json("""{"$type":"Rectangle","width":3,"height":4.5}""")));
        Assert.Equal((3f, 4.5f), (rectangle.Width, rectangle.Height));
    }

    /// <summary>
    /// The tag is compared with case, so "circle" matches nothing. In the last case the tag is
    /// valid and the failure comes from the rectangle's missing height.
    /// </summary>
    [Theory]
    [InlineData("""{"$type":"circle","radius":2}""")]
    [InlineData("""{"radius":2}""")]
    [InlineData("""{"$type":1,"radius":2}""")]
    [InlineData("""{"$type":"Rectangle","width":3}""")]
    public void A_shape_with_an_unknown_or_missing_tag_or_field_is_the_load_error(string json)
    {
        Assert.Throws<TableLoadException>(() => Shape.DeserializeShape(Json(json)));
    }

    [Fact]
    public void The_auxiliary_records_follow_the_same_rules()
    {
        var v = vector3.Deserializevector3(Json("""{"x":1,"y":2,"z":3,"w":4}""")); // extra members are ignored
        Assert.Equal((1f, 2f, 3f), (v.X, v.Y, v.Z));
        Assert.Throws<TableLoadException>(() => vector3.Deserializevector3(Json("""{"x":1,"y":2}""")));
        // x2 is a text field, so the number 2 is what makes this record fail.
        Assert.Throws<TableLoadException>(() => TestExcelBean1.DeserializeTestExcelBean1(Json("""{"x1":1,"x2":2,"x3":3,"x4":4}""")));
        Assert.Equal(-2, TestExcelBean2.DeserializeTestExcelBean2(Json("""{"y1":-2.7,"y2":"b","y3":1}""")).Y1);
    }
}

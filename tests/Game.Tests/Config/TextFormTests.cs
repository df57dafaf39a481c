/*
 * Pins down the text that ToString gives for each record kind, the number GetTypeId returns, and
 * their independence from the current culture. Records are made from JSON by their own Deserialize
 * methods or taken from the shipped tables, then compared with literal strings and numbers. A
 * renamed label, a reordered field or a different number format therefore fails here. The culture
 * test changes state that outlives it unless restored, so it puts the old culture back.
 */
using System.Globalization;
using System.Text.Json;
using cfg;
using cfg.EEevent;
using cfg.EEndText;
using cfg.Eevent;
using cfg.Elevel;
using cfg.EStory;
using cfg.item;
using cfg.test;
using Game.config;

namespace Game.Tests.Config;

/// <summary>Records print as "{ label:value," per field then "}", the same on every machine.</summary>
public class TextFormTests : ConfigTest
{
    /// <summary>
    /// Test attributes can hold only constants, so a case names its record kind as text and this
    /// map finds the reader. The lambdas give the differing return types one common signature.
    /// Circle and Rectangle have no entry of their own because they are reached through Shape and
    /// its tag.
    /// </summary>
    private static readonly Dictionary<string, Func<JsonElement, object>> Readers = new()
    {
        ["CLevel"] = json => CLevel.DeserializeCLevel(json),
        ["CEvent"] = json => CEvent.DeserializeCEvent(json),
        ["Effect"] = json => Effect.DeserializeEffect(json),
        ["Cstory"] = json => Cstory.DeserializeCstory(json),
        ["CEndText"] = json => CEndText.DeserializeCEndText(json),
        ["Item"] = json => Item.DeserializeItem(json),
        ["ItemExchange"] = json => ItemExchange.DeserializeItemExchange(json),
        ["vector2"] = json => vector2.Deserializevector2(json),
        ["vector3"] = json => vector3.Deserializevector3(json),
        ["vector4"] = json => vector4.Deserializevector4(json),
        ["Shape"] = json => Shape.DeserializeShape(json),
        ["TestExcelBean1"] = json => TestExcelBean1.DeserializeTestExcelBean1(json),
        ["TestExcelBean2"] = json => TestExcelBean2.DeserializeTestExcelBean2(json),
    };

    /// <summary>
    /// Fields end with a comma, even the last, while list elements are only separated by commas.
    /// Labels can differ from the JSON keys: event_list prints as eventList. Booleans print as True
    /// or False, an absent expire_time as nothing after its colon, and an enumeration as its member
    /// name or, without one, its number: isAll 3 gives ALLCOLLECTED, -9 gives -9. Floats print in
    /// their short form, so 0.1 stays 0.1, 1e20 becomes 1E+20 and 1e-7 becomes 1E-07. Nested
    /// records use the same form inside their parent.
    /// </summary>
    [Theory]
    [InlineData("CLevel",
        """{"id":1,"name":"巷口","isEnd":true,"storyId":[1001,1002],"event_list":[],"light_self":0.1,"light_mid":1,"light_big":1e20,"light_deng":1.25,"enemyScale":-1.5,"enemyHp":-3}""",
        "{ id:1,name:巷口,isEnd:True,storyId:[1001,1002],eventList:[],lightSelf:0.1,lightMid:1,lightBig:1E+20,lightDeng:1.25,enemyScale:-1.5,enemyHp:-3,}")]
    [InlineData("CEvent",
        """{"id":7,"name":"猫","textMid":"喵","picName":"event_cat","isYaosu":false,"select1":"摸","select2":"走","effect1":{"eName":["A","B"],"eParam":[1,2]},"effect2":{"eName":[],"eParam":[]},"tipText1":"t","tipText2":""}""",
        "{ id:7,name:猫,textMid:喵,picName:event_cat,isYaosu:False,select1:摸,select2:走,effect1:{ eName:[A,B],eParam:[1,2],},effect2:{ eName:[],eParam:[],},tipText1:t,tipText2:,}")]
    [InlineData("Effect", """{"eName":["A","B"],"eParam":[1,2]}""", "{ eName:[A,B],eParam:[1,2],}")]
    [InlineData("Cstory", """{"id":1002,"eventId":[104],"eventIdOR":[],"isEnd":false}""", "{ id:1002,eventId:[104],eventIdOR:[],isEnd:False,}")]
    [InlineData("CEndText", """{"id":7,"endText":"全","eventId":0,"isAll":3,"isXinNian":true}""", "{ id:7,endText:全,eventId:0,isAll:ALLCOLLECTED,isXinNian:True,}")]
    [InlineData("CEndText", """{"id":8,"endText":"x","eventId":-1,"isAll":-9,"isXinNian":false}""", "{ id:8,endText:x,eventId:-1,isAll:-9,isXinNian:False,}")]
    [InlineData("Item",
        """{"id":1,"name":"灯芯","desc":"d","price":5,"upgrade_to_item_id":2,"batch_useable":true,"quality":2,"exchange_stream":{"id":1,"num":1},"exchange_list":[{"id":1,"num":2},{"id":3,"num":4}],"exchange_column":{"id":1,"num":1}}""",
        "{ id:1,name:灯芯,desc:d,price:5,upgradeToItemId:2,expireTime:,batchUseable:True,quality:BLUE,exchangeStream:{ id:1,num:1,},exchangeList:[{ id:1,num:2,},{ id:3,num:4,}],exchangeColumn:{ id:1,num:1,},}")]
    [InlineData("Item",
        """{"id":2,"name":"n","desc":"","price":0,"upgrade_to_item_id":0,"expire_time":-86400,"batch_useable":false,"quality":7,"exchange_stream":{"id":0,"num":0},"exchange_list":[],"exchange_column":{"id":0,"num":0}}""",
        "{ id:2,name:n,desc:,price:0,upgradeToItemId:0,expireTime:-86400,batchUseable:False,quality:7,exchangeStream:{ id:0,num:0,},exchangeList:[],exchangeColumn:{ id:0,num:0,},}")]
    [InlineData("ItemExchange", """{"id":3,"num":-4}""", "{ id:3,num:-4,}")]
    [InlineData("vector2", """{"x":0.1,"y":-2.5}""", "{ x:0.1,y:-2.5,}")]
    [InlineData("vector3", """{"x":1,"y":2,"z":3.25}""", "{ x:1,y:2,z:3.25,}")]
    [InlineData("vector4", """{"x":1,"y":2,"z":3,"w":0.3333333}""", "{ x:1,y:2,z:3,w:0.3333333,}")]
    [InlineData("Shape", """{"$type":"Circle","radius":2}""", "{ radius:2,}")]
    [InlineData("Shape", """{"$type":"Rectangle","width":1.5,"height":16777216}""", "{ width:1.5,height:16777216,}")]
    [InlineData("TestExcelBean1", """{"x1":1,"x2":"二","x3":-3,"x4":0.7}""", "{ x1:1,x2:二,x3:-3,x4:0.7,}")]
    [InlineData("TestExcelBean2", """{"y1":1,"y2":"","y3":1e-7}""", "{ y1:1,y2:,y3:1E-07,}")]
    public void Each_record_kind_prints_its_fields_in_order(string kind, string json, string expected)
    {
        // An unknown kind fails at the dictionary lookup, so a new case for another record type
        // needs a reader first.
        Assert.Equal(expected, Readers[kind](Json(json)).ToString());
    }

    [Fact]
    public void Each_record_kind_has_its_own_type_id()
    {
        // The id belongs to the record type and not to its data, so whichever row comes first will
        // do. The shipped level, event, end text and item tables must each hold at least one row
        // for this.
        var ids = new (RecordBase Record, int Id)[]
        {
            (GameData.tables.TbLevel.DataList[0], 711453552),
            (Effect.DeserializeEffect(Json("""{"eName":[],"eParam":[]}""")), 421877834),
            (Cstory.DeserializeCstory(Json("""{"id":1,"eventId":[],"eventIdOR":[],"isEnd":false}""")), 1166565008),
            (ItemExchange.DeserializeItemExchange(Json("""{"id":1,"num":1}""")), 1814660465),
            (Circle.DeserializeCircle(Json("""{"radius":1}""")), 2131829196),
            (Rectangle.DeserializeRectangle(Json("""{"width":1,"height":1}""")), -31893773),
            (GameData.tables.TbEvent.DataList[0], -189186421),
            (GameData.tables.TbEndText.DataList[0], 20586448),
            (GameData.tables.TbItem.DataList[0], 2107285806),
        };
        foreach (var (record, id) in ids) Assert.Equal(id, record.GetTypeId());
    }

    [Fact]
    public void Numbers_print_and_parse_the_same_under_a_culture_that_writes_them_differently()
    {
        // InvariantCulture is read-only, so a clone is needed before its separators can be
        // changed. With these settings a culture-dependent -1.5 would come out as ~1,5, which no
        // expected text below would match.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NegativeSign = "~";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            // The tables are requested only after the switch, so a build that this read sets off
            // also parses its numbers under the changed culture.
            var level = GameData.tables.TbLevel[2];
            // The trailing comma is part of the check: it shows that the number ends right after
            // 1.1.
            Assert.Contains("lightDeng:1.1,", level.ToString());
            Assert.Equal(1.1f, level.LightDeng);

            // Negative values in plain integer fields and in an unnamed enumeration value test the
            // sign, which takes a different path from the decimal separator.
            var line = CEndText.DeserializeCEndText(Json("""{"id":-1,"endText":"","eventId":-2,"isAll":-9,"isXinNian":false}"""));
            Assert.Equal("{ id:-1,endText:,eventId:-2,isAll:-9,isXinNian:False,}", line.ToString());
            var effect = Effect.DeserializeEffect(Json("""{"eName":["LevelTime"],"eParam":[-1.5]}"""));
            Assert.Equal("{ eName:[LevelTime],eParam:[-1.5],}", effect.ToString());

            // The missing-key message contains a formatted id too, so it must show -5 and not ~5.
            var missing = Assert.Throws<KeyNotFoundException>(() => GameData.tables.TbLevel.Get(-5));
            Assert.Contains("-5", missing.Message);
        }
        finally
        {
            // Restoring in finally keeps the odd culture from leaking into later code when an
            // assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }
}

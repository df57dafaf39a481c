/*
 * Covers the two layers above single records: TbLevel, which turns one JSON document into a list
 * and an id map, and Tables, which asks a loader for each document by name and then links items.
 * The table tests pass JSON straight to the constructor. The set tests pass a loader that notes
 * each name it is asked for, so the order of requests and the point where a failed build stops can
 * be compared with TableFiles.
 */
using System.Text.Json;
using cfg;
using cfg.Elevel;
using cfg.item;
using Engine;

namespace Game.Tests.Config;

/// <summary>How one table is read from its document, and how the set of five is built.</summary>
public class TableBuildTests : ConfigTest
{
    private static string Row(int id) => TableFixture.Level(id);

    [Fact]
    public void An_empty_table_has_no_records_and_absent_ids_raise_the_missing_key_error()
    {
        var table = new TbLevel(Json("[]"));

        Assert.Empty(table.DataList);
        // GetOrDefault is the one lookup that reports an absent id as null; Get, the indexer and
        // DataMap throw.
        Assert.Null(table.GetOrDefault(1));
        Assert.Throws<KeyNotFoundException>(() => table.Get(1));
        Assert.Throws<KeyNotFoundException>(() => table[1]);
        Assert.Throws<KeyNotFoundException>(() => table.DataMap[1]);
    }

    [Theory]
    [InlineData("[R3,R1,R2]", new[] { 3, 1, 2 })]
    [InlineData("{\"b\":R3,\"a\":R1,\"c\":R2}", new[] { 3, 1, 2 })]
    [InlineData("7", new int[0])]
    [InlineData("\"rows\"", new int[0])]
    [InlineData("null", new int[0])]
    public void Records_keep_document_order_from_an_array_or_an_object_and_other_roots_give_none(string shape, int[] ids)
    {
        var document = shape;
        // R1 to R3 are placeholders for whole rows. The inserted JSON contains no capital R, so a
        // later replacement cannot hit a row already inserted.
        foreach (var id in new[] { 1, 2, 3 }) document = document.Replace("R" + id, Row(id));

        var table = new TbLevel(Json(document));

        Assert.Equal(ids, table.DataList.Select(level => level.Id));
        // The list and the map must share the same record object, not hold equal copies.
        foreach (var id in ids) Assert.Same(table.DataMap[id], table.Get(id));
    }

    /// <summary>
    /// A root of the wrong kind gives an empty table, but a wrong child inside an array or object
    /// is an error.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("[[]]")]
    [InlineData("{\"a\":\"row\"}")]
    public void A_child_that_is_not_an_object_is_the_load_error(string document)
    {
        Assert.Throws<TableLoadException>(() => new TbLevel(Json(document)));
    }

    [Fact]
    public void Two_records_with_one_id_raise_the_duplicate_key_error()
    {
        // The repeated ids are not adjacent, so the check must cover the whole table and not just
        // neighbours. The message has to include the id.
        var error = Assert.Throws<ArgumentException>(() => new TbLevel(Json("[" + Row(4) + "," + Row(5) + "," + Row(4) + "]")));
        Assert.Contains("4", error.Message);
    }

    [Fact]
    public void The_set_asks_for_each_file_once_in_order_and_links_items()
    {
        var asked = new List<string>();
        var documents = TableFixture.Documents(levels: [Row(0), Row(1)]);
        // Item 1 upgrades to item 2, which comes later in the document, so the link can only be
        // set once the items are read. Item 2 names 9, which does not exist; its reference stays
        // null and the build still succeeds.
        documents["item_tbitem"] = """
                [{"id":1,"name":"a","desc":"","price":1,"upgrade_to_item_id":2,"batch_useable":false,"quality":1,"exchange_stream":{"id":1,"num":1},"exchange_list":[],"exchange_column":{"id":1,"num":1}},
                 {"id":2,"name":"b","desc":"","price":1,"upgrade_to_item_id":9,"batch_useable":false,"quality":1,"exchange_stream":{"id":1,"num":1},"exchange_list":[],"exchange_column":{"id":1,"num":1}}]
            """;

        var tables = new Tables(name => { asked.Add(name); return Json(documents[name]); });

        Assert.Equal(TableFiles, asked);
        Assert.Same(tables.TbItem.Get(2), tables.TbItem.Get(1).UpgradeToItemId_Ref);
        Assert.Null(tables.TbItem.Get(2).UpgradeToItemId_Ref);
        Assert.Equal([0, 1], tables.TbLevel.DataList.Select(level => level.Id));
    }

    /// <summary>
    /// A null document makes the loader report the table as missing. The level case removes one
    /// required field, and the story case repeats id 1 with different content, so it is the id
    /// alone that clashes.
    /// </summary>
    public static TheoryData<string, string?, Type> Failures => new()
    {
        { "item_tbitem", null, typeof(MissingTableException) },
        { "elevel_tblevel", "[" + Row(1).Replace("\"light_deng\":1,", "") + "]", typeof(TableLoadException) },
        { "eeevent_tbevent", "[5]", typeof(TableLoadException) },
        { "estory_tbstory", "[" + TableFixture.Story(1) + "," + TableFixture.Story(1, isEnd: true) + "]", typeof(ArgumentException) },
        { "eendtext_tbendtext", null, typeof(MissingTableException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_table_stops_the_build_there_and_the_log_names_its_file(string failing, string? document, Type error)
    {
        var asked = new List<string>();
        JsonElement? Loader(string name)
        {
            asked.Add(name);
            if (name != failing) return Json(TableFixture.Documents()[name]);
            return document == null ? null : Json(document);
        }

        // ThrowsAny accepts any exception so that the exact type can be compared with the case's
        // own on the next line.
        var thrown = Assert.ThrowsAny<Exception>(() => new Tables(Loader));

        Assert.IsType(error, thrown);
        // The expected requests are the names before the failing one plus that name itself. Any
        // later request would show that the build went on after the failure.
        Assert.Equal(TableFiles.TakeWhile(name => name != failing).Append(failing), asked);
        // Exactly one entry is allowed, so a failure must not be logged again on its way up.
        Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Error, Log.Entries[0].Level);
        Assert.Contains(failing, Log.Entries[0].Message);
    }
}

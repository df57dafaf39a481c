using System.Text.Json;
using System.Text.Json.Nodes;
using cfg;
using cfg.endText;
using Game.config;

namespace Game.Tests.Config;

/// <summary>
/// Table records written in a test, so a case states the data it depends on instead of leaning
/// on the shipped content. Each builder gives one record's JSON; <see cref="Use"/> builds a set
/// from them (tables not given are empty) and hands it to the run state.
/// </summary>
public static class TableFixture
{
    public static string Level(int id, int[]? events = null, int[]? stories = null, bool isEnd = false,
        float lightSelf = 1, float lightMid = 1, float lightBig = 1, float lightDeng = 1, float enemyScale = 1, int enemyHp = 3) =>
        new JsonObject
        {
            ["id"] = id, ["name"] = "", ["isEnd"] = isEnd, ["storyId"] = Numbers(stories), ["event_list"] = Numbers(events),
            ["light_self"] = lightSelf, ["light_mid"] = lightMid, ["light_big"] = lightBig, ["light_deng"] = lightDeng,
            ["enemyScale"] = enemyScale, ["enemyHp"] = enemyHp,
        }.ToJsonString();

    /// <summary>An event; each choice's effects are written as ("Name", value) pairs.</summary>
    public static string Event(int id, bool isYaosu = true, string name = "", string textMid = "", string picName = "event_lantern",
        string select1 = "", string select2 = "", (string Name, float Value)[]? effect1 = null, (string Name, float Value)[]? effect2 = null) =>
        new JsonObject
        {
            ["id"] = id, ["name"] = name, ["textMid"] = textMid, ["picName"] = picName, ["isYaosu"] = isYaosu,
            ["select1"] = select1, ["select2"] = select2, ["effect1"] = Effect(effect1), ["effect2"] = Effect(effect2),
            ["tipText1"] = "", ["tipText2"] = "",
        }.ToJsonString();

    /// <summary>A story choice: it waits for every event of <paramref name="all"/>, else for any of <paramref name="any"/>.</summary>
    public static string Story(int id, int[]? all = null, int[]? any = null, bool isEnd = false) =>
        new JsonObject { ["id"] = id, ["eventId"] = Numbers(all), ["eventIdOR"] = Numbers(any), ["isEnd"] = isEnd }.ToJsonString();

    public static string EndText(int id, EEndTextType isAll, string text = "", int eventId = 0, bool isXinNian = false) =>
        new JsonObject { ["id"] = id, ["endText"] = text, ["eventId"] = eventId, ["isAll"] = (int)isAll, ["isXinNian"] = isXinNian }.ToJsonString();

    /// <summary>Builds a set from the given records and makes it the one <see cref="GameData.tables"/> hands out.</summary>
    public static Tables Use(string[]? levels = null, string[]? events = null, string[]? stories = null, string[]? endTexts = null, string[]? items = null)
    {
        var documents = Documents(levels, events, stories, endTexts, items);
        var tables = new Tables(name => JsonDocument.Parse(documents[name]).RootElement);
        GameData.tables = tables;
        return tables;
    }

    /// <summary>The five documents by file name, as a loader would find them.</summary>
    public static Dictionary<string, string> Documents(string[]? levels = null, string[]? events = null, string[]? stories = null, string[]? endTexts = null, string[]? items = null) => new()
    {
        ["item_tbitem"] = Array(items),
        ["elevel_tblevel"] = Array(levels),
        ["eeevent_tbevent"] = Array(events),
        ["estory_tbstory"] = Array(stories),
        ["eendtext_tbendtext"] = Array(endTexts),
    };

    private static string Array(string[]? records) => "[" + string.Join(",", records ?? []) + "]";

    private static JsonArray Numbers(int[]? values)
    {
        var array = new JsonArray();
        foreach (var value in values ?? []) array.Add(value);
        return array;
    }

    private static JsonObject Effect((string Name, float Value)[]? effects)
    {
        var names = new JsonArray();
        var values = new JsonArray();
        foreach (var (name, value) in effects ?? [("Nothing", 0f)])
        {
            names.Add(name);
            values.Add(value);
        }
        return new JsonObject { ["eName"] = names, ["eParam"] = values };
    }
}

using System.Text.Json;

namespace cfg.Elevel;

/// <summary>One night: its events, the stories that may follow it, its light strengths and its enemies.</summary>
public sealed class CLevel : RecordBase
{
    public readonly int Id;
    public readonly string Name;
    /// <summary>The last night: the ending follows its stories.</summary>
    public readonly bool IsEnd;
    /// <summary>Story-selection ids considered after this night, in order.</summary>
    public readonly List<int> StoryId;
    /// <summary>Event ids spawned when the night starts, in order.</summary>
    public readonly List<int> EventList;
    public readonly float LightSelf;
    public readonly float LightMid;
    public readonly float LightBig;
    public readonly float LightDeng;
    public readonly float EnemyScale;
    public readonly int EnemyHp;

    public CLevel(JsonElement json)
    {
        Id = FieldReader.Int(json, "id");
        Name = FieldReader.Text(json, "name");
        IsEnd = FieldReader.Bool(json, "isEnd");
        StoryId = FieldReader.IntList(json, "storyId");
        EventList = FieldReader.IntList(json, "event_list");
        LightSelf = FieldReader.Float(json, "light_self");
        LightMid = FieldReader.Float(json, "light_mid");
        LightBig = FieldReader.Float(json, "light_big");
        LightDeng = FieldReader.Float(json, "light_deng");
        EnemyScale = FieldReader.Float(json, "enemyScale");
        EnemyHp = FieldReader.Int(json, "enemyHp");
    }

    public static CLevel DeserializeCLevel(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(
        ("id", Id), ("name", Name), ("isEnd", IsEnd), ("storyId", StoryId), ("eventList", EventList),
        ("lightSelf", LightSelf), ("lightMid", LightMid), ("lightBig", LightBig), ("lightDeng", LightDeng),
        ("enemyScale", EnemyScale), ("enemyHp", EnemyHp));

    public override int GetTypeId() => 711453552;
}

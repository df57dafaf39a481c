using System.Text.Json;

namespace cfg.EStory;

/// <summary>A story that may play after a night, and the events it waits for.</summary>
public sealed class Cstory : RecordBase
{
    /// <summary>Also the id of the story script.</summary>
    public readonly int Id;
    /// <summary>When not empty, every one of these events must have been found.</summary>
    public readonly List<int> EventId;
    /// <summary>Asked only when <see cref="EventId"/> is empty: any one of these (or none listed) will do.</summary>
    public readonly List<int> EventIdOR;
    /// <summary>No further story of the night plays after this one.</summary>
    public readonly bool IsEnd;

    public Cstory(JsonElement json)
    {
        Id = FieldReader.Int(json, "id");
        EventId = FieldReader.IntList(json, "eventId");
        EventIdOR = FieldReader.IntList(json, "eventIdOR");
        IsEnd = FieldReader.Bool(json, "isEnd");
    }

    public static Cstory DeserializeCstory(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(("id", Id), ("eventId", EventId), ("eventIdOR", EventIdOR), ("isEnd", IsEnd));

    public override int GetTypeId() => 1166565008;
}

using System.Text.Json;

namespace cfg.EStory;

/// <summary>The story choices, keyed by story id.</summary>
public sealed class TbStory : KeyedTable<Cstory>
{
    public TbStory(JsonElement document) : base(document, Cstory.DeserializeCstory, static record => record.Id) { }
}

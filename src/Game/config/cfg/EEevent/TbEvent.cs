using System.Text.Json;

namespace cfg.EEevent;

/// <summary>The events, keyed by event id.</summary>
public sealed class TbEvent : KeyedTable<CEvent>
{
    public TbEvent(JsonElement document) : base(document, CEvent.DeserializeCEvent, static record => record.Id) { }
}

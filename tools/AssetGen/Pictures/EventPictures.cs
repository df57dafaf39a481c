using AssetGen.Imaging;

namespace AssetGen.Pictures;

/// <summary>
/// The pictures of the night's events, one per picture name of the event table: shown on the
/// event in the world and, larger, in the encounter window. Each is a small round scene of a
/// winter night: snow underfoot, frost, and stars but no moon in the sky.
/// </summary>
public static partial class EventPictures
{
    public static void Write(AssetOutput output)
    {
        output.Picture("EventImage/event_cat", Cat());
        output.Picture("EventImage/event_fox", Fox());
        output.Picture("EventImage/event_moon", Moon());
        output.Picture("EventImage/event_tree", Tree());
        output.Picture("EventImage/event_shrine", Shrine());
        output.Picture("EventImage/event_house", House());
        output.Picture("EventImage/event_river", River());
        output.Picture("EventImage/event_bridge", Bridge());
        output.Picture("EventImage/event_path", Path());
        output.Picture("EventImage/event_stall", Stall());
        output.Picture("EventImage/event_lantern", Lantern());
        output.Picture("EventImage/event_lamp", Lamp());
        output.Picture("EventImage/event_bell", Bells());
        output.Picture("EventImage/event_paper", Paper());
    }

    private static readonly Rgba WinterSky = Rgba.Hex("#0a1028");
    private static readonly Rgba WinterSkyLow = Rgba.Hex("#222c50");
    private static Rgba Snow => WinterEventPictures.Snow;
}

using System.Globalization;
using Engine;
using Game.config;

namespace Game.flow;

/// <summary>
/// The last card of the run: which of the true ending's finds this run made and which it missed,
/// and how many finds it made of all the nights hold, so a player knows what to look for next time.
/// </summary>
public class FindsCard : MonoBehaviour
{
    public const string FoundKey = "ending.found";
    public const string MissedKey = "ending.missed";

    /// <summary>One row per event of the true ending, in the same order.</summary>
    public List<Text> rows = new();
    public Text? tally;
    public Color foundColour;
    public Color missedColour;

    /// <summary>Fills the rows from the run's finds and shows the card.</summary>
    public void Show(IReadOnlyList<int> trueEndEvents)
    {
        var events = GameData.tables.TbEvent;
        for (int i = 0; i < rows.Count; i++)
        {
            if (i >= trueEndEvents.Count)
            {
                rows[i].gameObject.SetActive(false);
                continue;
            }
            int id = trueEndEvents[i];
            bool found = GameData.getEvents.Contains(id);
            var record = events.GetOrDefault(id);
            rows[i].text = string.Format(CultureInfo.InvariantCulture, UiText.Get("ending.row"),
                record == null ? id.ToString(CultureInfo.InvariantCulture) : record.Name, UiText.Get(found ? FoundKey : MissedKey));
            rows[i].color = found ? foundColour : missedColour;
        }
        if (tally != null) tally.text = TallyLine(GameData.getEvents.Count, FindableCount());
        gameObject.SetActive(true);
    }

    /// <summary>The count of finds, with the mark a full collection needs while it is still short of it.</summary>
    public static string TallyLine(int found, int findable)
    {
        string line = string.Format(CultureInfo.InvariantCulture, UiText.Get("ending.tally"), found, findable);
        return found > GameEnd.AllCollectedAbove ? line
            : line + "\n" + string.Format(CultureInfo.InvariantCulture, UiText.Get("ending.tally_hint"), GameEnd.AllCollectedAbove + 1);
    }

    /// <summary>Every event a run can find: the nights' own, and those a choice brings out.</summary>
    public static int FindableCount()
    {
        var tables = GameData.tables;
        var ids = new HashSet<int>();
        foreach (var level in tables.TbLevel.DataList) ids.UnionWith(level.EventList);
        foreach (var record in tables.TbEvent.DataList)
        {
            ids.UnionWith(SpawnedEvents.Of(record.Effect1));
            ids.UnionWith(SpawnedEvents.Of(record.Effect2));
        }
        return ids.Count;
    }
}

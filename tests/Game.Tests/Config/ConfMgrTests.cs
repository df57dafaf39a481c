/*
 * Checks ConfMgr.Creaet by what it leaves behind, the scene object and the log entries, measured
 * against the tables GameData hands out.
 */
using Engine;
using Game.config;

namespace Game.Tests.Config;

/// <summary>The older loader builds a set of its own and logs every item.</summary>
public class ConfMgrTests : ConfigTest
{
    [Fact]
    public void Creaet_twice_makes_one_holder_with_one_loader_that_logs_each_item_once()
    {
        ConfMgr.Creaet();
        ConfMgr.Creaet();

        var holder = GameObject.Find("ConfMgr");
        Assert.NotNull(holder);
        Assert.Single(holder.GetComponents<ConfMgr>());
        // Order and count both matter: a second round of logging would make the sequence longer
        // and fail.
        var items = GameData.tables.TbItem.DataList;
        Assert.Equal(items.Select(item => item.ToString()), Log.Entries.Where(entry => entry.Level == LogLevel.Debug).Select(entry => entry.Message));
    }

    [Fact]
    public void A_missing_file_fails_its_own_set_and_leaves_the_game_tables_alone()
    {
        // Read before the root is swapped, so GameData already holds its set when the files
        // vanish.
        var shipped = GameData.tables;
        UseContentRoot(withShippedTables: false);

        ConfMgr.Creaet();

        Assert.True(LoggedErrorContaining("item_tbitem"));
        Assert.DoesNotContain(Log.Entries, entry => entry.Level == LogLevel.Debug);
        Assert.Same(shipped, GameData.tables);
    }
}

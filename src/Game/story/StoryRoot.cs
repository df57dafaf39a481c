using cfg.EStory;
using Engine;
using Game.config;
using Game.flow;

namespace Game.story;

/// <summary>
/// The time between nights: it plays, one after another, the stories of the night just played
/// whose events were found, then starts the next night or, after the last one, the ending. A
/// story marked as an end closes the chain even with others still queued.
/// </summary>
public class StoryRoot : StorySceneDriver
{
    private readonly Queue<int> stories = new();
    /// <summary>Set to hear the stories without the ending music; never on the phone.</summary>
    public bool isTest;

    public override void Start()
    {
        base.Start();
        GetStory();
        if (Application.IsPhonePlatform) isTest = false;
        if (GameData.tables.TbLevel.Get(GameData.playerLevel).IsEnd && !isTest)
        {
            var music = AudioManager.Instance;
            if (music != null) music.PlayMusic(AudioManager.AudioPlayType.结束);
            else Log.Warning("No music player for the ending music.");
        }
        StartCoroutine(StoryStart(PlayStory));
    }

    /// <summary>Queues the night's stories whose conditions the found events meet.</summary>
    public void GetStory()
    {
        var tables = GameData.tables;
        foreach (var id in tables.TbLevel.Get(GameData.playerLevel).StoryId)
            if (ConditionMet(tables.TbStory.DataMap[id])) stories.Enqueue(id);
    }

    /// <summary>Plays the next queued story, or moves on when none is left.</summary>
    public void PlayStory()
    {
        if (!stories.TryDequeue(out int id))
        {
            NextLevel();
            return;
        }
        bool isEnd = GameData.tables.TbStory.DataMap[id].IsEnd;
        storyMgr!.PlayStory(id, isEnd ? NextLevel : PlayStory);
        Log.Debug("storyId:" + id + " IsEnd:" + (isEnd ? "True" : "False"));
    }

    // Every event of the "all" list, else any of the "any" list, else no condition at all.
    private static bool ConditionMet(Cstory story)
    {
        var found = GameData.getEvents;
        if (story.EventId.Count > 0)
        {
            foreach (var id in story.EventId)
                if (!found.Contains(id)) return false;
            return true;
        }
        if (story.EventIdOR.Count == 0) return true;
        foreach (var id in story.EventIdOR)
            if (found.Contains(id)) return true;
        return false;
    }

    private void NextLevel()
    {
        if (!BeginLeaving()) return;
        if (GameData.tables.TbLevel.Get(GameData.playerLevel).IsEnd)
        {
            LeaveFor(SceneNames.End, withSound: false);
            return;
        }
        GameData.playerLevel++;
        Log.Debug("GameData.playerLevel:" + GameData.playerLevel);
        LeaveFor(SceneNames.NightLevel, withSound: true);
    }
}

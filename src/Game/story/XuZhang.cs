using Game.config;
using Game.flow;

namespace Game.story;

/// <summary>The prologue: it plays the opening story, then starts the first night.</summary>
public class XuZhang : StorySceneDriver
{
    public const int PrologueStory = 100;

    public override void Start()
    {
        base.Start();
        StartCoroutine(StoryStart(PlayStory));
    }

    public void PlayStory() => storyMgr!.PlayStory(PrologueStory, NextLevel);

    private void NextLevel()
    {
        if (!BeginLeaving()) return;
        GameData.playerLevel = 1;
        LeaveFor(SceneNames.NightLevel, withSound: true);
    }
}

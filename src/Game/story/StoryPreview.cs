using System.Globalization;
using Engine;

namespace Game.story;

/// <summary>
/// A writer's preview: one story played alone, with its backgrounds and speakers as a player sees
/// them. When it is over the game quits, unless the writer watches the script, in which case it
/// waits for <see cref="Replay"/>, which reads the script afresh and plays it from the start.
/// </summary>
public class StoryPreview : StorySceneDriver
{
    public int storyId;
    public bool watching;

    private bool _over;

    public static StoryPreview? Instance { get; private set; }

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public override void Start()
    {
        base.Start();
        StartCoroutine(StoryStart(Play));
    }

    /// <summary>The script changed: from the start, as it now reads.</summary>
    public void Replay()
    {
        Log.Info("Story " + Id + " changed; playing it again.");
        storyMgr?.Clear();
        Play();
    }

    private void Play()
    {
        _over = false;
        storyMgr!.PlayStory(storyId, Done);
    }

    private void Done()
    {
        // A click on the window after the end calls back again.
        if (_over) return;
        _over = true;
        Log.Info("Story " + Id + " is over." + (watching ? " Waiting for its script to change." : ""));
        if (!watching) Application.Quit();
    }

    private string Id => storyId.ToString(CultureInfo.InvariantCulture);
}

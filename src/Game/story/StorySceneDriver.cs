using System.Collections;
using Corvane.Story;
using Engine;
using Game.flow;
using Game.res;

namespace Game.story;

/// <summary>
/// What the prologue and the between-night scenes share: on start they build this scene's story
/// window and keep the resource loader for the run, wait until the scene's fade-in is nearly
/// done, then play; when their stories are over they leave once, with the sound of the night
/// starting where they lead into one.
/// </summary>
public abstract class StorySceneDriver : MonoBehaviour
{
    // The first story starts when this share of the fade-in has passed.
    private const float FadeShareBeforeStory = 0.8f;

    protected AudioSource? audioSource;
    protected StoryMgr? storyMgr;
    private bool _leaving;

    public override void Start()
    {
        storyMgr = StoryMgr.Creat();
        storyMgr.Init();
        ResMgr.Create().Init();
        audioSource = GetComponent<AudioSource>();
    }

    /// <summary>Calls <paramref name="action"/> after most of the fade-in, in game time.</summary>
    protected IEnumerator StoryStart(Action action)
    {
        var changer = SceneManagerExtra.Instance;
        float fade = changer == null ? 0f : changer.fadeDuration;
        yield return new WaitForSeconds(FadeShareBeforeStory * fade);
        action();
    }

    /// <summary>
    /// True the first time only: a story window clicked again after its story ended calls its
    /// completion once more, and leaving twice would raise the level twice.
    /// </summary>
    protected bool BeginLeaving()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }

    /// <summary>Fades over to <paramref name="sceneName"/>, playing the leaving sound when asked.</summary>
    protected void LeaveFor(string sceneName, bool withSound)
    {
        if (withSound && audioSource != null) audioSource.Play();
        var changer = SceneManagerExtra.Instance;
        if (changer == null)
        {
            Log.Error(GetType().Name + " has no scene changer in its scene; the run cannot go on to " + sceneName + ".");
            return;
        }
        changer.TransitionToScene(sceneName);
    }
}

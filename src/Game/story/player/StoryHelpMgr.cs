using Engine;

namespace Corvane.Story;

/// <summary>
/// Hooks on the story window for an outside story editing tool: play a text, stop, force the
/// next step, preview one line. The game itself only builds it; the preview waits a moment so a
/// burst of edits shows the last line once.
/// </summary>
public class StoryHelpMgr : MonoBehaviour
{
    public enum EStepNextMode { WaitClick = 1, AutoNext = 2 }

    public enum EStepEndClearMode { Hold = 1, ClearSelf = 2 }

    public enum EPlayNextMode { Normal = 1, Auto = 2 }

    public enum EStepState { Normal = 1, Prepare = 2, Playing = 3, Leave = 4, End = 5, Preview = 6 }

    /// <summary>The hooks made last.</summary>
    public static StoryHelpMgr? Ins;

    public bool InitFinish;
    public int CurStep = -1;
    public bool IsPlaying;
    public float Speed = 1f;
    public Action<EPlayResult>? OnPlayStateChange;
    public Action<int, EStepState, float>? OnStepStateChange;
    public StoryMgr? StoryMgr;
    private float PreviewTimeLimit = 0.1f;
    private float PreviewTimeAcc;
    private string? ContentPreview;

    /// <summary>Puts fresh hooks on <paramref name="go"/> and makes them the current ones.</summary>
    public static StoryHelpMgr Create(GameObject go)
    {
        Ins = go.AddComponent<StoryHelpMgr>();
        return Ins;
    }

    public override void Update()
    {
        if (ContentPreview == null) return;
        PreviewTimeAcc += Time.deltaTime;
        if (PreviewTimeAcc < PreviewTimeLimit) return;
        var content = ContentPreview;
        ContentPreview = null;
        PreviewTimeAcc = 0f;
        if (StoryMgr != null) StoryMgr.PreviewStep(content);
    }

    public void Notice_StoryInitFinish() => InitFinish = true;

    public void Notice_StoryPlayFinish(EPlayResult state)
    {
        IsPlaying = false;
        OnPlayStateChange?.Invoke(state);
    }

    public void Notice_StepChange(int index, EStepState state, float value) => OnStepStateChange?.Invoke(index, state, value);

    /// <summary>Plays <paramref name="Content"/> from its first step; the mode is the tool's and changes nothing here.</summary>
    public void CallPlay(string Content, EPlayNextMode mode)
    {
        if (StoryMgr == null) return;
        StoryMgr.Play(Content, 0);
        IsPlaying = true;
        CurStep = 0;
    }

    public void CallStop()
    {
        if (StoryMgr == null) return;
        StoryMgr.Clear();
        StoryMgr.StoryComplete?.Invoke();
    }

    public void CallNextForce()
    {
        if (StoryMgr != null) StoryMgr.NextStep(true);
    }

    /// <summary>Shows <paramref name="StepContent"/> by itself on the next frame; an empty text closes the preview.</summary>
    public void CallStepPreview(string StepContent)
    {
        if (string.IsNullOrEmpty(StepContent))
        {
            CallStepPreviewClose();
            return;
        }
        if (ContentPreview == null) PreviewTimeAcc = PreviewTimeLimit;
        ContentPreview = StepContent;
    }

    public void CallStepPreviewClose()
    {
        if (StoryMgr != null) StoryMgr.PreviewClear();
        ContentPreview = null;
        PreviewTimeAcc = 0f;
    }

    /// <summary>The tool's reload request: scripts are read afresh on every play, so there is nothing to do.</summary>
    public void CallHotRestart() { }
}

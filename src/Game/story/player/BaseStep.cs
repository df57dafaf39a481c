namespace Corvane.Story;

/// <summary>
/// Plays one kind of step in the current story window. A controller that finishes its step at
/// once calls the completion it is given before <see cref="StepDo"/> returns; one that waits for
/// the reader never calls it.
/// </summary>
public class BaseStep
{
    public virtual void Init() { }

    public virtual void StepDo(StepData step, Action? complete) { }

    /// <summary>Takes away what the controller's last step showed, where that shows at all.</summary>
    public virtual void ClearStep() { }

    public virtual void Dispose() { }

    /// <summary>The window of the scene playing the story, or none when it could not be built.</summary>
    protected static UIWndStory? Window => StoryMgr.Instance?.UIWndStory;

    /// <summary>
    /// The step as the record kind this controller plays. A line whose words made it another kind
    /// is a script fault; it is reported and shows nothing.
    /// </summary>
    protected static T? As<T>(StepData step) where T : StepData
    {
        if (step is T record) return record;
        Engine.Log.Error("剧情步骤\"" + step.StepType + "\"的记录是" + step.GetType().Name + "，无法播放");
        return null;
    }
}

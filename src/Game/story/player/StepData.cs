namespace Corvane.Story;

/// <summary>
/// One step of a story script, as read from its line. Every kind of step carries these three;
/// the kinds add their own fields. Field names are the script's keys, spelled as designers write them.
/// </summary>
public class StepData
{
    /// <summary>The controller that plays the step: "image", "dialog", "select" or "item".</summary>
    public string StepType = "";

    public StoryHelpMgr.EStepNextMode NextMode;

    public StoryHelpMgr.EStepEndClearMode ClearMode;
}

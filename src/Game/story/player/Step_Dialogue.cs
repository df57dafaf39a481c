namespace Corvane.Story;

/// <summary>Shows a line in the bubble and waits for the reader's click.</summary>
public class Step_Dialogue : BaseStep
{
    public override void StepDo(StepData step, Action? complete)
    {
        var record = As<StepDialogData>(step);
        var window = Window;
        if (record != null && window != null) window.RefreshDialogStep(record);
    }

    public override void ClearStep()
    {
        var window = Window;
        if (window != null) window.EndDialogStep();
    }
}

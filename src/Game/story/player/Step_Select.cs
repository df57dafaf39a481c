namespace Corvane.Story;

/// <summary>Asks a question with choice buttons and waits for an answer (or a click past it).</summary>
public class Step_Select : BaseStep
{
    public override void StepDo(StepData step, Action? complete)
    {
        var record = As<StepSelectData>(step);
        var window = Window;
        if (record != null && window != null) window.RefreshSelectStep(record);
    }

    public override void ClearStep()
    {
        var window = Window;
        if (window != null) window.EndSelectStep();
    }
}

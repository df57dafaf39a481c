namespace Corvane.Story;

/// <summary>Changes the background picture; done as soon as it is shown.</summary>
public class Step_Bg : BaseStep
{
    public override void StepDo(StepData step, Action? complete)
    {
        var record = As<StepBgData>(step);
        var window = Window;
        if (record != null && window != null) window.RefreshBgStep(record);
        complete?.Invoke();
    }

    public override void ClearStep()
    {
        var window = Window;
        if (window != null) window.EndBgStep();
    }
}

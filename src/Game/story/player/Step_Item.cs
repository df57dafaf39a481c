namespace Corvane.Story;

/// <summary>Shows or puts away the item panel; done as soon as it is shown.</summary>
public class Step_Item : BaseStep
{
    public override void StepDo(StepData step, Action? complete)
    {
        var record = As<StepItemData>(step);
        var window = Window;
        if (record != null && window != null) window.RefreshItem(record);
        complete?.Invoke();
    }

    public override void ClearStep()
    {
        var window = Window;
        if (window != null) window.EndItemStep();
    }
}

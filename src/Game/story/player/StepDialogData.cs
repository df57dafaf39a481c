namespace Corvane.Story;

/// <summary>A line of dialogue in the bubble.</summary>
public class StepDialogData : StepBaseData
{
    public Anim Anim;
}

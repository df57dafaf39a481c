namespace Corvane.Story;

/// <summary>A background step: the picture "UI/Image/Story/bg_" + <see cref="bgid"/>.</summary>
public class StepBgData : StepData
{
    public int bgid;
}

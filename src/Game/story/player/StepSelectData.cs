namespace Corvane.Story;

/// <summary>A question in the bubble with up to two answers on buttons.</summary>
public class StepSelectData : StepBaseData
{
    /// <summary>The answers in button order; the window has room for the first two.</summary>
    public List<StorySelect>? selectList = new();

    /// <summary>One answer: its button text and where it leads.</summary>
    public class StorySelect
    {
        /// <summary>0 goes on with this story; any other id plays that story instead.</summary>
        public int stryId;

        public string? msg;
    }
}

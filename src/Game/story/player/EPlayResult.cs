namespace Corvane.Story;

/// <summary>How a play run ended, as told to the editing tool's subscribers.</summary>
public enum EPlayResult
{
    Success = 1,
    Interrupt = 2,
    Error = 3,
}

namespace Corvane.Story;

/// <summary>How a bubble or an item panel appears when its step starts.</summary>
public enum Anim
{
    NO = 0,
    FadeIn = 1,
    FadOut = 2,
}

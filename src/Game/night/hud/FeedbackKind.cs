using Engine;

namespace Game.night;

/// <summary>What a message of the night's feedback is, which sets how it looks and how long it stays at least.</summary>
public enum FeedbackKind
{
    /// <summary>The night's name, on its card.</summary>
    Title,
    /// <summary>The night's goal and its other card lines.</summary>
    Goal,
    /// <summary>A find's name, or a place reached.</summary>
    Find,
    /// <summary>What a find says.</summary>
    Words,
    /// <summary>What a choice did.</summary>
    Result,
    /// <summary>What a catch cost.</summary>
    Loss,
    /// <summary>A passing cue: the leash's hint, an enemy waking.</summary>
    Cue,
}

/// <summary>One message waiting for, or shown on, a plate.</summary>
public readonly record struct FeedbackMessage(string Text, FeedbackKind Kind);

/// <summary>The look of each kind: its size, its colour and the least time it stays, fades included.</summary>
public static class FeedbackLooks
{
    private static readonly Color Ink = new(1f, 0.93f, 0.78f);
    private static readonly Color Warm = new(1f, 0.8f, 0.45f);
    private static readonly Color Loss = new(1f, 0.4f, 0.35f);

    public static int FontSize(FeedbackKind kind) => kind switch
    {
        FeedbackKind.Title => 76,
        FeedbackKind.Find => 54,
        FeedbackKind.Loss => 54,
        _ => 42,
    };

    public static Color Colour(FeedbackKind kind) => kind switch
    {
        FeedbackKind.Title or FeedbackKind.Find or FeedbackKind.Result => Warm,
        FeedbackKind.Loss => Loss,
        _ => Ink,
    };

    public static float LeastSeconds(FeedbackKind kind) => kind switch
    {
        FeedbackKind.Title or FeedbackKind.Goal => 3.6f,
        FeedbackKind.Result => 3.2f,
        FeedbackKind.Loss or FeedbackKind.Cue => 1.6f,
        _ => 2.2f,
    };
}

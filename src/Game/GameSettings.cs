namespace Game;

/// <summary>Choices made when the game was launched, which the game's scenes read.</summary>
public static class GameSettings
{
    /// <summary>Landscape screen with two pads (walk and aim) instead of the single portrait pad.</summary>
    public static bool Landscape { get; set; }
}

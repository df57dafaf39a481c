namespace Game.prefs;

/// <summary>Where the player's files live, plugged in by the host; none keeps nothing between launches.</summary>
public static class UserFiles
{
    /// <summary>The settings' folder.</summary>
    public static IUserFiles? Config { get; set; }

    /// <summary>The saved progress's folder.</summary>
    public static IUserFiles? Data { get; set; }
}

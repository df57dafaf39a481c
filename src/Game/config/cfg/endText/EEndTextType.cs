namespace cfg.endText;

/// <summary>When an ending line is shown.</summary>
public enum EEndTextType
{
    /// <summary>Always.</summary>
    NOTHING = 1,
    /// <summary>When the line's event was found.</summary>
    EVENTID = 2,
    /// <summary>When more than 51 events were found.</summary>
    ALLCOLLECTED = 3,
    /// <summary>On the true ending.</summary>
    TRUEEND = 4,
    /// <summary>On the normal ending.</summary>
    NOMALEND = 5,
}

using System.Numerics;

namespace Corvane.Story;

/// <summary>What a speaking step carries: who speaks, where the bubble sits and what it says.</summary>
public class StepBaseData : StepData
{
    /// <summary>Kept for the editing tool; the window places the bubble by <see cref="pos"/> alone.</summary>
    public AnchorPresets Anchor;

    /// <summary>The bubble's offset from its anchor, in UI pixels.</summary>
    public Vector2 pos;

    /// <summary>The bubble text; none or empty says the last one again.</summary>
    public string? msg;

    /// <summary>Kept for the editing tool; nothing shows it.</summary>
    public string? roleName;

    /// <summary>The speaker's picture, "UI/Image/Story/role_" + this number.</summary>
    public int RoleId;
}

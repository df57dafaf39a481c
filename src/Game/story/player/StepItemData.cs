using System.Numerics;

namespace Corvane.Story;

/// <summary>An item shown in the item panel, or the panel put away.</summary>
public class StepItemData : StepData
{
    /// <summary>False puts the panel away; the other fields are then not read.</summary>
    public bool isOpen = true;

    /// <summary>The picture's offset from the panel's centre, in UI pixels.</summary>
    public Vector2 pos;

    /// <summary>The picture's name under "EventImage/", shared with the night's events.</summary>
    public string? id;

    public Anim Anim;
}

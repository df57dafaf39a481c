namespace Engine;

/// <summary>A 2D collision shape; a trigger only reports overlaps.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger { get; set; }
}

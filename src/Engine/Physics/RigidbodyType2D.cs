namespace Engine;

/// <summary>How a body takes part in the world.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moves by its velocity and move requests, and is pushed out of what it runs into.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity and move requests; pushes dynamic bodies, is pushed by nothing.</summary>
    Kinematic,

    /// <summary>Never moves; behaves as colliders without a body do.</summary>
    Static,
}

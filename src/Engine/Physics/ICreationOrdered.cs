namespace Engine;

/// <summary>Something the world walks in the order it was created.</summary>
internal interface ICreationOrdered
{
    long Serial { get; }
}

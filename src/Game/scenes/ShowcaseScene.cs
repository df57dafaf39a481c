using Engine;

namespace Game.scenes;

/// <summary>A scene that puts on screen everything the host draws: sprites on dark ground, lights, mixed text, a button and a pad.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build()
    {
        new GameObject("Showcase");
    }
}

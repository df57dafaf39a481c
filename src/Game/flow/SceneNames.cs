namespace Game.flow;

/// <summary>The scenes that one part of the game asks another to change to.</summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string XuZhang = "XuZhang";
    public const string NightLevel = "NightLevel";
    public const string Day = "Day";
    public const string End = "End";
}

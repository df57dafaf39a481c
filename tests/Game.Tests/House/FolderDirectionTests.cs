using System.Reflection;

namespace Game.Tests.House;

/// <summary>The directions the README allows between floors and folders, checked against the compiled code.</summary>
public class FolderDirectionTests
{
    private static readonly Assembly GameAssembly = typeof(Game.GameSettings).Assembly;

    // Top to bottom. A folder uses only folders of the layers below its own; folders side by side
    // in one layer use none of each other, so no two folders can call each other round a circle.
    private static readonly string[][] Layers =
    [
        ["autoplay", "checker"],
        ["scenes"],
        ["journal"],
        ["night", "pause", "story"],
        ["flow"],
        ["story/player"],
        ["ui"],
        ["progress"],
        ["res"],
        ["rumble"],
        ["config"],
        ["prefs"],
    ];

    private static string FolderOf(Type type) => type.Namespace switch
    {
        "Corvane.Story" => "story/player",
        "Game" => "config",
        string ns when ns.StartsWith("cfg", StringComparison.Ordinal) => "config",
        string ns when ns.StartsWith("Game.", StringComparison.Ordinal) => ns["Game.".Length..],
        _ => "(generated)",
    };

    [Fact]
    public void The_floors_depend_only_downward()
    {
        var engine = typeof(Engine.GameObject).Assembly;
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), name => name.Name is "Game" or "LanternNight");
        Assert.DoesNotContain(GameAssembly.GetReferencedAssemblies(), name => name.Name == "LanternNight");
        Assert.Contains(GameAssembly.GetReferencedAssemblies(), name => name.Name == "Engine");
    }

    [Fact]
    public void Every_folder_of_the_game_uses_only_the_layers_below_its_own()
    {
        var wrong = new List<string>();
        foreach (var (from, to) in CodeReferences.FolderEdges(GameAssembly, FolderOf))
        {
            if (from == "(generated)" || to == "(generated)") continue;
            int fromLayer = Array.FindIndex(Layers, layer => layer.Contains(from));
            int toLayer = Array.FindIndex(Layers, layer => layer.Contains(to));
            if (fromLayer < 0 || toLayer < 0) wrong.Add(from + " -> " + to + " (a folder the README does not place)");
            else if (fromLayer >= toLayer) wrong.Add(from + " -> " + to);
        }
        Assert.True(wrong.Count == 0, "uses the README does not allow:\n" + string.Join("\n", wrong));
    }
}

using System.Reflection;

namespace Game.Tests.House;

/// <summary>The directions the README allows between floors and folders, checked against the compiled code.</summary>
public class FolderDirectionTests
{
    private static readonly Assembly GameAssembly = typeof(Game.GameSettings).Assembly;

    // The night's three folders call each other through the night's own singletons, and the run's
    // flow and its stories hand over to each other, so each pair counts as one layer.
    private static readonly Dictionary<string, string> LayerOf = new()
    {
        ["autoplay"] = "autoplay",
        ["checker"] = "checker",
        ["scenes"] = "scenes",
        ["night"] = "night",
        ["ui"] = "ui",
        ["flow"] = "run", ["story"] = "run",
        ["pause"] = "menus",
        ["progress"] = "progress",
        ["res"] = "res",
        ["rumble"] = "rumble",
        ["config"] = "config",
        ["prefs"] = "prefs",
    };

    private static readonly Dictionary<string, string[]> LayersBelow = new()
    {
        ["autoplay"] = ["scenes", "night", "menus", "run", "ui", "progress", "res", "rumble", "config", "prefs"],
        ["checker"] = ["scenes", "night", "menus", "run", "ui", "progress", "res", "rumble", "config", "prefs"],
        ["scenes"] = ["night", "menus", "run", "ui", "progress", "res", "rumble", "config", "prefs"],
        ["night"] = ["run", "ui", "progress", "res", "rumble", "config", "prefs"],
        ["menus"] = ["run", "ui", "progress", "res", "rumble", "config", "prefs"],
        ["run"] = ["ui", "progress", "res", "rumble", "config", "prefs"],
        ["ui"] = ["progress", "res", "rumble", "config", "prefs"],
        ["progress"] = ["res", "rumble", "config", "prefs"],
        ["res"] = ["rumble", "config", "prefs"],
        ["rumble"] = ["config", "prefs"],
        ["config"] = ["prefs"],
        ["prefs"] = [],
    };

    private static string FolderOf(Type type) => type.Namespace switch
    {
        "Corvane.Story" or "Game.story" => "story",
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
    public void Every_folder_of_the_game_uses_only_its_own_layer_and_the_layers_below()
    {
        var wrong = new List<string>();
        foreach (var (from, to) in CodeReferences.FolderEdges(GameAssembly, FolderOf))
        {
            if (from == "(generated)" || to == "(generated)") continue;
            if (!LayerOf.TryGetValue(from, out var fromLayer) || !LayerOf.TryGetValue(to, out var toLayer))
            {
                wrong.Add(from + " -> " + to + " (a folder the README does not place)");
                continue;
            }
            if (fromLayer != toLayer && !LayersBelow[fromLayer].Contains(toLayer)) wrong.Add(from + " -> " + to);
        }
        Assert.True(wrong.Count == 0, "uses the README does not allow:\n" + string.Join("\n", wrong));
    }
}

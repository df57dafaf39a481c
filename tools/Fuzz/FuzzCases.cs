using Corvane.Story;
using Game.config;

namespace Fuzz;

/// <summary>One shipped file damaged one way: where it lies under the content folder, and its new bytes.</summary>
public sealed record DamagedFile(string RelativePath, string Name, Mutation Mutation, int Index, byte[] Bytes);

/// <summary>
/// The shipped tables and scripts, and case <c>i</c> of a seed: always the same file damaged the
/// same way, so any failure can be played again alone, in-process or through the executable.
/// </summary>
public sealed class FuzzCases
{
    public static readonly string[] TableNames = ["item_tbitem", "elevel_tblevel", "eeevent_tbevent", "estory_tbstory", "eendtext_tbendtext"];

    private static readonly Mutation[] Mutations = Enum.GetValues<Mutation>();

    private readonly List<(string Relative, string Name, byte[] Bytes)> _tables = new();
    private readonly List<(string Relative, string Name, byte[] Bytes)> _scripts = new();
    private readonly List<(string Relative, string Name, byte[] Bytes)> _translations = new();
    private readonly int _seed;

    /// <param name="contentRoot">The game folder whose shipped tables and scripts are damaged.</param>
    public FuzzCases(string contentRoot, int seed)
    {
        _seed = seed;
        foreach (var name in TableNames)
        {
            var relative = Path.Combine(GameData.CONFIG_PATH, name + ".json");
            _tables.Add((relative, name, File.ReadAllBytes(Path.Combine(contentRoot, relative))));
        }
        // The texts of the screens, and every file of the other languages: read where the game reads them.
        var tableFolder = Path.Combine(contentRoot, GameData.CONFIG_PATH);
        var translations = new List<string> { Path.Combine(tableFolder, Language.UiTextFile + ".json") };
        foreach (var language in Directory.GetDirectories(tableFolder)) translations.AddRange(Directory.GetFiles(language, "*.json"));
        translations.Sort(StringComparer.Ordinal);
        foreach (var file in translations)
            _translations.Add((Path.GetRelativePath(contentRoot, file), Path.GetRelativePath(tableFolder, file), File.ReadAllBytes(file)));
        var scripts = Directory.GetFiles(Path.Combine(contentRoot, StoryMgr.TABLE_STORY_PATH), "*.txt");
        Array.Sort(scripts, StringComparer.Ordinal);
        foreach (var file in scripts)
            _scripts.Add((Path.GetRelativePath(contentRoot, file), Path.GetFileName(file), File.ReadAllBytes(file)));
    }

    /// <summary>The shipped bytes of a table, by name.</summary>
    public byte[] ShippedTable(string name) => _tables.Find(t => t.Name == name).Bytes;

    public DamagedFile Table(int index) => Damage(_tables, index);

    public DamagedFile Script(int index) => Damage(_scripts, index);

    /// <summary>A damaged UI text file or a damaged file of another language.</summary>
    public DamagedFile Translation(int index) => Damage(_translations, index);

    /// <summary>Every file a case may damage, as shipped, so a copy of the content can be put back after each.</summary>
    public IEnumerable<(string Relative, byte[] Bytes)> Originals()
    {
        foreach (var (relative, _, bytes) in _tables) yield return (relative, bytes);
        foreach (var (relative, _, bytes) in _scripts) yield return (relative, bytes);
        foreach (var (relative, _, bytes) in _translations) yield return (relative, bytes);
    }

    private DamagedFile Damage(List<(string Relative, string Name, byte[] Bytes)> files, int index)
    {
        var mutation = Mutations[index % Mutations.Length];
        var random = new Random(unchecked(_seed * 1_000_003 + index));
        var (relative, name, bytes) = files[index / Mutations.Length % files.Count];
        return new DamagedFile(relative, name, mutation, index, Fuzz.Mutations.Apply(mutation, bytes, random));
    }
}

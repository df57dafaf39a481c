using System.Text.Json;
using Engine;
using Game.config;
using Game.night;
using Game.Tests.Config;

namespace Game.Tests.Story.Promises;

/// <summary>
/// What an encounter's result line says a choice did is what its effects do. Each line names, in
/// its event's "promises1" or "promises2" list, every run modifier its choice changes and how:
/// "CharSpeedAdd more" (higher than before the choice), "less" (lower than before), "above"
/// (higher than a run that made no choice), "below" (lower). Every choice that can come before it
/// in a run is played through the game's own effects, so a promise of more that a repeated
/// choice cannot keep fails here, and so does "above" where earlier choices can leave the
/// modifier so low that this one does not lift it past 0.
/// </summary>
public class ResultLineTests : ConfigTest
{
    private static readonly string[] Modifiers = ["CharSpeedAdd", "EnemySpeedAdd", "EnemySpeedShineAdd", "LevelTime"];
    private static readonly Dictionary<string, string> ModifierOfEffect = new()
    {
        ["CharaSpeed"] = "CharSpeedAdd",
        ["MonsterSpeed"] = "EnemySpeedAdd",
        ["MonsterSpeedShine"] = "EnemySpeedShineAdd",
        ["LevelTime"] = "LevelTime",
    };

    private readonly EffectManager _effects = new GameObject("Effects").AddComponent<EffectManager>();

    [Fact]
    public void Every_result_line_tells_what_its_choice_does_in_every_run_that_can_lead_to_it()
    {
        var facts = new RunFacts();
        var choices = ReadChoices();
        var broken = new List<string>();
        foreach (var choice in choices)
        {
            string where = "event " + choice.Event + " answer " + choice.Button;
            var changed = choice.Effects.Where(e => ModifierOfEffect.ContainsKey(e.Name)).Select(e => ModifierOfEffect[e.Name]).ToHashSet();
            foreach (var modifier in changed)
                if (!choice.Promises.Any(p => p.Modifier == modifier))
                    broken.Add(where + " changes " + modifier + " but its line promises nothing of it");
            foreach (var promise in choice.Promises)
            {
                if (!changed.Contains(promise.Modifier))
                {
                    broken.Add(where + " promises \"" + promise + "\" but its effects do not touch " + promise.Modifier);
                    continue;
                }
                foreach (var before in StatesBefore(choice, promise.Modifier, choices, facts))
                {
                    var after = Apply(before, choice.Effects);
                    if (promise.KeptBy(before, after)) continue;
                    // One run that breaks it is enough to show.
                    broken.Add(where + " promises \"" + promise + "\", but from " + Show(before) + " it leaves " + Show(after));
                    break;
                }
            }
        }
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    /// <summary>
    /// Every value <paramref name="modifier"/> can have when <paramref name="choice"/> is made, the
    /// others left at 0: an effect stacks onto its own modifier alone, so each is walked apart, and
    /// values a hundredth apart count as one, or the stacked values would never stop growing in number.
    /// </summary>
    private List<float[]> StatesBefore(Choice choice, string modifier, List<Choice> choices, RunFacts facts)
    {
        int night = Enumerable.Range(1, 6).First(n => facts.MetBy(choice.Event, n));
        // Walked once a night and modifier, with the night's every choice before it: a few more
        // states than this choice can meet, so never fewer.
        if (_statesBefore.TryGetValue((night, modifier), out var known)) return known;
        int at = Array.IndexOf(Modifiers, modifier);
        var earlier = choices.Where(c => facts.MetBy(c.Event, night)).ToList();
        var states = new List<float[]> { new float[Modifiers.Length] };
        var seen = new HashSet<long> { 0 };
        for (int round = 0; round < earlier.Count; round++)
        {
            int before = states.Count;
            foreach (var state in states.ToList())
                foreach (var other in earlier)
                {
                    var next = new float[Modifiers.Length];
                    next[at] = Apply(state, other.Effects)[at];
                    if (seen.Add((long)MathF.Round(next[at] * 100f))) states.Add(next);
                }
            if (states.Count == before) break;
        }
        _statesBefore[(night, modifier)] = states;
        return states;
    }

    private readonly Dictionary<(int Night, string Modifier), List<float[]>> _statesBefore = new();

    /// <summary>The modifiers after the game's own effect operations run on <paramref name="state"/>.</summary>
    private float[] Apply(float[] state, List<(string Name, float Value)> effects)
    {
        (GameData.CharSpeedAdd, GameData.EnemySpeedAdd, GameData.EnemySpeedShineAdd, GameData.LevelTime) = (state[0], state[1], state[2], state[3]);
        foreach (var (name, value) in effects)
        {
            switch (name)
            {
                case "CharaSpeed": _effects.CharaSpeed(value); break;
                case "MonsterSpeed": _effects.MonsterSpeed(value); break;
                case "MonsterSpeedShine": _effects.MonsterSpeedShine(value); break;
                case "LevelTime": _effects.LevelTime(value); break;
            }
        }
        return [GameData.CharSpeedAdd, GameData.EnemySpeedAdd, GameData.EnemySpeedShineAdd, GameData.LevelTime];
    }

    private static string Show(float[] state) =>
        string.Join(", ", Modifiers.Select((m, i) => m + " " + state[i].ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private sealed record Choice(int Event, int Button, List<(string Name, float Value)> Effects, List<Promise> Promises);

    private sealed record Promise(string Modifier, string Way)
    {
        public static Promise Parse(string words)
        {
            var parts = words.Split(' ');
            if (parts.Length != 2 || !Modifiers.Contains(parts[0]) || parts[1] is not ("more" or "less" or "above" or "below"))
                throw new FormatException("a promise is a modifier and more, less, above or below: \"" + words + "\"");
            return new Promise(parts[0], parts[1]);
        }

        public bool KeptBy(float[] before, float[] after)
        {
            int i = Array.IndexOf(Modifiers, Modifier);
            return Way switch
            {
                "more" => after[i] > before[i],
                "less" => after[i] < before[i],
                "above" => after[i] > 0f,
                _ => after[i] < 0f,
            };
        }

        public override string ToString() => Modifier + " " + Way;
    }

    private static List<Choice> ReadChoices()
    {
        using var table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(TableFolder(Application.ContentRoot), "eeevent_tbevent.json")));
        var choices = new List<Choice>();
        foreach (var record in table.RootElement.EnumerateArray())
        {
            if (record.GetProperty("isYaosu").GetBoolean()) continue;
            int id = record.GetProperty("id").GetInt32();
            for (int button = 1; button <= 2; button++)
            {
                var effect = record.GetProperty("effect" + button);
                var names = effect.GetProperty("eName").EnumerateArray().Select(n => n.GetString()!).ToList();
                var values = effect.GetProperty("eParam").EnumerateArray().Select(v => v.GetSingle()).ToList();
                var promises = record.TryGetProperty("promises" + button, out var list)
                    ? list.EnumerateArray().Select(p => Promise.Parse(p.GetString()!)).ToList()
                    : new List<Promise>();
                choices.Add(new Choice(id, button, names.Zip(values).ToList(), promises));
            }
        }
        return choices;
    }
}

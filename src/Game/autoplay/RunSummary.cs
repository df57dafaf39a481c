using System.Globalization;
using Engine;
using Game.config;
using Game.flow;
using Game.scenes;

namespace Game.autoplay;

/// <summary>What an autoplayed run did, counted as it goes and told in one line at its end.</summary>
public sealed class RunSummary
{
    private readonly long _seed;
    private double _simulatedSeconds;

    public RunSummary(long seed) => _seed = seed;

    public int Nights { get; private set; }
    public int Taps { get; private set; }
    public int Answers { get; private set; }
    public string LastScene { get; private set; } = "";

    /// <summary>The run got through the ending scene, which gave the title back by itself.</summary>
    public bool ReachedEnding { get; private set; }

    public double SimulatedSeconds => _simulatedSeconds;

    /// <summary>The ending the found events earn: the true one when every one it asks for was found.</summary>
    public static bool TrueEnding
    {
        get
        {
            foreach (var id in EndScene.TrueEndEvents)
                if (!GameData.getEvents.Contains(id)) return false;
            return true;
        }
    }

    internal void Entered(string scene)
    {
        if (LastScene == SceneNames.End && scene == SceneNames.Title) ReachedEnding = true;
        LastScene = scene;
        if (scene == SceneNames.NightLevel) Nights++;
    }

    internal void Simulated(float seconds) => _simulatedSeconds += seconds;
    internal void Tapped() => Taps++;
    internal void Answered() => Answers++;

    /// <summary>Found events of each kind: floating texts (见闻) and encounters (奇遇).</summary>
    public (int FloatingTexts, int Encounters) Finds()
    {
        int texts = 0, encounters = 0;
        foreach (var id in GameData.getEvents)
        {
            var record = GameData.tables.TbEvent.GetOrDefault(id);
            if (record == null) continue;
            if (record.IsYaosu) texts++;
            else encounters++;
        }
        return (texts, encounters);
    }

    /// <summary>"autoplay seed 3: 6 nights, found 14 见闻 + 6 奇遇, normal ending, 612.5 s simulated, 2.1 s wall".</summary>
    public string Line(double wallSeconds)
    {
        var (texts, encounters) = Finds();
        string ending = ReachedEnding ? (TrueEnding ? "true ending" : "normal ending") : "no ending (stopped in " + LastScene + ")";
        return string.Format(CultureInfo.InvariantCulture,
            "autoplay seed {0}: {1} night{7}, found {2} 见闻 + {3} 奇遇, {4}, {5:0.0} s simulated, {6:0.0} s wall",
            _seed, Nights, texts, encounters, ending, _simulatedSeconds, wallSeconds, Nights == 1 ? "" : "s");
    }
}

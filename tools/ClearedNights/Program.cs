using System.Globalization;
using Engine;
using Game.autoplay;
using Game.night;
using Game.scenes;

namespace ClearedNights;

/// <summary>
/// Plays whole runs headless with the built-in player and prints, for every night it clears
/// (every find of both kinds found), the seconds of the night's clock that were still to run
/// when it was cleared and the game seconds then played before the night ended: time a player
/// spends with nothing left to find. Only the game's public parts are read, so the same tool
/// measures any build of the game.
/// Usage: ClearedNights [--first N] [--last N]
/// </summary>
public static class Program
{
    private const float Frame = 1f / 60f;
    private const float GiveUpSeconds = 1800f;

    public static int Main(string[] args)
    {
        int first = Option(args, "--first", 1), last = Option(args, "--last", 20);
        Application.ContentRoot = AppContext.BaseDirectory;
        Log.Sink = _ => { };
        int cleared = 0, nights = 0;
        double unplayed = 0, leftAtClear = 0;
        for (int seed = first; seed <= last; seed++)
        {
            var player = new Autoplayer(seed);
            new GameBoot { FreshWorld = true, Seed = seed }.Open();
            var line = new System.Text.StringBuilder("seed " + seed + ":");
            float? clock = null;
            double after = 0;
            bool inNight = false;
            for (float played = 0f; !Application.QuitRequested && played < GiveUpSeconds; played += Frame)
            {
                player.Act(Frame);
                Runtime.Tick(Frame);
                bool night = SceneManager.GetActiveScene().name == NightLevelScene.Name && EventManager.Instance != null;
                if (night && !inNight) { clock = null; after = 0; nights++; }
                if (!night && inNight && clock != null)
                {
                    cleared++;
                    unplayed += after;
                    leftAtClear += clock.Value;
                    line.Append(string.Format(CultureInfo.InvariantCulture, "  {0:F1}s", after));
                }
                inNight = night;
                if (!night) continue;
                var events = EventManager.Instance!;
                var timer = EngineObject.FindObjectOfType<TimeManager>();
                bool all = events.normalNumMax + events.xinnianNumMax > 0 &&
                    events.normalNumCur >= events.normalNumMax && events.xinnianNumCur >= events.xinnianNumMax;
                // A choice that brings out one more find makes the night uncleared again.
                if (!all) { clock = null; after = 0; }
                else if (clock == null && timer != null) clock = timer.TimeRemaining;
                else after += Time.deltaTime;
            }
            Console.WriteLine(line);
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "seeds {0}-{1}: {2} nights, {3} cleared; seconds played after clearing: {4:F1} in all, {5:F2} a cleared night; clock left at clearing {6:F1} a cleared night",
            first, last, nights, cleared, unplayed, cleared == 0 ? 0 : unplayed / cleared, cleared == 0 ? 0 : leftAtClear / cleared));
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;
    }
}

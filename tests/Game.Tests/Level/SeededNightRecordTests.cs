using System.Globalization;
using System.Text;
using Engine;
using Game.config;
using Game.night;
using Game.scenes;

namespace Game.Tests.Level;

/// <summary>
/// Night 5 walked in a slow square for a minute and a half from a fixed seed: the log and the
/// places of the player and the enemies, to the last bit, must stay what they were recorded as.
/// Set LANTERN_RECORD_NIGHT=1 to write the record anew after a change meant to alter the night.
/// </summary>
public class SeededNightRecordTests : LevelTest
{
    private const string RecordFile = "Level/SeededNight.record.txt";
    private static readonly KeyCode[][] Legs = { new[] { KeyCode.D }, new[] { KeyCode.D, KeyCode.W }, new[] { KeyCode.A }, new[] { KeyCode.A, KeyCode.S } };
    private static readonly KeyCode[] Keys = { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D };

    [Fact]
    public void A_seeded_night_gives_the_recorded_log_and_places()
    {
        GameData.LevelTime = 100f;
        new GameBoot { Seed = 11, Night = 5 }.Open(NightLevelScene.Name);

        var record = new StringBuilder();
        for (int frame = 0; frame < 5400; frame++)
        {
            if (frame % 240 == 0)
            {
                var leg = Legs[frame / 240 % Legs.Length];
                foreach (var key in Keys) Input.SetKey(key, Array.IndexOf(leg, key) >= 0);
            }
            Frames(1);
            if (frame % 60 != 59) continue;
            record.Append(frame);
            foreach (var character in EngineObject.FindObjectsOfType<Character>())
            {
                var p = character.transform.position;
                record.Append(' ').Append(character.name).Append(' ').Append(Bits(p.X)).Append(' ').Append(Bits(p.Y));
            }
            record.Append('\n');
        }
        foreach (var entry in Log.Entries) record.Append(entry.Level).Append(' ').Append(entry.Message.ReplaceLineEndings(" ")).Append('\n');

        if (Environment.GetEnvironmentVariable("LANTERN_RECORD_NIGHT") == "1")
        {
            File.WriteAllText(Path.Combine(SourceFolder(), RecordFile), record.ToString());
            return;
        }
        var expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, RecordFile)).Split('\n');
        var actual = record.ToString().Split('\n');
        for (int i = 0; i < Math.Min(expected.Length, actual.Length); i++) Assert.Equal(expected[i], actual[i]);
        Assert.Equal(expected.Length, actual.Length);
    }

    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);

    private static string SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string file = "") =>
        Path.GetDirectoryName(Path.GetDirectoryName(file))!;
}

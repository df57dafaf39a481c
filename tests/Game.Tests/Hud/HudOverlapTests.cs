using Engine;
using Game.autoplay;
using Game.night;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Hud;

/// <summary>
/// A minute of every night, played by the built-in player in both layouts and both languages:
/// in every frame, no text the night shows lies over another, over a piece of the HUD (the
/// arrow, the markers of events under the band, the hand, the pads), and no two such pieces lie
/// over each other. A text is its box, which the window fits its words inside. Frames under the encounter window or the summary, which cover the night
/// whole, are not the HUD's to keep clear.
/// </summary>
public class HudOverlapTests : LevelTest
{
    private const int Seconds = 60;
    // Pixels two rectangles may share at their edges, from rounding.
    private const float Slack = 1f;

    public static TheoryData<string, bool> Layouts() => new() { { "zh", false }, { "zh", true }, { "en", false }, { "en", true } };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void No_text_of_the_night_lies_over_another_or_over_the_hud(string language, bool landscape)
    {
        var faults = new List<string>();
        for (int night = 1; night <= 6 && faults.Count == 0; night++)
        {
            Runtime.Reset();
            var player = new Autoplayer(night);
            new GameBoot { FreshWorld = true, Seed = night, Night = night, Language = language, Landscape = landscape }.Open(NightLevelScene.Name);
            var texts = new List<(string Name, Rect Box)>();
            var pieces = new List<(string Name, Rect Box)>();
            for (int frame = 0; frame < Seconds * 60 && faults.Count == 0; frame++)
            {
                player.Act(Frame60);
                Runtime.Tick(Frame60);
                if (SceneManager.GetActiveScene().name != NightLevelScene.Name) break;
                if (Covered()) continue;
                Collect(texts, pieces);
                Check(texts, pieces, faults, $"night {night} frame {frame}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool Covered()
    {
        var window = UIManager.Instance;
        var summary = EngineObject.FindObjectOfType<NightSummary>();
        return window != null && window.IsShowing || summary != null && summary.panel != null && summary.panel.activeSelf;
    }

    private static void Collect(List<(string, Rect)> texts, List<(string, Rect)> pieces)
    {
        texts.Clear();
        pieces.Clear();
        var canvas = GameObject.Find("Canvas")!;
        // A pad's or the hand's own prompt is part of it, which is checked whole.
        foreach (var text in canvas.GetComponentsInChildren<Text>())
            if (text.text.Length > 0 && text.EffectiveColor.a > 0.05f && !OnAPiece(text.transform))
                texts.Add((text.name + " \"" + text.text + "\"", text.GetScreenRect()));
        var arrow = canvas.transform.Find("EdgeIndicator")?.Find("Arrow");
        if (arrow != null && arrow.gameObject.activeInHierarchy)
            foreach (var bar in arrow.GetComponentsInChildren<Image>()) pieces.Add(("the arrow", bar.GetScreenRect()));
        foreach (var name in new[] { "EdgeMarkers", "Hint" })
            if (canvas.transform.Find(name) is { } holder && holder.gameObject.activeInHierarchy)
                foreach (var image in holder.GetComponentsInChildren<Image>())
                    if (image.EffectiveColor.a > 0.05f) pieces.Add((name, image.GetScreenRect()));
        foreach (var name in new[] { "Pad", "LeftPad", "RightPad" })
            if (canvas.transform.Find(name) is RectTransform pad && pad.gameObject.activeInHierarchy) pieces.Add((name, pad.GetScreenRect()));
    }

    private static void Check(List<(string Name, Rect Box)> texts, List<(string Name, Rect Box)> pieces, List<string> faults, string when)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
                if (Overlap(texts[i].Box, texts[j].Box)) faults.Add($"{when}: {texts[i].Name} lies over {texts[j].Name}");
            foreach (var piece in pieces)
                if (Overlap(texts[i].Box, piece.Box)) faults.Add($"{when}: {texts[i].Name} lies over {piece.Name}");
        }
        // The markers, the arrow and the pads keep off each other; the first night's hand shows on the
        // walking pad in landscape on purpose, since the pad is what it teaches.
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                if (pieces[i].Name != pieces[j].Name && !Teaches(pieces[i].Name, pieces[j].Name) && Overlap(pieces[i].Box, pieces[j].Box))
                    faults.Add($"{when}: {pieces[i].Name} lies over {pieces[j].Name}");
    }

    private static bool OnAPiece(Transform? item)
    {
        for (; item != null; item = item.parent)
            if (item.name is "Pad" or "LeftPad" or "RightPad" or "Hint") return true;
        return false;
    }

    private static bool Teaches(string a, string b) => a == "Hint" && b.EndsWith("Pad", StringComparison.Ordinal) || b == "Hint" && a.EndsWith("Pad", StringComparison.Ordinal);

    private static bool Overlap(Rect a, Rect b) =>
        a.xMin + Slack < b.xMax && b.xMin + Slack < a.xMax && a.yMin + Slack < b.yMax && b.yMin + Slack < a.yMax;
}

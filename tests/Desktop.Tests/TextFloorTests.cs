using Desktop.Drawing;
using Desktop.Fonts;
using Desktop.Window;
using Engine;
using FontStashSharp;
using Game.config;
using Game.flow;
using Game.night;
using Game.pause;
using Game.scenes;

namespace Desktop.Tests;

/// <summary>
/// A handheld PC's store asks for letters of at least 12 px on its 1280 x 800 screen. Every text
/// each scene shows while it plays (the title, the prologue and a day's story, a night with its
/// card and HUD, the ending and its card, the pause, the settings and the journal over them) is
/// laid out as the window lays it out, with the shipped faces, and its line height on that screen,
/// full screen and letterboxed, is held to the floor, in both layouts; at the largest text size too,
/// where every one must still fit its box with every word whole, its letters clear of the screen's
/// edge and of its neighbours' letters.
/// </summary>
public class TextFloorTests : IDisposable
{
    private const int ScreenWidth = 1280, ScreenHeight = 800;
    private const float Smallest = 12f;

    public void Dispose()
    {
        GameWorld.Reset();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(false, 100, "zh")]
    [InlineData(true, 100, "zh")]
    [InlineData(false, 150, "zh")]
    [InlineData(true, 150, "zh")]
    [InlineData(false, 150, "en")]
    [InlineData(true, 150, "en")]
    public void At_1280_by_800_no_text_of_any_scene_is_drawn_under_12_px_and_every_one_fits_its_box(bool landscape, int textSize, string language)
    {
        using var fonts = new FontSystem();
        foreach (var path in FontChain.Shipped()) fonts.AddFont(File.ReadAllBytes(path));
        GameWorld.Reset();
        new GameBoot { Seed = 5, Night = 1, Landscape = landscape, Language = language }.Start();
        Text.sizeFactor = textSize / 100f;
        var box = Letterbox.Fit(ScreenWidth, ScreenHeight, Screen.width, Screen.height);
        var floor = new Floor(fonts, box.Width / (float)Screen.width);

        foreach (var scene in new[] { TitleScene.Name, SceneNames.XuZhang, NightLevelScene.Name, SceneNames.Day, EndScene.Name })
        {
            SceneManager.LoadScene(scene);
            for (int frame = 0; frame < 1500; frame++)
            {
                // Pages turn, answers are taken, so every kind of line comes up.
                Input.SetKey(KeyCode.Space, frame % 90 == 0);
                Runtime.Tick(1f / 60f);
                if (frame % 15 == 0) floor.Measure(scene);
                if (SceneManager.GetActiveScene().name != scene) break;
            }
            Input.SetKey(KeyCode.Space, false);
            var menus = Menus.Instance!;
            menus.OpenPause();
            Runtime.Tick(1f / 60f);
            floor.Measure(scene + " pause");
            menus.OpenSettings();
            Runtime.Tick(1f / 60f);
            floor.Measure(scene + " settings");
            menus.Resume();
            menus.OpenJournal();
            Runtime.Tick(1f / 60f);
            floor.Measure(scene + " journal");
            menus.Resume();
        }

        Assert.True(floor.Places.Count == 20, "measured in: " + string.Join(", ", floor.Places));
        Assert.True(floor.Under.Count == 0, string.Join("\n", floor.Under.Distinct()));
        Assert.True(floor.Overflowing.Count == 0, string.Join("\n", floor.Overflowing.Distinct()));
        Assert.True(floor.Crowded.Count == 0, string.Join("\n", floor.Crowded.Distinct()));
    }

    private sealed class Floor(FontSystem fonts, float scale)
    {
        private static float Ink(DynamicSpriteFont font, string line)
        {
            var bounds = font.TextBounds(line, System.Numerics.Vector2.Zero);
            return bounds.Y2 - bounds.Y;
        }

        // Letters this close to the screen's edge, or to a neighbouring text's letters, read as cut or run together.
        // Neighbours are texts of one parent: a text under another part (the opening lines' veil over the title) is hidden.
        private const float EdgeGap = 20f;
        private const float TextGap = 16f;

        private readonly List<Text> _texts = new();
        private readonly List<(Text Text, DrawnInk.Box Ink)> _inks = new();
        public List<string> Under { get; } = new();
        public List<string> Crowded { get; } = new();
        public List<string> Overflowing { get; } = new();
        public HashSet<string> Places { get; } = new();

        public void Measure(string where)
        {
            EngineObject.FindObjectsOfType(_texts, includeInactive: false);
            _inks.Clear();
            foreach (var text in _texts)
            {
                if (!text.isActiveAndEnabled || text.text.Length == 0 || text.EffectiveColor.a <= 0f) continue;
                Places.Add(where);
                var rect = text.GetScreenRect();
                var layout = new TextLayout();
                layout.Fit(size => fonts.GetFont(size), text.text, text.drawnFontSize, Math.Max(1f, rect.width), rect.height);
                var font = fonts.GetFont(layout.FittedSize);
                float pixels = font.LineHeight * scale;
                // Several lines must fit by their line heights, as the layout fits them; one line by its ink, which is
                // what shows (a line's height has room above and below its letters).
                float height = layout.Lines.Count > 1 ? layout.Lines.Count * font.LineHeight : Ink(font, layout.Lines[0]);
                if (layout.SplitWord || height > rect.height + 0.5f)
                    Overflowing.Add(where + ": " + text.name + " (" + rect.width + " x " + rect.height + ") at " + layout.FittedSize + ": " + text.text);
                if (pixels < Smallest - 0.01f)
                    Under.Add(where + ": " + text.name + " " + text.fontSize + " → " + layout.FittedSize + " = " + pixels.ToString("0.0") + " px: " + text.text[..Math.Min(24, text.text.Length)]);
                var ink = DrawnInk.Of(text, layout, font);
                if (ink.Left < EdgeGap || ink.Top < EdgeGap || ink.Right > Screen.width - EdgeGap || ink.Bottom > Screen.height - EdgeGap)
                    Crowded.Add(where + ": " + text.name + " " + ink + " at the screen's edge: " + text.text);
                foreach (var (other, otherInk) in _inks)
                    if (other.transform.parent == text.transform.parent && ink.Touches(otherInk, TextGap))
                        Crowded.Add(where + ": " + text.name + " " + ink + " on " + other.name + " " + otherInk + ": " + text.text + " / " + other.text);
                _inks.Add((text, ink));
            }
        }
    }
}

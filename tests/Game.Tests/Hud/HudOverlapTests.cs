using System.Numerics;
using Engine;
using Game.autoplay;
using Game.night;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Hud;

/// <summary>
/// A minute of every night, played by the built-in player in both layouts, both languages and at
/// every text size. In every frame nothing the night shows lies over anything else: no text over
/// another or over a HUD piece (the arrow, the lantern's pointer, the markers of events under the
/// band, the hand, the pads), no piece over another, and no world icon (an event, the far lantern)
/// over a text, a piece or another icon, unless the band or its plates hide it and its marker
/// stands for it. A text is its box, which the window fits its words inside. While the encounter
/// window is on screen no plate shows under it, and while the summary is up nothing else is: the
/// summary waits for both, and its own lines keep off each other. No plate ever lies on the ground
/// round the walker from which an enemy reaches them.
/// </summary>
public class HudOverlapTests : LevelTest
{
    private const int Seconds = 60;
    // Pixels two rectangles may share at their edges, from rounding.
    private const float Slack = 1f;
    // A plate or piece this faint no longer reads.
    private const float Unseen = 0.05f;
    // A piece drawn this faint over an event lets the event show through it.
    private const float FaintPiece = 0.25f;
    // Enough faults to see their kinds; a case stops there.
    private const int MostFaults = 12;

    public static TheoryData<string, bool, int> Layouts()
    {
        var cases = new TheoryData<string, bool, int>();
        foreach (var language in new[] { "zh", "en" })
            foreach (bool landscape in new[] { false, true })
                foreach (int textSize in new[] { 100, 125, 150 })
                    cases.Add(language, landscape, textSize);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Nothing_the_night_shows_lies_over_anything_else(string language, bool landscape, int textSize)
    {
        var faults = new List<string>();
        var frame = new Frame();
        for (int night = 1; night <= 6 && faults.Count < MostFaults; night++)
        {
            Runtime.Reset();
            var player = new Autoplayer(night);
            var scene = new GameBoot { FreshWorld = true, Seed = night, Night = night, Language = language, Landscape = landscape }.Start(NightLevelScene.Name);
            Text.sizeFactor = textSize / 100f;
            SceneManager.LoadScene(scene);
            for (int tick = 0; tick < Seconds * 60 && faults.Count < MostFaults; tick++)
            {
                player.Act(Frame60);
                Runtime.Tick(Frame60);
                if (SceneManager.GetActiveScene().name != NightLevelScene.Name) break;
                frame.Check(faults, $"night {night} frame {tick}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(frame.UnderTheWindow > 0 && frame.UnderTheSummary > 0, $"{frame.UnderTheWindow} frames under the window, {frame.UnderTheSummary} under the summary");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_nights_first_enemy_waits_on_screen_below_the_band(bool landscape)
    {
        new GameBoot { FreshWorld = true, Seed = 1, Night = 1, Landscape = landscape }.Open(NightLevelScene.Name);
        Runtime.Tick(Frame60);
        var enemy = EnemyManager.Instance!.enemies[0];
        var box = EventIcons.ScreenBox(Camera.main!, enemy.GetComponent<SpriteRenderer>()!);
        var band = GameObject.Find("HudBand")!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(box.yMax < band.yMin && box.yMin > 0f && box.xMin > 0f && box.xMax < Screen.width, $"the enemy at {box}, the band from {band.yMin}");
    }

    private sealed class Frame
    {
        private readonly List<(string Name, Rect Box)> _texts = new();
        private readonly List<(string Name, Rect Box)> _pieces = new();
        private readonly List<(string Name, Rect Box)> _icons = new();
        // The pieces drawn in full: a piece drawn faint over an event lets it show through.
        private readonly List<(string Name, Rect Box)> _solid = new();
        private List<string> _faults = new();
        private string _when = "";
        private int _emptyButWaiting;

        public int UnderTheWindow { get; private set; }
        public int UnderTheSummary { get; private set; }

        public void Check(List<string> faults, string when)
        {
            _faults = faults;
            _when = when;
            var summary = EngineObject.FindObjectOfType<NightSummary>();
            if (summary != null && summary.IsShown)
            {
                UnderTheSummary++;
                CheckSummary(summary);
            }
            else if (UIManager.Instance is { IsShowing: true } window)
            {
                UnderTheWindow++;
                CheckUnderTheWindow(window.Cover);
                NoPieceUnderTheWindow();
            }
            else CheckTheNight();
        }

        private void CheckSummary(NightSummary summary)
        {
            if (UIManager.Instance is { IsShowing: true }) Fault("the summary shows over the encounter window");
            CheckUnderTheWindow(1f);
            _texts.Clear();
            foreach (var text in summary.panel!.GetComponentsInChildren<Text>())
                if (text.text.Length > 0) _texts.Add((text.name + " \"" + text.text + "\"", text.GetScreenRect()));
            Among(_texts);
        }

        /// <summary>The plates give way to the window as it comes: one may fade as the other comes, never both show at once.</summary>
        private void CheckUnderTheWindow(float cover)
        {
            foreach (var plate in FeedbackQueue.Instance!.Shown)
                if (plate.words!.EffectiveColor.a > 1f - cover + Unseen) Fault($"\"{plate.words.text}\" shows under the window or the summary");
        }

        /// <summary>The arrow and the markers leave as the window starts to come: through its dim they would lie on its answers.</summary>
        private void NoPieceUnderTheWindow()
        {
            if (GameObject.Find("Canvas")!.transform.Find("EdgeIndicator")?.Find("Arrow") is { } arrow && arrow.gameObject.activeInHierarchy) Fault("the arrow shows under the window");
            foreach (var marker in EngineObject.FindObjectOfType<BandEdgeMarkers>()!.markers)
                if (marker.gameObject.activeInHierarchy) Fault($"{marker.name} shows under the window");
        }

        private void CheckTheNight()
        {
            // Whatever waits gets a plate once the column is empty: none may wait for ever.
            var feedback = FeedbackQueue.Instance!;
            _emptyButWaiting = feedback.Shown.Count == 0 && feedback.Waiting.Any() ? _emptyButWaiting + 1 : 0;
            if (_emptyButWaiting > 2) Fault($"\"{feedback.Waiting.First().Text}\" waits with the column empty");
            var canvas = GameObject.Find("Canvas")!;
            _texts.Clear();
            _pieces.Clear();
            _icons.Clear();
            // A pad's or the hand's own prompt is part of it, which is checked whole.
            foreach (var text in canvas.GetComponentsInChildren<Text>())
                if (text.text.Length > 0 && text.EffectiveColor.a > Unseen && !OnAPiece(text.transform))
                    _texts.Add((text.name + " \"" + text.text + "\"", text.GetScreenRect()));
            _solid.Clear();
            var arrow = canvas.transform.Find("EdgeIndicator")?.Find("Arrow");
            if (arrow != null && arrow.gameObject.activeInHierarchy) Piece("the arrow", arrow);
            if (EngineObject.FindObjectOfType<LanternPointer>() is { } pointer) Piece("the lantern's pointer", pointer.transform);
            var markers = EngineObject.FindObjectOfType<BandEdgeMarkers>()!;
            foreach (var marker in markers.markers)
                if (marker.gameObject.activeInHierarchy) Piece(marker.name, marker.transform);
            foreach (var name in new[] { "Hint", "Pad", "LeftPad", "RightPad" })
                if (canvas.transform.Find(name) is { } piece && piece.gameObject.activeInHierarchy) Piece(name, piece);
            CollectIcons(markers);
            KeepOffTheWalkersGround();

            Among(_texts);
            Between(_texts, _pieces);
            Among(_pieces);
            Among(_icons);
            Between(_icons, _texts);
            Between(_icons, _solid);
        }

        /// <summary>Nothing that hunts the walker comes at them from under a plate.</summary>
        private void KeepOffTheWalkersGround()
        {
            var camera = Camera.main!;
            var at = PlayerC.Instance!.transform.position;
            var walker = camera.WorldToScreenPoint(at);
            float reach = camera.WorldToScreenPoint(at + new Vector3(0f, NightTuning.ClearAround, 0f)).Y - walker.Y;
            foreach (var plate in FeedbackQueue.Instance!.Shown)
            {
                var box = plate.ScreenBox;
                float dx = MathF.Max(0f, MathF.Max(box.xMin - walker.X, walker.X - box.xMax));
                float dy = MathF.Max(0f, MathF.Max(box.yMin - walker.Y, walker.Y - box.yMax));
                if (plate.words!.EffectiveColor.a > Unseen && dx * dx + dy * dy < reach * reach)
                    Fault($"\"{plate.words.text}\" {box} lies within {reach:0} px of the walker at ({walker.X:0}, {walker.Y:0})");
            }
        }

        /// <summary>
        /// The events in play and the far lantern, on screen and below the markers' row; in it or above
        /// it an event's marker stands for it, its picture hidden, and so does an enemy's under the band
        /// or the plates, so each such one must have its marker.
        /// </summary>
        private void CollectIcons(BandEdgeMarkers markers)
        {
            var camera = Camera.main!;
            float edge = markers.RowFloor();
            int underTheBand = 0;
            foreach (var placed in EventManager.Instance!.placed)
                if (placed.spriteRenderer is { enabled: true } renderer) underTheBand += Icon(camera, "event " + placed.eventId, renderer, edge);
            if (GameObject.Find("FarLantern")?.GetComponent<SpriteRenderer>() is { } lantern) Icon(camera, "the far lantern", lantern, edge);
            foreach (var enemy in EnemyManager.Instance!.enemies)
                if (enemy.gameObject.activeInHierarchy && EventIcons.ScreenBox(camera, enemy.GetComponent<SpriteRenderer>()!) is { width: > 12f } box && Hidden(box, markers.Edge())) underTheBand++;
            int marked = markers.markers.Count(marker => marker.gameObject.activeInHierarchy);
            if (marked != Math.Min(underTheBand, markers.markers.Count)) Fault($"{underTheBand} events and enemies lie under the band, {marked} markers show");
        }

        /// <summary>1 when the icon lies under the band, its plates or the markers' row, else 0 (and it is kept to check).</summary>
        private int Icon(Camera camera, string name, SpriteRenderer renderer, float edge)
        {
            var box = EventIcons.ScreenBox(camera, renderer);
            if (box.xMax < 0f || box.xMin > Screen.width || box.yMax < 0f || box.yMin > Screen.height) return 0;
            if (Hidden(box, edge))
            {
                if (renderer.color.a > 0f && name.StartsWith("event", StringComparison.Ordinal)) Fault($"{name} shows in the markers' row beside its marker");
                return 1;
            }
            _icons.Add((name, box));
            return 0;
        }

        private static bool Hidden(Rect box, float edge) =>
            (box.yMax > edge || FeedbackQueue.Instance!.Hides(box)) && box.yMin <= Screen.height && box.xMax >= 0f && box.xMin <= Screen.width;

        private void Piece(string name, Transform piece)
        {
            var box = Whole(piece, out float alpha);
            _pieces.Add((name, box));
            // A pad in the player's hand is where the thumb is: what lies under it, the thumb covers too.
            bool held = piece.GetComponent<Joystick>() is { isDragging: true };
            if (alpha > FaintPiece && !held) _solid.Add((name, box));
        }

        private void Among(List<(string Name, Rect Box)> items)
        {
            for (int i = 0; i < items.Count; i++)
                for (int j = i + 1; j < items.Count; j++)
                    if (!Teaches(items[i].Name, items[j].Name) && Overlap(items[i].Box, items[j].Box)) Fault($"{items[i].Name} {items[i].Box} lies over {items[j].Name} {items[j].Box}");
        }

        private void Between(List<(string Name, Rect Box)> these, List<(string Name, Rect Box)> those, Func<string, bool>? skip = null)
        {
            foreach (var a in these)
                foreach (var b in those)
                    if (skip?.Invoke(b.Name) != true && Overlap(a.Box, b.Box)) Fault($"{a.Name} lies over {b.Name}");
        }

        private void Fault(string what) => _faults.Add($"{_when}: {what}");

        /// <summary>A piece made of several images (the chevrons' bars, the hand and its prompt), as one rectangle round them all, and how strongly its strongest part is drawn.</summary>
        private static Rect Whole(Transform piece, out float alpha)
        {
            var box = Turned((RectTransform)piece);
            alpha = 0f;
            foreach (var part in piece.GetComponentsInChildren<Graphic>())
            {
                float drawn = part.EffectiveColor.a;
                alpha = MathF.Max(alpha, drawn);
                if (drawn > Unseen) box = Union(box, Turned(part.rectTransform));
            }
            return box;
        }

        /// <summary>The screen rectangle round <paramref name="rect"/> as drawn, turned about its pivot.</summary>
        private static Rect Turned(RectTransform rect)
        {
            var box = rect.GetScreenRect();
            float angle = rect.GetScreenRotation() * MathF.PI / 180f;
            var pivot = box.position + box.size * rect.pivot;
            float cos = MathF.Abs(MathF.Cos(angle)), sin = MathF.Abs(MathF.Sin(angle));
            var half = new Vector2(box.width * cos + box.height * sin, box.width * sin + box.height * cos) / 2f;
            // The turn keeps the pivot where it is; the box's middle turns about it.
            var middle = box.position + box.size / 2f - pivot;
            var turned = new Vector2(middle.X * MathF.Cos(angle) - middle.Y * MathF.Sin(angle), middle.X * MathF.Sin(angle) + middle.Y * MathF.Cos(angle)) + pivot;
            return Span(turned.X - half.X, turned.Y - half.Y, turned.X + half.X, turned.Y + half.Y);
        }

        private static Rect Union(Rect a, Rect b) =>
            Span(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));

        private static Rect Span(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

        private static bool OnAPiece(Transform? item)
        {
            for (; item != null; item = item.parent)
                if (item.name is "Pad" or "LeftPad" or "RightPad" or "Hint") return true;
            return false;
        }

        // The first night's hand shows on the walking pad in landscape on purpose, since the pad is what it teaches.
        private static bool Teaches(string a, string b) =>
            a == "Hint" && b.EndsWith("Pad", StringComparison.Ordinal) || b == "Hint" && a.EndsWith("Pad", StringComparison.Ordinal);

        private static bool Overlap(Rect a, Rect b) =>
            a.xMin + Slack < b.xMax && b.xMin + Slack < a.xMax && a.yMin + Slack < b.yMax && b.yMin + Slack < a.yMax;
    }
}

using System.Numerics;
using Engine;
using Game.config;
using Game.flow;
using Game.ui;

namespace Game.night;

/// <summary>
/// How the night answers the player: the card that names it, the flash and "+1" of a find, the
/// result line of a choice, the cost of being caught, and the summary that closes it.
/// </summary>
public static class NightLevelFeedback
{
    private const string ChoiceClip = "Audio/Night/choice";
    private static readonly Color Ink = new(1f, 0.93f, 0.78f);
    private static readonly Color Warm = new(1f, 0.8f, 0.45f);
    private static readonly Color Loss = new(1f, 0.35f, 0.3f);

    // The card: above the walker in portrait, where nothing else is yet; below it in landscape,
    // where the clock and the label fill the short space above.
    private static readonly Vector2 CardSpot = new(0f, 430f);
    private static readonly Vector2 CardSpotLandscape = new(0f, -200f);
    private static readonly Vector2 GuideSpotLandscape = new(0f, -300f);
    private static readonly Vector2 CardBox = new(1000f, 130f);
    private const int CardFontSize = 88;
    private static readonly Color CardBacking = new(0.02f, 0.02f, 0.04f, 0f);
    private static readonly Vector2 GuideSpot = new(0f, 320f);
    private static readonly Vector2 GuideBox = new(1000f, 80f);
    private const int GuideFontSize = 42;

    // "+1" under each counter, rising toward it.
    private static readonly Vector2 NormalCueSpot = new(200f, -205f);
    private static readonly Vector2 EncounterCueSpot = new(-200f, -205f);
    private static readonly Vector2 CueBox = new(280f, 60f);
    private const int CueFontSize = 46;
    private static readonly Color BurstColour = new(1f, 0.85f, 0.55f);

    // The result line: below the walker, above the pad.
    private static readonly Vector2 ResultSpot = new(0f, -330f);
    private static readonly Vector2 ResultBox = new(960f, 140f);
    private const int ResultFontSize = 46;

    // The cost of a catch, beside the clock.
    private static readonly Vector2 LossSpot = new(250f, -150f);
    private static readonly Vector2 LossBox = new(200f, 90f);
    private const int LossFontSize = 60;

    // The summary: over everything but the cover, for as long as the night waits before it fades.
    private const int SummarySortingOrder = 200;
    private static readonly Color SummaryDim = new(0.01f, 0.01f, 0.03f, 0.94f);
    private static readonly Vector2 HeaderSpot = new(0f, 260f);
    private static readonly Vector2 CountsSpot = new(0f, 130f);
    private static readonly Vector2 DifficultySpot = new(0f, 40f);
    private static readonly Vector2 DifficultyBox = new(1000f, 60f);
    private static readonly Vector2 ResultsSpot = new(0f, -150f);
    private static readonly Vector2 ResultsBox = new(920f, 320f);
    private const int HeaderFontSize = 72;
    private const int CountsFontSize = 54;
    private const int ResultsFontSize = 42;

    /// <summary>The night's card, a find's flash and "+1", the choices' results, a catch's cost and the summary.</summary>
    public static void Build(Night night, Transform canvas, TimeManager timer, SceneManagerExtra changer)
    {
        BuildCard(canvas);
        night.Found += BuildFinds(canvas).Found;
        var choices = BuildChoices(canvas, night.window!);
        BuildCaught(canvas, night.player!, timer);
        BuildSummary(choices, changer);
    }

    private static void BuildCard(Transform canvas)
    {
        var go = UiParts.Fill("NightCard", canvas).gameObject;
        var card = go.AddComponent<NightCard>();
        bool wide = GameSettings.Landscape;
        // Made first, so it is drawn behind the name.
        card.backing = UiParts.Panel(UiParts.Box("CardBacking", go.transform, wide ? CardSpotLandscape : CardSpot, CardBox), CardBacking, catchesPointer: false);
        card.title = ScreenParts.Label("CardTitle", go.transform, wide ? CardSpotLandscape : CardSpot, CardBox, "", CardFontSize, Warm);
        card.guide = ScreenParts.Label("CardGuide", go.transform, wide ? GuideSpotLandscape : GuideSpot, GuideBox, "", GuideFontSize, Ink);
        card.guideText = UiText.Get("night.guide");
    }

    private static FindFeedback BuildFinds(Transform canvas)
    {
        var flash = new GameObject("FindBurst").AddComponent<Light2D>();
        flash.color = BurstColour;
        var feedback = new GameObject("FindFeedback").AddComponent<FindFeedback>();
        feedback.burst = flash;
        feedback.normalCue = Corner(canvas, "NormalCue", new Vector2(0f, 1f), NormalCueSpot, "night.cue.sight");
        feedback.encounterCue = Corner(canvas, "EncounterCue", new Vector2(1f, 1f), EncounterCueSpot, "night.cue.omen");
        return feedback;
    }

    private static Text Corner(Transform canvas, string name, Vector2 anchor, Vector2 spot, string key)
    {
        var rect = NightLevelEvents.TopBox(name, canvas, anchor, spot, CueBox);
        return LocalizedText.Attach(UiParts.Words(rect, CueFontSize, Warm, TextAnchor.MiddleCenter), key);
    }

    private static ChoiceResults BuildChoices(Transform canvas, UIManager window)
    {
        var go = new GameObject("ChoiceResults");
        // Takes the press that lets a held line go, and only while one waits for it.
        go.AddComponent<FocusLayer>();
        var results = go.AddComponent<ChoiceResults>();
        results.sound = ScreenParts.Sound(go, ChoiceClip);
        results.line = ScreenParts.Label("ResultLine", canvas, ResultSpot, ResultBox, "", ResultFontSize, Warm);
        window.onChosen = results.Chosen;
        return results;
    }

    private static void BuildCaught(Transform canvas, PlayerC player, TimeManager timer)
    {
        var cost = player.gameObject.AddComponent<CaughtCost>();
        cost.timer = timer;
        var rect = NightLevelEvents.TopBox("CaughtCue", canvas, new Vector2(0.5f, 1f), LossSpot, LossBox);
        cost.cue = UiParts.Words(rect, LossFontSize, Loss, TextAnchor.MiddleCenter);
        cost.cue.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, UiText.Get("night.caught"),
            NightTuning.CaughtSeconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void BuildSummary(ChoiceResults choices, SceneManagerExtra changer)
    {
        var canvas = ScreenParts.Canvas("SummaryCanvas", SummarySortingOrder);
        var panel = ScreenParts.Panel("Summary", canvas, SummaryDim, blocks: true);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var summary = canvas.gameObject.AddComponent<NightSummary>();
        summary.panel = panel.gameObject;
        summary.choices = choices;
        summary.dawnWord = UiText.Get("night.dawn");
        summary.noChoiceText = UiText.Get("night.no_choice");
        summary.header = ScreenParts.Label("Header", panel.transform, HeaderSpot, CardBox, "", HeaderFontSize, Warm);
        summary.counts = ScreenParts.Label("Counts", panel.transform, CountsSpot, CardBox, "", CountsFontSize, Ink);
        summary.difficulty = ScreenParts.Label("Difficulty", panel.transform, DifficultySpot, DifficultyBox, "", ResultsFontSize, Warm);
        summary.results = ScreenParts.Label("Results", panel.transform, ResultsSpot, ResultsBox, "", ResultsFontSize, Ink);
        changer.onLeave = summary.Show;
        changer.holdBeforeFade = NightTuning.SummaryHold;
    }
}

using System.Numerics;
using Engine;
using Game.config;
using Game.flow;
using Game.ui;

namespace Game.night;

/// <summary>
/// How the night answers the player: the card that names it and states its goal, the flash and
/// the count's pulse of a find, the result line of a choice, the cost of being caught (all of them
/// told through the night's feedback), the early dawn, and the summary that closes the night.
/// </summary>
public static class NightLevelFeedback
{
    private const string ChoiceClip = "Audio/Night/choice";
    private static readonly Color Ink = new(1f, 0.93f, 0.78f);
    private static readonly Color Warm = new(1f, 0.8f, 0.45f);

    private static readonly Color BurstColour = new(1f, 0.85f, 0.55f);
    private static readonly Color CatchBurstColour = new(1f, 0.25f, 0.2f);

    // The summary: over everything but the cover, for as long as the night waits before it fades;
    // opaque, so nothing of the night reads through it.
    private const int SummarySortingOrder = 200;
    private static readonly Color SummaryDim = new(0.01f, 0.01f, 0.03f, 1f);
    // The night's name on a line of its own, and how its dawn came under it, so a long name never
    // pushes the dawn word onto a line alone. The summary stacks the lines at their heights.
    // Wider in the wide view, whose height is short. The top of the first line and the room kept under the last, from the centre.
    private static Vector2 LineBox => new(GameSettings.Landscape ? 1600f : 1000f, 100f);
    private static Vector2 ResultsBox => new(GameSettings.Landscape ? 1400f : 920f, 340f);
    private static float SummaryTop => GameSettings.Landscape ? 470f : 560f;
    private static float SummaryBottomMargin => GameSettings.Landscape ? 50f : 200f;
    private const int DawnFontSize = 52;
    private const int HeaderFontSize = 72;
    private const int CountsFontSize = 54;
    private const int ResultsFontSize = 42;

    /// <summary>The night's card, a find's flash and pulse, the choices' results, a catch's cost and the summary.</summary>
    public static void Build(Night night, Transform canvas, TimeManager timer, SceneManagerExtra changer)
    {
        var feedback = night.feedback!;
        feedback.coveredBy = () => night.window == null ? 0f : night.window.Cover;
        BuildCard(feedback);
        night.Found += BuildFinds(night.events!).Found;
        var choices = BuildChoices(feedback, night.window!);
        BuildCaught(feedback, night.player!, timer);
        BuildSummary(choices, timer, changer);
        canvas.gameObject.AddComponent<EarlyDawn>().timer = timer;
    }

    private static void BuildCard(FeedbackQueue feedback)
    {
        var card = new GameObject("NightCard").AddComponent<NightCard>();
        card.feedback = feedback;
        card.goalFormat = UiText.Get("night.goal");
        card.bankedFormat = UiText.Get("night.banked");
        card.guideText = string.Format(System.Globalization.CultureInfo.InvariantCulture, UiText.Get("night.guide"), NightTuning.LanternSeconds);
        card.lessonText = UiText.Get("night.lesson");
    }

    private static FindFeedback BuildFinds(EventManager events)
    {
        var flash = new GameObject("FindBurst").AddComponent<Light2D>();
        flash.color = BurstColour;
        var feedback = new GameObject("FindFeedback").AddComponent<FindFeedback>();
        feedback.burst = flash;
        feedback.normalCount = events.Normal;
        feedback.encounterCount = events.XinNian;
        return feedback;
    }

    private static ChoiceResults BuildChoices(FeedbackQueue feedback, UIManager window)
    {
        var go = new GameObject("ChoiceResults");
        var results = go.AddComponent<ChoiceResults>();
        results.sound = ScreenParts.Sound(go, ChoiceClip);
        results.feedback = feedback;
        window.onChosen = results.Chosen;
        return results;
    }

    private static void BuildCaught(FeedbackQueue feedback, PlayerC player, TimeManager timer)
    {
        var cost = player.gameObject.AddComponent<CaughtCost>();
        cost.timer = timer;
        cost.feedback = feedback;
        cost.lossFormat = UiText.Get("night.caught");
        var flash = new GameObject("CatchBurst").AddComponent<Light2D>();
        flash.color = CatchBurstColour;
        cost.feel = flash.gameObject.AddComponent<CatchFeel>();
        cost.feel.burst = flash;
        cost.feel.view = EngineObject.FindObjectOfType<FollowPlayerMove>();
    }

    private static void BuildSummary(ChoiceResults choices, TimeManager timer, SceneManagerExtra changer)
    {
        var canvas = ScreenParts.Canvas("SummaryCanvas", SummarySortingOrder);
        var panel = ScreenParts.Panel("Summary", canvas, SummaryDim, blocks: true);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var summary = canvas.gameObject.AddComponent<NightSummary>();
        summary.panel = panel.gameObject;
        summary.choices = choices;
        summary.timer = timer;
        summary.dawnWord = UiText.Get("night.dawn");
        summary.earlyDawnWord = UiText.Get("night.dawn_early");
        summary.bankedFormat = UiText.Get("night.banked_summary");
        summary.noChoiceText = UiText.Get("night.no_choice");
        summary.top = SummaryTop;
        summary.bottomMargin = SummaryBottomMargin;
        summary.header = ScreenParts.Label("Header", panel.transform, Vector2.Zero, LineBox, "", HeaderFontSize, Warm);
        summary.dawn = ScreenParts.Label("Dawn", panel.transform, Vector2.Zero, LineBox, "", DawnFontSize, Ink);
        summary.counts = ScreenParts.Label("Counts", panel.transform, Vector2.Zero, LineBox, "", CountsFontSize, Ink);
        summary.difficulty = ScreenParts.Label("Difficulty", panel.transform, Vector2.Zero, LineBox, "", ResultsFontSize, Warm);
        summary.results = ScreenParts.Label("Results", panel.transform, Vector2.Zero, ResultsBox, "", ResultsFontSize, Ink);
        changer.onLeave = summary.Leave;
        changer.stayUntil = () => summary.IsShown;
        changer.holdBeforeFade = NightTuning.SummaryHold;
    }
}

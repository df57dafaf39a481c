using System.Numerics;
using Engine;
using Game.flow;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// The ending: the ending story, then a dark screen over it where the closing lines rise like
/// credits. The line slots all sit at one spot; the ending stacks the chosen ones below the first.
/// </summary>
public static class EndScene
{
    public const string Name = SceneNames.End;

    // In front of the story window, behind the scene-change cover.
    private const int ScreenSortingOrder = 200;
    // One slot per ending text, ids 1 to this.
    public const int LineSlots = 11;
    // Placed for the portrait screen; see FirstLineSpotOnScreen for landscape.
    private static readonly Vector2 FirstLineSpot = new(0f, 400f);
    private static readonly Vector2 LineBox = new(1000f, 100f);
    private const int LineFontSize = 52;

    /// <summary>The events of the true ending: the keeper of each night's story, and the old lamp maker on the peak.</summary>
    public static readonly int[] TrueEndEvents = { 104, 203, 305, 410, 508, 602 };

    private static readonly Color Dark = new(0.02f, 0.02f, 0.04f);
    private static readonly Color ScreenColour = new(0.02f, 0.02f, 0.05f, 1f);
    private static readonly Color EncounterLine = new(1f, 0.82f, 0.45f);
    private static readonly Color PlainLine = new(0.9f, 0.9f, 0.92f);

    // The card of finds: small enough for the landscape screen's height, and there wide enough for
    // the longest find's name at the largest text size on one line, at the size of the others.
    private const float CardHeight = 980f;
    private static float CardWidth => Screen.IsLandscape ? 1200f : 900f;
    private static readonly Color CardFace = new(0.08f, 0.07f, 0.1f, 1f);
    private static readonly Color CardFrame = new(0.62f, 0.46f, 0.22f, 1f);
    private const float CardFrameWidth = 6f;
    private static readonly Color MissedLine = new(0.5f, 0.5f, 0.56f);
    // Every line of the card stands inside its face with a margin: at a large text size a long
    // name set in a box as wide as the screen's lines ran into the frame.
    private const float CardTitleY = 400f;
    private const float FirstRowY = 270f;
    private const float RowSpacing = 85f;
    private const float CardInset = 60f;
    private const float CardLineHeight = 100f;
    private const float TallyY = -340f;
    private const float TallyHeight = 230f;
    // The card's one type scale: its heading at the lines' size, everything under it at one size.
    private const int CardBodyFontSize = LineFontSize - 8;

    public static void Build()
    {
        ScreenParts.Camera(Dark);
        FlowTemplates.SceneChanger();

        var canvas = ScreenParts.Canvas("EndCanvas", ScreenSortingOrder);
        var screen = ScreenParts.Panel("EndScreen", canvas, ScreenColour, blocks: false).gameObject;
        var group = screen.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        var lines = UiParts.Fill("Lines", screen.transform).gameObject;
        for (int i = 1; i <= LineSlots; i++)
            ScreenParts.Label("Line" + i, lines.transform, FirstLineSpotOnScreen(), LineBox, "", LineFontSize, PlainLine);

        var end = new GameObject("GameEnd").AddComponent<GameEnd>();
        end.gameObjectT = lines;
        end.canvasGroup = group;
        end.trueEndEvents.AddRange(TrueEndEvents);
        end.colorXinNian = EncounterLine;
        end.colorNormal = PlainLine;
        end.findsCard = FindsCard(screen.transform);
        // A click on the card, or Enter, Space or A, says it has been read.
        end.findsCard.gameObject.AddComponent<Button>().onClick.AddPersistentListener(end.CardPressed);
        end.findsCard.gameObject.AddComponent<FocusLayer>().onConfirm = end.CardPressed;
    }

    /// <summary>The card the ending shows last: one row per find of the true ending, and the count of finds.</summary>
    private static FindsCard FindsCard(Transform screen)
    {
        float inner = CardWidth - 2f * CardInset;
        var lineBox = new Vector2(inner, CardLineHeight);
        var frame = UiParts.Box("FindsCard", screen, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        UiParts.Panel(frame, CardFrame, catchesPointer: true);
        var face = UiParts.Fill("Face", frame, CardFrameWidth);
        UiParts.Panel(face, CardFace, catchesPointer: false);
        ScreenParts.KeyedLabel("Title", face, new Vector2(0f, CardTitleY), lineBox, "ending.card_title", LineFontSize, EncounterLine);
        var card = frame.gameObject.AddComponent<FindsCard>();
        for (int i = 0; i < TrueEndEvents.Length; i++)
            card.rows.Add(ScreenParts.Label("Row" + i, face, new Vector2(0f, FirstRowY - RowSpacing * i), lineBox, "", CardBodyFontSize, PlainLine));
        card.tally = ScreenParts.Label("Tally", face, new Vector2(0f, TallyY), new Vector2(inner, TallyHeight), "", CardBodyFontSize, PlainLine);
        card.foundColour = EncounterLine;
        card.missedColour = MissedLine;
        frame.gameObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// The first line keeps the same room above it on the shorter landscape screen, so the rising
    /// lines still reach the top edge only as the game quits instead of leaving it early.
    /// </summary>
    private static Vector2 FirstLineSpotOnScreen() =>
        FirstLineSpot - new Vector2(0f, (Screen.LongSide - Screen.height) / 2f);
}

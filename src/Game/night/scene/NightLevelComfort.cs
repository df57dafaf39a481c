using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>
/// The night's comfort aids, built over the finished HUD: the captions of the sounds that tell
/// the player something, and the plates the high-contrast setting stands behind its texts.
/// Both are there in every night and show only when their setting is on.
/// </summary>
public static class NightLevelComfort
{
    // Just before the HUD's own canvas, so the plates are behind every text on it.
    private const int PlatesSortingOrder = -1;
    // Over the night's summary, which a night's end sound shares the moment with.
    private const int CaptionsSortingOrder = 210;

    // Under the clock and the label, above the night's card: the one band that neither the
    // result line, the encounter window's answers nor the pads reach, in either layout.
    private static readonly Vector2 CaptionSpot = new(0f, -370f);
    private static readonly Vector2 CaptionBox = new(900f, 70f);
    private const int CaptionFontSize = 42;
    private static readonly Color CaptionInk = new(1f, 1f, 1f);
    private static readonly Color CaptionPlate = new(0f, 0f, 0f, 0.8f);

    public static void Build(Night night, Transform hud)
    {
        night.captions = BuildCaptions();
        BuildPlates(night, hud);
    }

    private static Captions BuildCaptions()
    {
        var canvas = ScreenParts.Canvas("CaptionCanvas", CaptionsSortingOrder);
        var plate = UiParts.Box("Caption", canvas, CaptionSpot, CaptionBox);
        plate.anchorMin = plate.anchorMax = new Vector2(0.5f, 1f);
        UiParts.Panel(plate, CaptionPlate, catchesPointer: false);
        plate.gameObject.AddComponent<CanvasGroup>();
        var captions = canvas.gameObject.AddComponent<Captions>();
        captions.plate = plate.gameObject;
        captions.line = ScreenParts.Label("Words", plate, Vector2.Zero, CaptionBox, "", CaptionFontSize, CaptionInk);
        return captions;
    }

    private static void BuildPlates(Night night, Transform hud)
    {
        var canvas = ScreenParts.Canvas("HudPlates", PlatesSortingOrder);
        var plates = canvas.gameObject.AddComponent<HudPlates>();
        plates.creator = night.texts;
        var creator = night.texts == null ? null : night.texts.transform;
        var card = hud.Find("NightCard");
        foreach (var text in hud.GetComponentsInChildren<Text>(includeInactive: true))
        {
            // The floating texts come and go with their pool; the card stands on its own backing.
            var parent = text.transform.parent;
            if (parent == creator || Within(text.transform, card)) continue;
            plates.Back(text);
        }
    }

    private static bool Within(Transform? item, Transform? outer)
    {
        for (; outer != null && item != null; item = item.parent)
            if (item == outer) return true;
        return false;
    }
}

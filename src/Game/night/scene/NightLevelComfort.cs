using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>
/// The night's comfort aid built over the finished HUD: the plates the high-contrast setting
/// stands behind its texts, there in every night and shown only when the setting is on (the
/// captions of the sounds go through the night's feedback).
/// </summary>
public static class NightLevelComfort
{
    // Just before the HUD's own canvas, so the plates are behind every text on it.
    private const int PlatesSortingOrder = -1;

    public static void Build(Night night, Transform hud)
    {
        BuildPlates(night, hud);
    }

    private static void BuildPlates(Night night, Transform hud)
    {
        var canvas = ScreenParts.Canvas("HudPlates", PlatesSortingOrder);
        var plates = canvas.gameObject.AddComponent<HudPlates>();
        plates.creator = night.texts;
        var creator = night.texts == null ? null : night.texts.transform;
        var feedback = hud.Find("Feedback");
        foreach (var text in hud.GetComponentsInChildren<Text>(includeInactive: true))
        {
            // The floating texts come and go with their pool; the feedback's plates are their own backing.
            var parent = text.transform.parent;
            if (parent == creator || Within(text.transform, feedback)) continue;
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

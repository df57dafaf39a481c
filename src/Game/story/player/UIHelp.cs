using System.Numerics;
using Engine;

namespace Corvane.Story;

/// <summary>Layout helpers for the editing tool: the anchor and pivot presets that story lines name.</summary>
public static class UIHelp
{
    /// <summary>Places <paramref name="source"/> at the offset, then hangs it by the preset; a value that names no preset keeps the anchors.</summary>
    public static void SetAnchor(RectTransform source, int alignInt, float offsetX = 0f, float offsetY = 0f)
    {
        source.anchoredPosition = new Vector2(offsetX, offsetY);
        if (!AnchorsOf((AnchorPresets)alignInt, out var min, out var max)) return;
        source.anchorMin = min;
        source.anchorMax = max;
    }

    /// <summary>Sets the pivot from the preset; a value that names no preset changes nothing.</summary>
    public static void SetPivot(RectTransform source, int presetInt)
    {
        if (presetInt < (int)PivotPresets.TopLeft || presetInt > (int)PivotPresets.BottomRight) return;
        // The presets run top row first, left to right, as the text anchors do.
        source.pivot = new Vector2(presetInt % 3 * 0.5f, 1f - presetInt / 3 * 0.5f);
    }

    /// <summary>Aligns a label by the code of a text anchor; a code that names none changes nothing.</summary>
    public static void SetTmpAlign(Text tmp, int alignInt)
    {
        if (Enum.IsDefined((TextAnchor)alignInt)) tmp.alignment = (TextAnchor)alignInt;
    }

    private static bool AnchorsOf(AnchorPresets preset, out Vector2 min, out Vector2 max)
    {
        (min, max) = preset switch
        {
            AnchorPresets.TopLeft => (new Vector2(0f, 1f), new Vector2(0f, 1f)),
            AnchorPresets.TopCenter => (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
            AnchorPresets.TopRight => (new Vector2(1f, 1f), new Vector2(1f, 1f)),
            AnchorPresets.MiddleLeft => (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
            AnchorPresets.MiddleCenter => (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
            AnchorPresets.MiddleRight => (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
            AnchorPresets.BottomLeft => (new Vector2(0f, 0f), new Vector2(0f, 0f)),
            AnchorPresets.BottonCenter => (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
            AnchorPresets.BottomRight => (new Vector2(1f, 0f), new Vector2(1f, 0f)),
            AnchorPresets.VertStretchLeft => (new Vector2(0f, 0f), new Vector2(0f, 1f)),
            AnchorPresets.VertStretchRight => (new Vector2(1f, 0f), new Vector2(1f, 1f)),
            AnchorPresets.VertStretchCenter => (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)),
            AnchorPresets.HorStretchTop => (new Vector2(0f, 1f), new Vector2(1f, 1f)),
            AnchorPresets.HorStretchMiddle => (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)),
            AnchorPresets.HorStretchBottom => (new Vector2(0f, 0f), new Vector2(1f, 0f)),
            AnchorPresets.StretchAll => (new Vector2(0f, 0f), new Vector2(1f, 1f)),
            // BottomStretch keeps the anchors it had, as does any number outside the presets.
            _ => (Vector2.Zero, Vector2.Zero),
        };
        return preset is >= AnchorPresets.TopLeft and <= AnchorPresets.StretchAll and not AnchorPresets.BottomStretch;
    }
}

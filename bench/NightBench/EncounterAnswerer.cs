using Engine;
using Game.config;
using Game.night;

namespace NightBench;

/// <summary>
/// Answers an encounter window as soon as it is fully open, as a player would, taking a choice
/// that keeps the night going: otherwise the night would stand paused behind it, or end.
/// </summary>
public sealed class EncounterAnswerer
{
    public int Answered { get; private set; }

    public void Act()
    {
        var window = UIManager.Instance;
        if (window == null || window.canvasGroup == null || !window.canvasGroup.interactable || window.canvasGroup.alpha < 1f) return;
        var first = window.button1?.button;
        if (first == null) return;
        var second = window.button2?.button;
        var choice = window.isTwo && second != null && EndsTheNight(window.button1!.text) ? second : first;
        var centre = ((RectTransform)choice.transform).GetScreenRect().center;
        Input.PointerDown(0, centre);
        Input.PointerUp(0, centre);
        Answered++;
    }

    private static bool EndsTheNight(Text? label)
    {
        if (label == null) return false;
        foreach (var record in GameData.tables.TbEvent.DataList)
            if (record.Select1 == label.text && record.Effect1.EName.Contains("EndNight")) return true;
        return false;
    }
}

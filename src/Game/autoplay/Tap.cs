using Engine;

namespace Game.autoplay;

/// <summary>A finger's tap: pressed and released at a button's centre, between two frames.</summary>
internal static class Tap
{
    // A finger of its own, apart from the mouse.
    private const int Finger = 1;

    public static void Click(Button button)
    {
        var centre = ((RectTransform)button.transform).GetScreenRect().center;
        Input.PointerDown(Finger, centre);
        Input.PointerUp(Finger, centre);
    }
}

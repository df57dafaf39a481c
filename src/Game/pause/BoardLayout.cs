using System.Numerics;
using Engine;

namespace Game.pause;

/// <summary>
/// A board as tall as what it holds: a heading at the top and a column of lines under it, with
/// the same margins on every board, so no board shows an empty slot or lets the screen under it
/// show through a gap.
/// </summary>
public static class BoardLayout
{
    public const float Margin = 60f;
    public const float HeadingHeight = 130f;
    /// <summary>Room along every board's bottom edge for the line of what the buttons in hand do.</summary>
    public const float HintRoom = 90f;
    /// <summary>A board too tall for a short (landscape) screen gives up this much of its margins, and keeps this much of the screen's edge clear.</summary>
    public const float SmallestMargin = 20f;
    public const float ScreenEdge = 20f;

    /// <summary>
    /// The margin above the heading and below the hints for a board of <paramref name="slots"/>
    /// lines: the full one where it fits the screen, less where a landscape screen is too short
    /// for it, so the hints stay on the board and the board on the screen.
    /// </summary>
    public static float MarginFor(int slots, float spacing, float headingHeight = HeadingHeight)
    {
        float over = 2f * Margin + headingHeight + slots * spacing + HintRoom - (Screen.height - 2f * ScreenEdge);
        return over <= 0f ? Margin : Math.Max(SmallestMargin, Margin - over / 2f);
    }

    /// <summary>
    /// Sizes <paramref name="board"/>, with <paramref name="margin"/> at its top and bottom, for <paramref name="slots"/> lines <paramref name="spacing"/>
    /// apart, puts the heading at its top and gives back the height of the first line's centre.
    /// </summary>
    public static float Fit(RectTransform board, RectTransform heading, int slots, float spacing, float headingHeight = HeadingHeight,
        float margin = Margin)
    {
        float height = 2f * margin + headingHeight + slots * spacing + HintRoom;
        board.sizeDelta = new Vector2(board.sizeDelta.X, height);
        float top = height / 2f;
        heading.anchoredPosition = new Vector2(heading.anchoredPosition.X, top - margin - headingHeight / 2f);
        return top - margin - headingHeight - spacing / 2f;
    }

    /// <summary>Moves <paramref name="rect"/> to height <paramref name="y"/>, keeping its x.</summary>
    public static void PlaceAt(RectTransform rect, float y) => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y);
}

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

    /// <summary>
    /// Sizes <paramref name="board"/> for <paramref name="slots"/> lines <paramref name="spacing"/>
    /// apart, puts the heading at its top and gives back the height of the first line's centre.
    /// </summary>
    public static float Fit(RectTransform board, RectTransform heading, int slots, float spacing, float headingHeight = HeadingHeight)
    {
        float height = 2f * Margin + headingHeight + slots * spacing + HintRoom;
        board.sizeDelta = new Vector2(board.sizeDelta.X, height);
        float top = height / 2f;
        heading.anchoredPosition = new Vector2(heading.anchoredPosition.X, top - Margin - headingHeight / 2f);
        return top - Margin - headingHeight - spacing / 2f;
    }

    /// <summary>Moves <paramref name="rect"/> to height <paramref name="y"/>, keeping its x.</summary>
    public static void PlaceAt(RectTransform rect, float y) => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y);
}

using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// Where the encounter window's parts stand, from the panel's centre, in one orientation. Portrait
/// stacks the picture, the name, the words and the answers in a tall panel. Landscape is too short
/// for that stack, so the picture stands on the left and the name, words and answers on the right,
/// and the panel keeps a margin of the screen on every side at every text size.
/// </summary>
public sealed record EncounterLayout(Vector2 PanelSize, Vector2 PictureSpot, Vector2 PictureFrame, Vector2 NameSpot, Vector2 NameBox,
    Vector2 BodySpot, Vector2 BodyBox, Vector2 Choice1Spot, Vector2 Choice2Spot, Vector2 ChoiceBox)
{
    // Wide enough that a wide key cap beside the marked answer stays on the panel.
    public static readonly EncounterLayout Portrait = new(
        PanelSize: new(940f, 1040f),
        PictureSpot: new(0f, 290f), PictureFrame: new(400f, 400f),
        NameSpot: new(0f, 15f), NameBox: new(740f, 80f),
        BodySpot: new(0f, -130f), BodyBox: new(740f, 200f),
        Choice1Spot: new(0f, -305f), Choice2Spot: new(0f, -425f), ChoiceBox: new(600f, 96f));

    // The right column runs from past the picture's edge to the panel's margin; the marked
    // answer's frame and its prompt glyph, a wide key cap too, still end inside the panel.
    public static readonly EncounterLayout Landscape = new(
        PanelSize: new(1600f, 780f),
        PictureSpot: new(-470f, 0f), PictureFrame: new(540f, 540f),
        NameSpot: new(320f, 290f), NameBox: new(860f, 90f),
        BodySpot: new(320f, 85f), BodyBox: new(860f, 300f),
        Choice1Spot: new(320f, -150f), Choice2Spot: new(320f, -280f), ChoiceBox: new(620f, 100f));

    /// <summary>The layout for the screen the night is built on.</summary>
    public static EncounterLayout ForScreen => Screen.IsLandscape ? Landscape : Portrait;
}

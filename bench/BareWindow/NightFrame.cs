using Microsoft.Xna.Framework;

namespace BareWindow;

/// <summary>
/// What a frame of night 5 (seed 1) shows, read off the game's own frame: the ground tiles, the
/// props, events, enemy and player in world units (120 pixels each, the player at the centre),
/// the lights, the pad, the dark panels of the HUD and the lines of text, in portrait or landscape.
/// </summary>
public sealed class NightFrame
{
    public const float PixelsPerUnit = 120f;
    public const string Caption = "56  10米  见闻 0/6  奇遇 0/4";

    public readonly record struct Sprite(string Picture, float X, float Y, float Width, float Height);
    public readonly record struct Lamp(float X, float Y, float Radius, float Strength, bool Cone);
    public readonly record struct Ui(string Picture, float X, float Y, float Size, float Alpha);

    public static readonly Sprite[] Sprites =
    [
        new("bridge", 0.89f, 3.2f, 3.4f, 2.38f), new("bridge", 1.33f, 8.71f, 3.4f, 2.38f), new("bridge", 5.2f, -8.69f, 3.4f, 2.38f),
        new("boulder", -1.47f, 8.52f, 1.3f, 1.14f), new("boulder", -2.36f, 2.89f, 1.3f, 1.14f), new("boulder", -3.09f, 4.97f, 1.3f, 1.14f),
        new("event_pavilion", 3.47f, -3.18f, 0.9f, 0.9f), new("event_lamp", -3.54f, 2.07f, 0.9f, 0.9f),
        new("event_path", 2.12f, -2.15f, 0.9f, 0.9f), new("event_wintersweet", 0.23f, 2.33f, 0.9f, 0.9f),
        new("event_buriedlamp", 1.9f, 0.54f, 0.9f, 0.9f), new("event_shrine", 4.5f, 1.91f, 0.9f, 0.9f),
        new("event_firecracker", -3.71f, 3.84f, 0.9f, 0.9f), new("event_pine", -2.19f, -2.65f, 0.9f, 0.9f),
        new("event_bridge", -4.15f, -1.17f, 0.9f, 0.9f), new("event_grass", 1.56f, 3.54f, 0.9f, 0.9f),
        new("event_bell", -0.55f, -3.72f, 0.9f, 0.9f),
        new("enemy", 1.2f, 7f, 1.39f, 1.39f), new("player", 0f, 0f, 0.64f, 0.64f),
    ];

    private static readonly Lamp[] Lamps =
    [
        new(0f, 0f, 1.1f, 0.6f, false), new(0f, 0f, 2f, 0.48f, false), new(0f, 0f, 3.4f, 0.4f, false), new(0f, 0f, 6.5f, 0.8f, true),
        new(-6.5f, -6f, 1.6f, 0.8f, false),
        new(2.12f, -2.15f, 1.1f, 0.21f, false), new(-0.55f, -3.72f, 1.1f, 0.45f, false), new(-3.71f, 3.84f, 1.1f, 0.41f, false),
        new(0.23f, 2.33f, 1.1f, 0.54f, false), new(-4.15f, -1.17f, 1.1f, 0.35f, false), new(-2.19f, -2.65f, 1.1f, 0.52f, false),
        new(-5.2f, 1.19f, 1.1f, 0.55f, false), new(1.56f, 3.54f, 1.1f, 0.36f, false), new(1.9f, 0.54f, 1.1f, 0.33f, false),
        new(-3.54f, 2.07f, 1.1f, 0.26f, false), new(4.5f, 1.91f, 1.1f, 0.48f, false), new(3.47f, -3.18f, 1.1f, 0.18f, false),
    ];

    public NightFrame(bool landscape)
    {
        (Width, Height) = landscape ? (1920, 1080) : (1080, 1920);
        // The ground is 4-unit tiles on fixed cells, as many as cover the view.
        int across = landscape ? 5 : 3, down = landscape ? 3 : 5;
        var ground = new List<(float, float)>();
        for (int i = 0; i < across; i++)
            for (int j = 0; j < down; j++) ground.Add(((i - across / 2) * 4f, (j - down / 2) * 4f));
        Ground = ground.ToArray();
        int band = landscape ? 215 : 250, plateWidth = landscape ? 1200 : 1000, plateTop = landscape ? 223 : 258;
        Panels = [(new Rectangle(0, 0, Width, band), 0.9f), (new Rectangle(Width - 148, 162, 96, 96), 0.55f)];
        Plates = [new((Width - plateWidth) / 2, plateTop, plateWidth, 127), new((Width - plateWidth) / 2, plateTop + 135, plateWidth, 83)];
        float padX = landscape ? 300f : Width / 2f, padY = Height - 300f;
        Interface =
        [
            new("pad_ring", padX, padY, 380f, 1f), new("pad_knob", padX, padY, 160f, 1f),
        ];
        Texts =
        [
            ("见闻", 60f, 80f, 36), ("0/8", 220f, 80f, 40), ("奇遇", Width - 400f, 80f, 36), ("0/4", Width - 240f, 80f, 40),
            ("59", Width / 2f - 55f, 100f, 88), ("9米", Width / 2f - 40f, 235f, 40), ("第五夜·山路", Width / 2f - 180f, 490f, 72),
        ];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The dark where no light reaches.</summary>
    public Vector3 Ambient => new(0.035f, 0.03f, 0.05f);

    public (float X, float Y)[] Ground { get; }

    public Lamp[] Lights => Lamps;

    public Ui[] Interface { get; }

    public (string Text, float X, float Y, int Size)[] Texts { get; }

    /// <summary>The dark panels always shown: the band behind the counts and the clock (90 %), the pause button (55 %).</summary>
    public (Rectangle Box, float Alpha)[] Panels { get; }

    /// <summary>The two plates of the night's opening lines (82 %), shown for its first seconds.</summary>
    public Rectangle[] Plates { get; }

    /// <summary>How long the opening plates stay, fading in and out included.</summary>
    public const float PlateSeconds = 3.5f;

    /// <summary>A world point on the virtual screen, y down.</summary>
    public Vector2 ToScreen(float x, float y) => new(Width / 2f + x * PixelsPerUnit, Height / 2f - y * PixelsPerUnit);
}

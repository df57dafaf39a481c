using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// Scenery pieces the story backgrounds share: skies, stars, hill lines, mist and
/// strings of lanterns. Pictures are portrait, half the virtual screen, and the window stretches them.
/// </summary>
public static class StoryScenery
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>A sky through three colours: <paramref name="top"/>, <paramref name="middle"/> at <paramref name="middleY"/>, <paramref name="bottom"/> at <paramref name="bottomY"/>.</summary>
    public static void Sky(Canvas c, Rgba top, Rgba middle, float middleY, Rgba bottom, float bottomY)
    {
        c.Cover((x, y) => y < middleY
            ? Rgba.Lerp(top, middle, y / middleY)
            : Rgba.Lerp(middle, bottom, (y - middleY) / (bottomY - middleY)));
    }

    public static void Stars(Canvas c, SeededRandom random, int count, float belowY, float brightness = 1f)
    {
        for (int i = 0; i < count; i++)
        {
            float x = random.Range(0f, Width), y = random.Range(0f, belowY);
            float size = random.Range(0.7f, 1.8f);
            c.Fill(Circle(x, y, size), Rgba.Hex("#fff8e0", brightness * random.Range(0.3f, 0.9f) * (1f - y / belowY * 0.6f)));
        }
    }

    /// <summary>
    /// Everything below a wavy line around <paramref name="baseY"/>: hills, a far shore, a treeline.
    /// The distance is measured straight down, which the gentle slopes allow.
    /// </summary>
    public static Shape Ridge(float baseY, float amplitude, float phase, float roughness = 1f) => (x, y) =>
    {
        float u = x / Width * MathF.Tau;
        float line = baseY + amplitude * (0.55f * MathF.Sin(u * 1.3f + phase)
            + 0.3f * MathF.Sin(u * 3.1f + phase * 1.7f)
            + 0.15f * roughness * MathF.Sin(u * 9.3f + phase * 2.9f));
        return line - y;
    };

    /// <summary>Snow lying from <paramref name="topY"/> down, bluish in the night.</summary>
    public static void SnowCover(Canvas c, float topY) =>
        c.Fill((x, y) => topY - y, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6688"), Rgba.Hex("#aab4cc"), (y - topY) / (Height - topY)));

    /// <summary>Flakes in the air over the whole picture, drawn last.</summary>
    public static void Flakes(Canvas c, SeededRandom random, int flakes)
    {
        for (int i = 0; i < flakes; i++)
            c.Fill(Circle(random.Range(0f, Width), random.Range(0f, Height), random.Range(0.8f, 2.2f)), Rgba.Hex("#dfe6f2", random.Range(0.3f, 0.8f)));
    }

    /// <summary>A band of mist around <paramref name="centreY"/>, thick in patches, as noise shapes it.</summary>
    public static void Mist(Canvas c, int seed, float centreY, float halfHeight, float alpha, Rgba tint)
    {
        var noise = new TileableNoise(seed, baseCells: 3);
        c.Fill(RoundBox(Width / 2f, centreY, Width, halfHeight, 0f), (x, y) =>
        {
            float band = 1f - MathF.Abs(y - centreY) / halfHeight;
            float patch = noise.Fractal(x / Width, y / (halfHeight * 4f), 4);
            return tint.WithAlpha(alpha * band * band * Math.Clamp(patch * 1.8f - 0.4f, 0f, 1f));
        });
    }

    /// <summary>A string of red lanterns sagging from one side to the other; unlit ones hang dark, snow on their tops.</summary>
    public static void LanternString(Canvas c, float leftY, float rightY, float sag, int lanterns, float size, bool lit = true)
    {
        float At(float t) => leftY + (rightY - leftY) * t + sag * 4f * t * (1f - t);
        const int pieces = 24;
        for (int i = 0; i < pieces; i++)
        {
            float t0 = i / (float)pieces, t1 = (i + 1) / (float)pieces;
            c.Fill(Capsule(t0 * Width, At(t0), t1 * Width, At(t1), 1.2f), Rgba.Hex("#1a1010"));
        }
        for (int i = 0; i < lanterns; i++)
        {
            float t = (i + 0.5f) / lanterns, x = t * Width, y = At(t) + size * 1.4f;
            if (lit) c.Glow(x, y, size * 5f, Rgba.Hex("#ff8a4a", 0.45f), falloff: 2f);
            c.Fill(Capsule(x, At(t), x, y - size, 0.8f), Rgba.Hex("#1a1010"));
            c.Fill(Ellipse(x, y, size, size * 1.1f), lit
                ? (px, py) => Rgba.Lerp(Rgba.Hex("#ffb080"), Rgba.Hex("#b02418"), MathF.Abs(px - x) / size)
                : (px, py) => Rgba.Lerp(Rgba.Hex("#6a2420"), Rgba.Hex("#2a0c0c"), MathF.Abs(px - x) / size));
            if (!lit) c.Fill(Ellipse(x, y - size * 1.2f, size * 0.7f, size * 0.25f), Rgba.Hex("#dfe6f2"));
            c.Fill(RoundBox(x, y - size * 1.1f, size * 0.45f, size * 0.15f, 0.5f), Rgba.Hex("#e0a848"));
            c.Fill(RoundBox(x, y + size * 1.1f, size * 0.45f, size * 0.15f, 0.5f), Rgba.Hex("#e0a848"));
            c.Fill(Capsule(x, y + size * 1.2f, x, y + size * 2f, size * 0.12f), Rgba.Hex("#c02a20"));
        }
    }

    /// <summary>A house front seen from the road: walls, a roof with lifted eaves, warm windows.</summary>
    public static void House(Canvas c, float x, float groundY, float width, float height, Rgba wall, Rgba roof, bool lit)
    {
        float half = width / 2f, roofHeight = height * 0.45f;
        c.Fill(RoundBox(x, groundY - height / 2f, half, height / 2f, 0f), wall);
        float eaveY = groundY - height;
        c.Fill(Polygon((x - half - width * 0.18f, eaveY + 4f), (x - half, eaveY - roofHeight * 0.25f), (x, eaveY - roofHeight),
            (x + half, eaveY - roofHeight * 0.25f), (x + half + width * 0.18f, eaveY + 4f), (x, eaveY - roofHeight * 0.15f)), roof);
        // These are the last nights of the year: snow lies along every roof.
        c.Fill(Polygon((x - half - width * 0.14f, eaveY - 2f), (x - half, eaveY - roofHeight * 0.3f), (x, eaveY - roofHeight - 3f),
            (x + half, eaveY - roofHeight * 0.3f), (x + half + width * 0.14f, eaveY - 2f), (x, eaveY - roofHeight * 0.55f)), Rgba.Hex("#dfe6f2"));
        if (!lit) return;
        float windowX = x - half * 0.45f, windowY = groundY - height * 0.55f, windowSize = width * 0.12f;
        c.Glow(windowX, windowY, windowSize * 5f, Rgba.Hex("#ffb860", 0.35f));
        c.Fill(RoundBox(windowX, windowY, windowSize, windowSize, 1f), Rgba.Hex("#ffd890"));
        c.Fill(Capsule(windowX, windowY - windowSize, windowX, windowY + windowSize, 1f), wall);
        c.Fill(Capsule(windowX - windowSize, windowY, windowX + windowSize, windowY, 1f), wall);
        c.Fill(RoundBox(x + half * 0.4f, groundY - height * 0.28f, width * 0.1f, height * 0.28f, 1f), Rgba.Hex("#0a0806"));
    }
}

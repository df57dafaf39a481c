using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

public static partial class WinterEventPictures
{
    private static readonly Rgba Ember = Rgba.Hex("#ffb040");
    private static readonly Rgba EmberCore = Rgba.Hex("#fff2c0");

    /// <summary>
    /// Sparks leaping from the lantern and skipping over the snow, each one leaving a little dark
    /// hole and a thread of steam where it lands: a wick spitting, or a firecracker gone off nearby.
    /// </summary>
    private static Canvas SparksOnSnow()
    {
        var p = new EventBackdrop(seed: 105);
        p.Sky(Sky, SkyLow, horizon: 150f, stars: 16);
        SnowGround(p, 156f);
        p.Fill(Capsule(80f, 8f, 80f, 64f, 1f), Rgba.Hex("#1a1010"));
        p.Glow(80f, 100f, 120f, Warm.WithAlpha(0.35f), falloff: 1.5f);
        LanternDrawing.Draw(p.Canvas, 80f, 96f, 2.2f);

        foreach (var (vx, vy, flight) in new[] { (30f, -20f, 3.2f), (46f, -8f, 2.6f), (22f, -34f, 3.6f), (58f, -26f, 2.4f), (38f, -40f, 3.0f) })
            SparkArc(p, 86f, 118f, vx, vy, flight);
        for (int i = 0; i < 9; i++)
        {
            float x = p.Random.Range(120f, 220f), y = p.Random.Range(176f, 226f);
            SparkArc(p, x, y, p.Random.Range(-14f, 14f), p.Random.Range(-22f, -12f), 1.2f);
        }
        return p.Framed();
    }

    /// <summary>One spark thrown from (x, y): a fading trail along its fall, a bright head, a hiss of steam where it lands.</summary>
    private static void SparkArc(EventBackdrop p, float x, float y, float vx, float vy, float flight)
    {
        const float Gravity = 16f;
        const int Steps = 14;
        float endX = x, endY = y;
        for (int step = 0; step <= Steps; step++)
        {
            float t = flight * step / Steps;
            endX = x + vx * t;
            endY = y + vy * t + 0.5f * Gravity * t * t;
            float age = step / (float)Steps;
            p.Fill(Circle(endX, endY, 0.8f + age * 1.1f), Ember.WithAlpha(0.2f + 0.6f * age));
        }
        p.Glow(endX, endY, 16f, Ember.WithAlpha(0.7f));
        p.Fill(Circle(endX, endY, 2.4f), EmberCore);
        p.Fill(Ellipse(endX, endY + 4f, 4f, 1.5f), Rgba.Hex("#3a4460", 0.6f));
        p.Fill(Flame(endX + 1f, endY - 3f, 16f, 1.4f, 5f, endX), Rgba.Hex("#eef2ff", 0.35f), feather: 2f);
    }

    /// <summary>
    /// From the mountain path, the valley below: a string of firecrackers bursting among the
    /// village roofs, red paper flying, smoke rising and the bangs rolling up the slopes.
    /// </summary>
    private static Canvas Firecrackers()
    {
        var p = new EventBackdrop(seed: 504);
        p.Sky(Sky, SkyLow, horizon: 120f, stars: 22);
        p.Fill(Polygon((10f, 60f), (70f, 110f), (112f, 176f), (10f, 256f)), Rgba.Hex("#161c30"));
        p.Fill(Polygon((246f, 70f), (186f, 116f), (146f, 176f), (246f, 256f)), Rgba.Hex("#1a2036"));
        p.Fill(Polygon((10f, 60f), (70f, 110f), (62f, 114f), (10f, 76f)), Snow.WithAlpha(0.7f));
        p.Fill(Polygon((246f, 70f), (186f, 116f), (194f, 118f), (246f, 86f)), Snow.WithAlpha(0.7f));
        p.Fill(Ellipse(128f, 196f, 70f, 26f), (x, y) => Rgba.Lerp(Rgba.Hex("#4a5678"), Rgba.Hex("#7a86a8"), (y - 170f) / 50f));

        for (int i = 0; i < 5; i++)
        {
            float x = 94f + i * 17f, y = 186f + (i % 2) * 6f;
            p.Fill(Polygon((x - 9f, y), (x, y - 7f), (x + 9f, y)), Rgba.Hex("#0e1020"));
            p.Fill(RoundBox(x, y + 4f, 7f, 4f, 0.5f), Rgba.Hex("#141424"));
            p.Fill(Polygon((x - 9f, y), (x, y - 7f), (x + 9f, y), (x, y - 4f)), Snow.WithAlpha(0.8f));
            p.Fill(RoundBox(x + 2f, y + 4f, 2f, 2f, 0.5f), Rgba.Hex("#ffc870"));
        }

        // The string hangs from a pole and goes off from its foot upward, so the bursts climb.
        p.Fill(Capsule(150f, 140f, 150f, 190f, 1.2f), Rgba.Hex("#2a1a10"));
        p.Fill(Capsule(150f, 140f, 150f, 168f, 1f), Rgba.Hex("#b02418"));
        foreach (var (x, y, size) in new[] { (150f, 172f, 10f), (142f, 160f, 7f), (158f, 150f, 6f), (150f, 182f, 12f) })
        {
            p.Glow(x, y, size * 3.4f, Rgba.Hex("#ffd070", 0.55f));
            p.Fill(Burst(x, y, size, size * 0.35f, points: 8), EmberCore);
        }
        for (int i = 0; i < 26; i++)
        {
            float x = p.Random.Range(110f, 190f), y = p.Random.Range(140f, 200f);
            p.Fill(Rotate(RoundBox(x, y, 1.8f, 1f, 0.3f), x, y, p.Random.Range(0f, 180f)), Rgba.Hex("#d8302a", p.Random.Range(0.6f, 1f)));
        }
        foreach (var (x, y, r) in new[] { (146f, 132f, 10f), (156f, 118f, 13f), (150f, 100f, 16f), (162f, 82f, 18f) })
            p.Fill(Circle(x, y, r), Rgba.Hex("#9aa0b8", 0.18f), feather: 6f);

        for (int arc = 1; arc <= 4; arc++)
        {
            var wave = Intersect(Ring(150f, 176f, 28f + arc * 18f, 1.1f), (x, y) => y - 168f + arc * 14f);
            p.Fill(Intersect(wave, (x, y) => 150f - arc * 16f - y), Rgba.Hex("#f4e6c0", 0.5f / arc));
        }

        // The viewer's ledge: snow on the near rock, and the lantern's edge of light on it.
        p.Fill(Polygon((10f, 226f), (90f, 214f), (170f, 222f), (246f, 210f), (246f, 256f), (10f, 256f)), Rgba.Hex("#2a3048"));
        p.Fill(Polygon((10f, 226f), (90f, 214f), (170f, 222f), (246f, 210f), (246f, 220f), (170f, 230f), (90f, 222f), (10f, 234f)), Snow);
        p.Glow(60f, 240f, 60f, Warm.WithAlpha(0.3f));
        return p.Framed();
    }

    /// <summary>A star-shaped flash of <paramref name="points"/> rays around (cx, cy).</summary>
    private static Shape Burst(float cx, float cy, float outer, float inner, int points)
    {
        var corners = new (float X, float Y)[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = i * MathF.PI / points, reach = i % 2 == 0 ? outer : inner;
            corners[i] = (cx + MathF.Cos(angle) * reach, cy + MathF.Sin(angle) * reach);
        }
        return Polygon(corners);
    }
}

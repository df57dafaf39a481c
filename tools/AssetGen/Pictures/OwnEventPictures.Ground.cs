/*
 * Paints winter-night scenes in which the ground tells the story: steps, tracks, grass, mist and
 * ice. Each method makes an EventBackdrop with its own fixed seed, paints sky, land and details
 * from back to front, and returns p.Framed() at the end. Trails share one scheme: a loop turns the
 * step number into t from 0 to 1, and t moves the prints up the picture and shrinks them.
 * Scattered details draw from p.Random in sequence, so an added or removed draw shifts the ones
 * after it.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.WinterEventPictures;

namespace AssetGen.Pictures;

public static partial class OwnEventPictures
{
    /// <summary>
    /// The blue-grey of trodden snow, shared by the trails here and by the footprints in
    /// WaitingAtTheEnd.
    /// </summary>
    private static readonly Rgba Print = Rgba.Hex("#4a5678");

    /// <summary>Stone steps rising into the dark under a thin frost, one small footprint on the lowest.</summary>
    private static Canvas FrostySteps()
    {
        var p = new EventBackdrop(seed: 102);
        p.Sky(Sky, SkyLow, horizon: 90f, stars: 16);
        // A shape is a function that is negative inside, so 96 - y covers everything below y 96.
        p.Fill((x, y) => 96f - y, Rgba.Hex("#141a2c"));
        for (int step = 0; step < 5; step++)
        {
            float y = 226f - step * 30f, half = 96f - step * 12f;
            // Dividing by 5 with five steps stops the blend at 0.8 on the top step, so it never
            // quite reaches the darker colour.
            p.Fill(RoundBox(128f, y, half, 14f, 2f), Rgba.Lerp(Rgba.Hex("#5a5c6c"), Rgba.Hex("#2a2c3c"), step / 5f));
            p.Fill(RoundBox(128f, y - 12f, half, 3f, 2f), Rgba.Hex("#c8d4ea", 0.9f - step * 0.12f));
        }
        p.Fill(Ellipse(112f, 212f, 5f, 9f), Print);
        p.Fill(Ellipse(112f, 200f, 4f, 3f), Print);
        p.Glow(128f, 230f, 60f, Warm.WithAlpha(0.2f));
        return p.Framed();
    }

    /// <summary>A path along the river's dyke, dark open water beside it, and in the frost one line of footprints.</summary>
    private static Canvas DykePath()
    {
        var p = new EventBackdrop(seed: 208);
        p.Sky(Sky, SkyLow, horizon: 100f, stars: 22);
        p.Fill(Polygon((10f, 130f), (246f, 96f), (246f, 256f), (10f, 256f)), Rgba.Hex("#0a1224"));
        // The dyke is laid over the water, which stays visible as a thin strip above it and as a
        // wedge at the lower right.
        Shape dyke = Polygon((10f, 150f), (246f, 104f), (246f, 150f), (10f, 256f));
        p.Fill(dyke, (x, y) => Rgba.Lerp(Rgba.Hex("#c8d2e6"), Rgba.Hex("#7a86a6"), x / 256f));
        for (int step = 0; step < 9; step++)
        {
            float t = step / 8f, x = 30f + 200f * t, y = 196f - 70f * t + (step % 2 == 0 ? -5f : 5f) * (1f - t * 0.5f);
            p.Fill(Rotate(Ellipse(x, y, 6f * (1f - t * 0.5f), 3f * (1f - t * 0.5f)), x, y, -16f), Print);
        }
        Snowfall(p, 16);
        return p.Framed();
    }

    /// <summary>A line of small footprints across the snow that stops short at an empty stall.</summary>
    private static Canvas SmallFootprints()
    {
        var p = new EventBackdrop(seed: 311);
        p.Sky(Sky, SkyLow, horizon: 120f, stars: 16);
        SnowGround(p, 126f);
        p.Fill(RoundBox(170f, 112f, 46f, 18f, 1f), Rgba.Hex("#2a1c16"));
        p.Fill(Polygon((116f, 96f), (224f, 96f), (214f, 80f), (126f, 80f)), Rgba.Hex("#5a2420"));
        p.Fill(RoundBox(170f, 78f, 46f, 4f, 3f), Snow);
        foreach (float post in new[] { 128f, 212f }) p.Fill(Capsule(post, 96f, post, 132f, 2f), Rgba.Hex("#2a1c16"));
        for (int step = 0; step < 8; step++)
        {
            // The side-to-side offset stays at 6 all the way. The last print lands at (156, 146),
            // 16 below the stall's front, which ends at y 130, so the trail stops just short of
            // it.
            float t = step / 7f, x = 70f + 80f * t + (step % 2 == 0 ? -6f : 6f), y = 236f - 90f * t;
            p.Fill(Ellipse(x, y, 3.6f * (1f - t * 0.4f), 6f * (1f - t * 0.4f)), Print);
        }
        return p.Framed();
    }

    /// <summary>Paw prints like plum blossoms in the snow, leading off between dark trunks.</summary>
    private static Canvas PawPrints()
    {
        var p = new EventBackdrop(seed: 412);
        p.Sky(Sky, SkyLow, horizon: 110f, stars: 12);
        SnowGround(p, 116f);
        foreach (float x in new[] { 60f, 96f, 170f, 204f })
            p.Fill(Capsule(x, 130f, x + 3f, 10f, 5f), Rgba.Hex("#10141e"));
        for (int step = 0; step < 7; step++)
        {
            float t = step / 6f, x = 110f + 30f * t + (step % 2 == 0 ? -10f : 10f) * (1f - t), y = 236f - 110f * t, k = 1f - t * 0.55f;
            p.Fill(Ellipse(x, y, 4f * k, 3.4f * k), Print);
            for (int toe = 0; toe < 4; toe++)
            {
                // Four toes at -2.4, -1.85, -1.3 and -0.75 radians fan evenly about -1.575, nearly
                // straight up since y grows downwards, so the paws point the way the trail leads.
                float a = -2.4f + toe * 0.55f;
                p.Fill(Circle(x + 6.5f * k * MathF.Cos(a), y + 6.5f * k * MathF.Sin(a), 1.8f * k), Print);
            }
        }
        Snowfall(p, 14);
        return p.Framed();
    }

    /// <summary>A slope of dead grass rimed white, a few stalks already broken.</summary>
    private static Canvas FrostedGrass()
    {
        var p = new EventBackdrop(seed: 512);
        p.Sky(Sky, SkyLow, horizon: 150f, stars: 22);
        p.Fill(Polygon((10f, 200f), (246f, 130f), (246f, 256f), (10f, 256f)), Rgba.Hex("#8a96b4"));
        for (int tuft = 0; tuft < 9; tuft++)
        {
            float x = 30f + tuft * 24f, y = 214f - tuft * 8f + p.Random.Range(-6f, 6f);
            for (int blade = -3; blade <= 3; blade++)
            {
                // Blades spread 5 apart, and each step from the middle lowers the tip by 4: the
                // middle one rises 30, the outermost 18.
                float tipX = x + blade * 5f + p.Random.Range(-3f, 3f), tipY = y - 30f + MathF.Abs(blade) * 4f;
                p.Fill(Capsule(x, y, tipX, tipY, 0.9f), Rgba.Hex("#8a7a5a"));
                p.Fill(Capsule(x + 0.8f, y - 2f, tipX + 0.8f, tipY, 0.6f), Rgba.Hex("#f0f4ff", 0.8f));
            }
        }
        p.Fill(Capsule(180f, 190f, 196f, 196f, 0.9f), Rgba.Hex("#8a7a5a"));
        return p.Framed();
    }

    /// <summary>Mist climbing out of the valley, and the lantern's light reaching into it and ending in white.</summary>
    private static Canvas ValleyMist()
    {
        var p = new EventBackdrop(seed: 509);
        p.Sky(Sky, SkyLow, horizon: 90f, stars: 10);
        p.Fill(Polygon((10f, 120f), (80f, 80f), (140f, 110f), (246f, 70f), (246f, 256f), (10f, 256f)), Rgba.Hex("#1a2038"));
        // Bands lie 24 apart but are 32 high, so neighbours overlap. Even at the full shift of 40,
        // a half-width of 150 still spans x 18 to 238 at the band's middle. Opacity climbs from
        // 0.25 to 0.65 towards the bottom.
        for (int band = 0; band < 6; band++)
            p.Fill(Ellipse(128f + p.Random.Range(-40f, 40f), 120f + band * 24f, 150f, 16f), Rgba.Hex("#dfe6f2", 0.25f + band * 0.08f), feather: 10f);
        // The beam goes over the mist so that it seems to light it, and the lantern is drawn last
        // to cover the beam's narrow end.
        p.Fill(Polygon((40f, 236f), (60f, 226f), (236f, 150f), (236f, 196f)), Rgba.Hex("#ffe8b0", 0.18f), feather: 8f);
        LanternDrawing.Draw(p.Canvas, 46f, 226f, 1.1f);
        return p.Framed();
    }

    /// <summary>A frozen spring among rocks: through the clear ice, dark water still running and bubbles under it.</summary>
    private static Canvas FrozenSpring()
    {
        var p = new EventBackdrop(seed: 511);
        p.Sky(Sky, SkyLow, horizon: 90f, stars: 14);
        SnowGround(p, 96f);
        foreach (var (x, y, r) in new[] { (50f, 150f, 34f), (206f, 140f, 38f), (128f, 100f, 30f) })
        {
            p.Fill(Ellipse(x, y, r, r * 0.7f), Rgba.Hex("#3a3c4a"));
            p.Fill(Ellipse(x, y - r * 0.5f, r * 0.8f, r * 0.22f), Snow);
        }
        Shape pool = Ellipse(128f, 186f, 80f, 36f);
        p.Fill(pool, (x, y) => Rgba.Lerp(Rgba.Hex("#0c1a34"), Rgba.Hex("#2a4a70"), (x - 48f) / 160f));
        for (int i = 0; i < 4; i++)
            p.Fill(Intersect(Capsule(60f + i * 10f, 170f + i * 9f, 196f - i * 6f, 176f + i * 9f, 1f), pool), Rgba.Hex("#6a9ac8", 0.6f));
        // Bubbles aren't clipped to the pool; their ranges keep them inside. The worst corner,
        // (70, 202) with radius 3.5, still falls within the ellipse, so widening a range would
        // call for an Intersect.
        for (int i = 0; i < 9; i++)
            p.Fill(Ring(p.Random.Range(70f, 186f), p.Random.Range(172f, 202f), p.Random.Range(1.5f, 3.5f), 0.6f), Rgba.Hex("#c8e0ff", 0.7f));
        // Growing the pool by 2 and cutting the pool out again leaves only a thin icy rim outside
        // the water.
        p.Fill(Subtract(Grow(pool, 2f), pool), Rgba.Hex("#eef4ff", 0.8f));
        p.Fill(Intersect(Capsule(80f, 168f, 120f, 160f, 2f), pool), Rgba.Hex("#ffffff", 0.4f));
        return p.Framed();
    }
}

/*
 * Paints the empty market and the mountain summit, each on its own new portrait canvas that the
 * method returns. Painting runs from back to front, so a later fill covers an earlier one and the
 * order of calls is the order of depth. Both scenes pass one seeded random source from step to
 * step, so an added or removed draw shifts the random positions that come after it. OldMarket
 * calls Stall once per stall and lets size set its scale.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.StoryScenery;

namespace AssetGen.Pictures;

public static partial class StoryPictures
{
    /// <summary>The old market at night: rows of empty stalls under snow, a string of bells, footprints and no one.</summary>
    private static Canvas OldMarket()
    {
        var c = new Canvas(Width, Height);
        var random = new SeededRandom(506);
        Sky(c, Rgba.Hex("#060a1c"), Rgba.Hex("#1c2244"), 400f, Rgba.Hex("#2a2a4a"), 560f);
        Stars(c, random, 40, 360f, brightness: 0.6f);
        c.Fill(Ridge(500f, 20f, 1.1f), Rgba.Hex("#141428"));
        SnowCover(c, 640f);
        // Stalls on both sides of the street, nearer ones bigger, awnings heavy with snow.
        foreach (var (x, groundY, size) in new[] { (60f, 700f, 0.7f), (480f, 700f, 0.7f), (130f, 770f, 1f), (420f, 780f, 1f), (40f, 900f, 1.4f), (520f, 910f, 1.4f) })
            Stall(c, x, groundY, size);
        for (int step = 0; step < 9; step++)
        {
            // t runs from 0 at the nearest print to 1 at the farthest. Step 0 lies at x 262, y 940
            // with radii 6 by 3, step 8 at x 266.8, y 660 with radii 2.4 by 1.2, so stride and
            // print shrink together.
            float t = step / 8f, x = 270f + (step % 2 == 0 ? -8f : 8f) * (1f - t * 0.6f), y = 940f - t * 280f;
            c.Fill(Ellipse(x, y, 6f * (1f - t * 0.6f), 3f * (1f - t * 0.6f)), Rgba.Hex("#3a4260"));
        }
        c.Fill(Capsule(150f, 560f, 400f, 560f, 1.2f), Rgba.Hex("#1a1010"));
        for (int bell = 0; bell < 5; bell++)
        {
            float x = 180f + bell * 50f;
            c.Fill(Capsule(x, 560f, x, 578f, 0.8f), Rgba.Hex("#1a1010"));
            // A shape is negative inside, so py - 594 keeps what lies above y 594. The circle
            // spans 581 to 599 and loses its lowest 5, which leaves a dome with a flat rim.
            c.Fill(Intersect(Circle(x, 590f, 9f), (px, py) => py - 594f), Rgba.Hex("#b08a3a"));
        }
        Flakes(c, random, 70);
        return c;
    }

    /// <summary>
    /// x is the middle of the stall and groundY the foot of its posts; heights are subtracted
    /// because y grows downwards. At size 1 the posts stand 120 apart and 90 high.
    /// </summary>
    private static void Stall(Canvas c, float x, float groundY, float size)
    {
        float half = 60f * size, height = 90f * size;
        var wood = Rgba.Hex("#2a1c16");
        foreach (float post in new[] { -half, half })
            c.Fill(Capsule(x + post, groundY, x + post, groundY - height, 3f * size), wood);
        c.Fill(RoundBox(x, groundY - height * 0.35f, half, 6f * size, 1f), wood);
        c.Fill(Polygon((x - half - 12f * size, groundY - height), (x + half + 12f * size, groundY - height), (x + half, groundY - height - 24f * size), (x - half, groundY - height - 24f * size)), Rgba.Hex("#5a2420"));
        c.Fill(RoundBox(x, groundY - height - 26f * size, half + 4f * size, 6f * size, 4f * size), Rgba.Hex("#dfe6f2"));
        c.Fill(RoundBox(x, groundY - height * 0.35f - 6f * size, half, 3f * size, 2f), Rgba.Hex("#dfe6f2", 0.9f));
    }

    /// <summary>
    /// The summit on the year's last night: an old pine bent by the wind, snow blown from its
    /// branches, low clouds with a few stars between them, and far below the village's windows.
    /// </summary>
    private static Canvas Summit()
    {
        var c = new Canvas(Width, Height);
        var random = new SeededRandom(507);
        Sky(c, Rgba.Hex("#04071a"), Rgba.Hex("#1a2248"), 420f, Rgba.Hex("#2a3260"), 640f);
        Stars(c, random, 24, 420f, brightness: 0.7f);
        // Comes after the stars so that it veils those between y 80 and 400.
        Mist(c, seed: 50, centreY: 240f, halfHeight: 160f, alpha: 0.55f, Rgba.Hex("#6a749a"));
        c.Fill(Ridge(640f, 30f, 0.6f), Rgba.Hex("#141a30"));
        for (int i = 0; i < 14; i++)
        {
            float x = random.Range(60f, 480f), y = random.Range(660f, 700f);
            c.Glow(x, y, 10f, Rgba.Hex("#ffc070", 0.6f));
            c.Fill(Circle(x, y, 1.6f), Rgba.Hex("#fff0c0"));
        }
        c.Fill(Polygon((0f, 960f), (0f, 770f), (200f, 740f), (380f, 780f), (540f, 760f), (540f, 960f)), Rgba.Hex("#8a94b0"));
        c.Fill(Polygon((0f, 780f), (200f, 750f), (380f, 790f), (540f, 770f), (540f, 800f), (0f, 810f)), Rgba.Hex("#c8d0e4"));
        var bark = Rgba.Hex("#1a1410");
        c.Fill(Polygon((110f, 800f), (120f, 560f), (136f, 560f), (150f, 800f)), bark);
        foreach (var (y, reach) in new[] { (580f, 220f), (640f, 250f), (700f, 200f) })
        {
            c.Fill(Capsule(128f, y, 128f + reach, y - 30f, 5f), bark);
            for (int tuft = 1; tuft <= 4; tuft++)
            {
                // Dividing by 4.5 keeps the fourth tuft short of the tip, at 0.89 of the reach,
                // and x and y share the fraction so that tufts stay on the sloping bough.
                float tx = 128f + reach * tuft / 4.5f, ty = y - 30f * tuft / 4.5f;
                c.Fill(Ellipse(tx, ty - 4f, 34f, 12f), Rgba.Hex("#10241c"));
                c.Fill(Ellipse(tx, ty - 12f, 28f, 5f), Rgba.Hex("#dfe6f2"));
            }
        }
        for (int i = 0; i < 60; i++)
        {
            float x = random.Range(200f, 540f), y = random.Range(460f, 700f);
            c.Fill(Capsule(x, y, x + 14f, y - 3f, 1f), Rgba.Hex("#dfe6f2", random.Range(0.3f, 0.7f)));
        }
        Flakes(c, random, 50);
        return c;
    }
}

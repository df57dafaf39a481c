/*
 * Draws figures and things people have made or tended, on snowy ground at night, each method
 * building one finished Canvas from fixed coordinates. The usual order is sky, ground, glow or
 * shadow, the subject from back to front, then Snowfall, so that flakes drift in front of the
 * subject, and Framed last. Joined parts are held together only by matching numbers: an arm ends
 * where a cord begins, and tilted pieces repeat one pivot and angle. Moving one part therefore
 * means moving its neighbours by hand.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.WinterEventPictures;

namespace AssetGen.Pictures;

public static partial class OwnEventPictures
{
    /// <summary>A little girl in a red padded coat, crying, her rabbit lantern hanging from her hand.</summary>
    private static Canvas LostGirl()
    {
        var p = new EventBackdrop(seed: 309);
        p.Sky(Sky, SkyLow, horizon: 196f, stars: 18);
        SnowGround(p, 202f);
        p.Glow(150f, 190f, 50f, Warm.WithAlpha(0.4f));
        // The soft shadow comes before the coat, whose hem at y = 222 then covers part of it and
        // seems to stand on it.
        p.Fill(Ellipse(120f, 224f, 30f, 5f), Rgba.Hex("#1a2038", 0.5f), feather: 4f);
        p.Fill(Polygon((96f, 222f), (104f, 150f), (136f, 150f), (144f, 222f)), (x, y) => Rgba.Lerp(Rgba.Hex("#e04a30"), Rgba.Hex("#8a1a14"), (y - 150f) / 72f));
        p.Fill(RoundBox(120f, 152f, 18f, 5f, 3f), Rgba.Hex("#f0e0c0"));
        p.Fill(Circle(120f, 128f, 20f), Rgba.Hex("#f2c39a"));
        // The half-plane y - 122 keeps only what lies above y = 122. A circle slightly larger than
        // the face thus becomes a cap of hair, and the lower face stays clear for the eyes and
        // mouth.
        p.Fill(Intersect(Circle(120f, 124f, 22f), (x, y) => y - 122f), Ink);
        // Hair bunches, ribbons, eyes and tears are mirrored about the face's centre line x = 120
        // by the sign of side; the bunches, for example, land at x = 98 and x = 142.
        foreach (float side in new[] { -1f, 1f })
        {
            p.Fill(Circle(120f + side * 22f, 118f, 7f), Ink);
            p.Fill(Circle(120f + side * 22f, 126f, 2.5f), PaperRed);
            p.Fill(Capsule(120f + side * 7f, 130f, 120f + side * 4f, 131f, 1.2f), Ink);
            p.Fill(Capsule(120f + side * 6f, 133f, 120f + side * 7f, 142f, 1.3f), Rgba.Hex("#bfe0ff", 0.9f));
        }
        p.Fill(Capsule(116f, 140f, 124f, 140f, 1.2f), Rgba.Hex("#8a3020"));
        // The sleeve ends at (150, 176), exactly where the lantern's cord starts, so the two
        // coordinates have to change together.
        p.Fill(Capsule(138f, 164f, 150f, 176f, 4f), Rgba.Hex("#b02a1c"));
        p.Fill(Capsule(150f, 176f, 152f, 186f, 0.8f), Ink);
        // Body and head blend softly into one paper form, then the ear is added with a hard join
        // so that it stays a distinct shape.
        Shape rabbit = SmoothUnion(Ellipse(154f, 198f, 14f, 9f), Circle(166f, 192f, 6f), 4f);
        rabbit = Union(rabbit, Rotate(Ellipse(166f, 182f, 2.2f, 7f), 166f, 182f, 12f));
        p.Fill(rabbit, Rgba.Hex("#fff4dc"));
        p.Fill(Circle(168f, 191f, 1.2f), PaperRed);
        Snowfall(p, 20);
        return p.Framed();
    }

    /// <summary>An old man on a rock at the summit, bent over a lantern's bare frame, mending it with paper and paste.</summary>
    private static Canvas LanternMaker()
    {
        var p = new EventBackdrop(seed: 602);
        p.Sky(Sky, SkyLow, horizon: 180f, stars: 24);
        SnowGround(p, 190f);
        p.Fill(SmoothUnion(Ellipse(110f, 206f, 56f, 20f), Ellipse(80f, 196f, 26f, 16f), 10f), Rgba.Hex("#4a4c58"));
        // Snow is laid on the rock before the coat is painted. The coat reaches down to y = 192
        // and overlaps it, which seats the man in the snow instead of behind it.
        p.Fill(Ellipse(104f, 190f, 44f, 6f), Snow);
        var coat = Rgba.Hex("#3a3448");
        p.Fill(Polygon((72f, 192f), (80f, 128f), (112f, 118f), (130f, 150f), (136f, 192f)), coat);
        p.Fill(Circle(112f, 106f, 16f), Rgba.Hex("#e8c0a0"));
        p.Fill(Intersect(Circle(110f, 100f, 18f), (x, y) => y - 98f), Rgba.Hex("#20202a"));
        p.Fill(Polygon((106f, 112f), (126f, 112f), (118f, 138f)), Rgba.Hex("#e8e8f0"));
        p.Fill(Capsule(118f, 104f, 124f, 104f, 1.1f), Ink);
        p.Fill(Capsule(124f, 140f, 150f, 150f, 5f), coat);
        // The lantern on his knee: a bare bamboo frame, one panel pasted red.
        p.Glow(166f, 150f, 40f, Warm.WithAlpha(0.3f));
        Shape frame = Ellipse(166f, 150f, 20f, 24f);
        // The half-plane x - 166 keeps the left half of the frame, the side towards the man, as
        // the pasted panel. It is filled before the rim and ribs so that the bamboo stays visible
        // over the paper.
        p.Fill(Intersect(frame, (x, y) => x - 166f), Rgba.Hex("#d04030", 0.9f));
        // Taking away a copy shrunk by 1.6 leaves just the outline, and the right half stays open
        // to the scene behind.
        p.Fill(Subtract(frame, Grow(frame, -1.6f)), Rgba.Hex("#c8a060"));
        // Every rib is drawn at the full height, 126 to 174, and clipped to the oval. The middle
        // one keeps its whole length, while those 10 to either side are cut to roughly y 129 to
        // 171, so their ends follow the curve.
        foreach (float dx in new[] { -10f, 0f, 10f })
            p.Fill(Intersect(Capsule(166f + dx, 126f, 166f + dx, 174f, 0.9f), frame), Rgba.Hex("#c8a060"));
        // The two end caps overlap the oval's top at 126 and bottom at 174, hiding the points
        // where the ribs meet the rim.
        p.Fill(RoundBox(166f, 124f, 8f, 2.5f, 1f), Rgba.Hex("#4a3220"));
        p.Fill(RoundBox(166f, 176f, 8f, 2.5f, 1f), Rgba.Hex("#4a3220"));
        p.Fill(Capsule(186f, 190f, 196f, 178f, 1.2f), Rgba.Hex("#8a6440"));
        Snowfall(p, 22);
        return p.Framed();
    }

    /// <summary>An old inn's signboard hanging askew from one chain, two of its characters still dark, two worn to the wood.</summary>
    private static Canvas Signboard()
    {
        var p = new EventBackdrop(seed: 308);
        p.Sky(Sky, SkyLow, horizon: 210f, stars: 18);
        p.Fill(RoundBox(128f, 40f, 110f, 8f, 2f), Rgba.Hex("#2a1a12"));
        p.Fill(RoundBox(128f, 31f, 110f, 3f, 2f), Snow);
        // The chains have different lengths because the board's 12 degree turn puts its right side
        // lower: the left one ends at y = 96, the right one at y = 120. Both are drawn first, so
        // the board covers their lower ends.
        p.Fill(Capsule(70f, 48f, 74f, 96f, 1f), Rgba.Hex("#6a6a74"));
        p.Fill(Capsule(186f, 48f, 182f, 120f, 1f), Rgba.Hex("#6a6a74"));
        Shape board = Rotate(RoundBox(128f, 120f, 72f, 28f, 3f), 128f, 120f, 12f);
        p.Fill(board, (x, y) => Rgba.Lerp(Rgba.Hex("#8a5a34"), Rgba.Hex("#4a2e1c"), (y - 90f) / 60f));
        // The border is the board minus a copy shrunk by 4, so it lies inside the edge and follows
        // the tilt without a rotation of its own.
        p.Fill(Subtract(board, Grow(board, -4f)), Rgba.Hex("#3a2010"));
        for (int c = 0; c < 4; c++)
        {
            // The characters step 32 across and 7 down, a slope close to the board's 12 degrees,
            // since 32 * tan 12° is about 6.8. The last one lands at (176, 131). Changing the tilt
            // means changing this step too.
            float x = 80f + c * 32f, y = 110f + c * 7f;
            var ink = c < 2 ? Ink : Rgba.Hex("#6a4a30", 0.6f);
            // Each stroke turns about its own character's centre, not the board's, because x and y
            // already place that centre on the slope.
            p.Fill(Rotate(Capsule(x - 9f, y - 6f, x + 9f, y - 6f, 1.8f), x, y, 12f), ink);
            p.Fill(Rotate(Capsule(x, y - 10f, x, y + 10f, 1.8f), x, y, 12f), ink);
            p.Fill(Rotate(Capsule(x - 8f, y + 4f, x + 8f, y + 6f, 1.8f), x, y, 12f), ink);
        }
        // The snow lies along the board's upper edge (120 - 28 = 92) and has to share the board's
        // pivot and angle to stay on it.
        p.Fill(Rotate(RoundBox(128f, 92f, 70f, 3f, 1f), 128f, 120f, 12f), Snow.WithAlpha(0.85f));
        SnowGround(p, 216f);
        Snowfall(p, 20);
        return p.Framed();
    }

    /// <summary>A small hut at the end of a fork in the road, smoke curling from its chimney, one window warm.</summary>
    private static Canvas ChimneySmoke()
    {
        var p = new EventBackdrop(seed: 904);
        p.Sky(Sky, SkyLow, horizon: 170f, stars: 22);
        SnowGround(p, 176f);
        p.Fill(Polygon((40f, 256f), (110f, 180f), (124f, 180f), (80f, 256f)), Rgba.Hex("#8a96b4"));
        p.Fill(Polygon((150f, 256f), (128f, 200f), (138f, 200f), (200f, 256f)), Rgba.Hex("#8a96b4"));
        p.Fill(RoundBox(150f, 166f, 34f, 20f, 0f), Rgba.Hex("#3a2a22"));
        p.Fill(Polygon((108f, 150f), (150f, 118f), (192f, 150f)), Rgba.Hex("#1c1418"));
        // The last point, (150, 128), notches the underside upwards, so the snow forms two bands
        // along the slopes and leaves the dark roof showing beneath.
        p.Fill(Polygon((112f, 148f), (150f, 120f), (188f, 148f), (150f, 128f)), Snow);
        p.Fill(RoundBox(172f, 122f, 6f, 14f, 0f), Rgba.Hex("#4a3a30"));
        Shape smoke = Circle(172f, 104f, 5f);
        // Each pass wraps the shape so far in another smooth union, giving one continuous plume.
        // Puffs rise 12, drift 6 left and grow by 2.4 per step while the sine sways them: the
        // sixth is near (144, 32) with radius 19.4.
        for (int i = 1; i < 7; i++)
            smoke = SmoothUnion(smoke, Circle(172f - i * 6f + MathF.Sin(i * 1.3f) * 8f, 104f - i * 12f, 5f + i * 2.4f), 8f);
        // Opacity depends on height, so the smoke thins as it rises: 0.7 at y = 104 by the
        // chimney, about 0.35 at y = 32. One fill of the merged shape avoids darker patches where
        // puffs overlap.
        p.Fill(smoke, (x, y) => Rgba.Hex("#c8cce0", 0.2f + 0.5f * (y / 104f)), feather: 5f);
        p.Glow(138f, 168f, 24f, Warm.WithAlpha(0.6f));
        p.Fill(RoundBox(138f, 168f, 7f, 6f, 1f), Rgba.Hex("#ffd890"));
        Snowfall(p, 18);
        return p.Framed();
    }

    /// <summary>A broad old tree hung all over with red ribbons, snow along its branches and on the ribbons.</summary>
    private static Canvas WishingTree()
    {
        var p = new EventBackdrop(seed: 604);
        p.Sky(Sky, SkyLow, horizon: 200f, stars: 20);
        SnowGround(p, 206f);
        var bark = Rgba.Hex("#2a1c14");
        p.Fill(Polygon((112f, 230f), (118f, 140f), (138f, 140f), (146f, 230f)), bark);
        // Each entry holds a branch's start and tip. The last two start on the first two boughs,
        // near (90, 120) and (170, 116), so moving a bough leaves its fork hanging in the air.
        foreach (var (ax, ay, bx, by) in new[] { (126f, 150f, 50f, 96f), (130f, 146f, 206f, 90f), (128f, 140f, 100f, 50f), (130f, 140f, 170f, 46f), (90f, 120f, 40f, 130f), (170f, 116f, 220f, 130f) })
        {
            p.Fill(Capsule(ax, ay, bx, by, 3f), bark);
            // The snow line is the branch's own line raised by 3, the branch's thickness value, so
            // it rests on the upper edge.
            p.Fill(Capsule(ax, ay - 3f, bx, by - 3f, 1.4f), Snow.WithAlpha(0.9f));
            for (int r = 1; r <= 3; r++)
            {
                // Ribbons hang at a quarter, half and three quarters of the branch, clear of both
                // ends. On the first branch the middle one is tied at (88, 123). Lengths vary from
                // 18 to 34.
                float t = r / 4f, x = ax + (bx - ax) * t, y = ay + (by - ay) * t, length = 18f + p.Random.Range(0f, 16f);
                p.Fill(Capsule(x, y, x + p.Random.Range(-3f, 3f), y + length, 2.2f), PaperRed);
                p.Fill(Circle(x, y + 1f, 2f), Snow.WithAlpha(0.8f));
            }
        }
        Snowfall(p, 24);
        return p.Framed();
    }
}

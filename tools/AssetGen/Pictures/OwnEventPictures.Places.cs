/*
 * Composes pictures of a place or a single object found in the snow, each method filling shapes
 * onto its own EventBackdrop and returning the framed Canvas. Masking does much of the work:
 * Intersect trims snow, light and ripples to the object they belong to, and snow painted late
 * buries the foot of whatever stands in it. Apart from the backdrop, the shapes here are placed by
 * fixed numbers rather than by p.Random, so a changed seed does not move them.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.WinterEventPictures;

namespace AssetGen.Pictures;

public static partial class OwnEventPictures
{
    /// <summary>A wintersweet branch, its small yellow flowers opening in the snow where the light falls.</summary>
    private static Canvas Wintersweet()
    {
        var p = new EventBackdrop(seed: 506);
        p.Sky(Sky, SkyLow, horizon: 200f, stars: 16);
        SnowGround(p, 206f);
        p.Glow(140f, 130f, 90f, Warm.WithAlpha(0.3f));
        var bark = Rgba.Hex("#3a2618");
        // The first three limbs meet at (110, 150), and the fourth leaves the second near (160,
        // 116). These shared points are all that joins the branch.
        p.Fill(Capsule(40f, 230f, 110f, 150f, 4f), bark);
        p.Fill(Capsule(110f, 150f, 200f, 90f, 3f), bark);
        p.Fill(Capsule(110f, 150f, 150f, 60f, 2.4f), bark);
        p.Fill(Capsule(160f, 116f, 214f, 140f, 2f), bark);
        foreach (var (x, y) in new[] { (120f, 140f), (140f, 124f), (160f, 106f), (186f, 96f), (134f, 92f), (146f, 72f), (184f, 126f), (206f, 136f), (96f, 170f), (150f, 112f) })
        {
            for (int petal = 0; petal < 5; petal++)
            {
                float a = petal * MathF.Tau / 5f;
                // Five petals sit 72 degrees apart, 4 from the flower's centre. With radius 3.2
                // they overlap their neighbours but leave a gap of 0.8 around the centre, which
                // the dark dot of radius 2 then covers.
                p.Fill(Circle(x + 4f * MathF.Cos(a), y + 4f * MathF.Sin(a), 3.2f), Rgba.Hex("#f6d860"));
            }
            p.Fill(Circle(x, y, 2f), Rgba.Hex("#8a4a20"));
        }
        p.Fill(Capsule(60f, 206f, 100f, 160f, 2f), Snow.WithAlpha(0.8f));
        Snowfall(p, 18);
        return p.Framed();
    }

    /// <summary>A door with two fresh door-god prints pasted on its leaves, their painted eyes turned toward the viewer.</summary>
    private static Canvas DoorGods()
    {
        var p = new EventBackdrop(seed: 306);
        p.Sky(Sky, SkyLow, horizon: 60f, stars: 6);
        p.Fill(RoundBox(128f, 150f, 90f, 110f, 0f), Rgba.Hex("#2a1a18"));
        p.Fill(Polygon((20f, 46f), (128f, 20f), (236f, 46f), (236f, 58f), (20f, 58f)), Rgba.Hex("#120c0e"));
        // The lower middle point is pulled up to (128, 34), so the snow follows the roof's two
        // slopes and leaves dark eaves below it.
        p.Fill(Polygon((24f, 46f), (128f, 22f), (232f, 46f), (128f, 34f)), Snow);
        // Everything in the loop is placed relative to x, so both leaves carry the same figure.
        // The leaves span 58 to 126 and 130 to 198, leaving a narrow gap around x = 128 for the
        // seam.
        foreach (float x in new[] { 92f, 164f })
        {
            p.Fill(RoundBox(x, 160f, 34f, 90f, 2f), Rgba.Hex("#7a1a14"));
            p.Fill(RoundBox(x, 150f, 26f, 60f, 1f), Rgba.Hex("#f0e0c0"));
            // The side of the centre line picks the robe colour, green on the left and red on the
            // right; it is the one difference between the two prints.
            p.Fill(Polygon((x - 22f, 206f), (x - 16f, 130f), (x + 16f, 130f), (x + 22f, 206f)), x < 128f ? Rgba.Hex("#2a6a4a") : Rgba.Hex("#b03020"));
            p.Fill(Circle(x, 116f, 12f), Rgba.Hex("#e8b890"));
            p.Fill(RoundBox(x, 102f, 13f, 5f, 2f), Rgba.Hex("#1a1a2a"));
            p.Fill(Circle(x - 4f, 116f, 1.8f), Ink);
            p.Fill(Circle(x + 4f, 116f, 1.8f), Ink);
            // The brows slope down towards the nose, from y = 111 outside to 113 inside, which
            // gives the faces their stern look.
            p.Fill(Capsule(x - 8f, 111f, x - 2f, 113f, 1f), Ink);
            p.Fill(Capsule(x + 8f, 111f, x + 2f, 113f, 1f), Ink);
            p.Fill(Ellipse(x, 128f, 8f, 5f), Ink.WithAlpha(0.7f));
        }
        p.Fill(Capsule(128f, 60f, 128f, 250f, 1.4f), Rgba.Hex("#0a0606"));
        // The ground comes after the door, so the snow hides the lower ends of the leaves, which
        // reach down to y = 250.
        SnowGround(p, 236f);
        return p.Framed();
    }

    /// <summary>An old stone tablet leaning in the snow, its words worn away but for one deep character.</summary>
    private static Canvas StoneTablet()
    {
        var p = new EventBackdrop(seed: 404);
        p.Sky(Sky, SkyLow, horizon: 190f, stars: 22);
        SnowGround(p, 196f);
        // The pivot is the middle of the stone's foot (130 + 80 = 210), so the -4 degree lean
        // moves the top sideways and leaves the base where it was.
        Shape stone = Rotate(RoundBox(128f, 130f, 38f, 80f, 10f), 128f, 210f, -4f);
        // A copy grown by 3 and feathered makes a dark halo. It has to precede the stone, which
        // covers all but the soft edge.
        p.Fill(Grow(stone, 3f), Rgba.Hex("#000000", 0.35f), feather: 5f);
        p.Fill(stone, (x, y) => Rgba.Lerp(Rgba.Hex("#8a8c98"), Rgba.Hex("#4a4c58"), (y - 50f) / 160f));
        // Clipping to the stone gives the snow the tablet's leaning, rounded outline, where the
        // bare ellipse would stick out past both sides.
        p.Fill(Intersect(Ellipse(124f, 56f, 40f, 10f), stone), Snow);
        // Worn lines of text, and the one character left, cut deep.
        for (int col = 0; col < 3; col++)
            for (int i = 0; i < 6; i++)
                p.Fill(Capsule(104f + col * 20f, 80f + i * 20f, 108f + col * 20f, 84f + i * 20f, 1f), Rgba.Hex("#5a5c68", 0.5f));
        // The six strokes below form one character, darker, thicker and fully opaque against the
        // faint marks, and painted after them so that none crosses it.
        var cut = Rgba.Hex("#20222c");
        p.Fill(Capsule(112f, 110f, 112f, 150f, 2.2f), cut);
        p.Fill(Capsule(120f, 104f, 120f, 148f, 2.2f), cut);
        p.Fill(Capsule(128f, 108f, 146f, 108f, 2f), cut);
        p.Fill(Capsule(130f, 120f, 146f, 120f, 2f), cut);
        p.Fill(Capsule(126f, 132f, 150f, 132f, 2f), cut);
        p.Fill(Capsule(138f, 100f, 138f, 156f, 2f), cut);
        // This mound covers the stone's lower edge at y = 210, so the tablet seems sunk into the
        // snow.
        p.Fill(Ellipse(128f, 210f, 50f, 10f), Snow);
        Snowfall(p, 18);
        return p.Framed();
    }

    /// <summary>Snow heaped by the road over a lamp, its light glowing up through the drift.</summary>
    private static Canvas BuriedLamp()
    {
        var p = new EventBackdrop(seed: 505);
        p.Sky(Sky, SkyLow, horizon: 170f, stars: 22);
        SnowGround(p, 176f);
        // The glow is painted before the drift, which then covers its lower part, leaving light
        // that appears to rise from behind the heap.
        p.Glow(128f, 176f, 70f, Warm.WithAlpha(0.5f), falloff: 1.4f);
        Shape drift = SmoothUnion(Ellipse(128f, 196f, 76f, 34f), Ellipse(100f, 180f, 40f, 26f), 14f);
        // Warmth fades with sideways distance from the lamp and with depth, added together: 0 at
        // (136, 170), and 0.5 + 0.5 = 1 at (171, 210). Min holds the sum at 1 farther out, where
        // it would pass the cold end colour.
        p.Fill(drift, (x, y) => Rgba.Lerp(Rgba.Hex("#fff0d8"), Rgba.Hex("#9aa6c4"), MathF.Min(1f, MathF.Abs(x - 136f) / 70f + (y - 170f) / 80f)));
        p.Fill(RoundBox(140f, 166f, 10f, 4f, 2f), Rgba.Hex("#3a2a1c"));
        // The half-plane 174 - y removes the top of the pane, so light shows only from y = 174
        // down, a little below the lamp's cap.
        p.Fill(Intersect(RoundBox(140f, 178f, 8f, 9f, 2f), (x, y) => 174f - y), Rgba.Hex("#ffd890"));
        p.Fill(Ellipse(140f, 162f, 12f, 3f), Snow);
        p.Fill(Capsule(30f, 210f, 226f, 214f, 1f), Rgba.Hex("#6a7696", 0.4f));
        Snowfall(p, 22);
        return p.Framed();
    }

    /// <summary>A red lantern tipped on the open water of an ice crack, its flame still burning, its light broken on the ripples.</summary>
    private static Canvas DriftingLantern()
    {
        var p = new EventBackdrop(seed: 207);
        p.Sky(Sky, SkyLow, horizon: 90f, stars: 16);
        p.Fill((x, y) => 96f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6a90"), Rgba.Hex("#c8d4ea"), (y - 96f) / 150f));
        Shape water = Polygon((90f, 96f), (150f, 96f), (200f, 170f), (186f, 256f), (70f, 256f), (60f, 170f));
        p.Fill(water, (x, y) => Rgba.Lerp(Rgba.Hex("#0c1830"), Rgba.Hex("#04080e"), (y - 96f) / 160f));
        p.Fill(Subtract(Grow(water, 2f), water), Rgba.Hex("#eef4ff", 0.8f));
        // Ripples have radii 16, 32 and 48 and fade as 0.5 / ring. The largest still fits the
        // opening, so the clip to water begins to matter only if the rings grow or the crack
        // narrows.
        for (int ring = 1; ring <= 3; ring++)
            p.Fill(Intersect(Ring(128f, 186f, 16f * ring, 0.8f), water), Rgba.Hex("#ffc070", 0.5f / ring));
        p.Glow(128f, 168f, 56f, Warm.WithAlpha(0.5f));
        // The tilt is about the body's own centre, so x = 128 stays the middle and the colour
        // function below needs no shift. Both caps repeat this pivot and angle to stay at the
        // body's ends.
        Shape body = Rotate(Ellipse(128f, 164f, 22f, 18f), 128f, 164f, 24f);
        p.Fill(body, (x, y) => Rgba.Lerp(Rgba.Hex("#ffb080"), Rgba.Hex("#a82018"), MathF.Abs(x - 128f) / 22f));
        p.Fill(Rotate(RoundBox(128f, 146f, 10f, 3f, 1f), 128f, 164f, 24f), Rgba.Hex("#e0a848"));
        p.Fill(Rotate(RoundBox(128f, 182f, 10f, 3f, 1f), 128f, 164f, 24f), Rgba.Hex("#e0a848"));
        // The flame is left out of the rotation, so it burns upright though the lantern lies
        // tipped.
        p.Fill(Flame(132f, 164f, 12f, 4f, 3f, 0.3f), Rgba.Hex("#fff4c0"));
        p.Fill(Ellipse(124f, 200f, 18f, 4f), Rgba.Hex("#ff9a5a", 0.35f), feather: 3f);
        return p.Framed();
    }
}

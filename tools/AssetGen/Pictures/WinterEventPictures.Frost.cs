/*
 * Paints two of the winter event pictures, frosted reeds and hanging icicles, each called once
 * from Write, which saves the canvas it returns. Each method builds its own seeded EventBackdrop,
 * fills shapes from back to front so that later ones cover earlier ones, and ends with Framed.
 * Positions and sizes come from p.Random in sequence, so adding, removing or reordering a draw
 * changes everything random after it. Glint is also used by the picture of stars between clouds,
 * so a change to it shows there too.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

public static partial class WinterEventPictures
{
    private static readonly Rgba Frost = Rgba.Hex("#f4f8ff");
    private static readonly Rgba IceBlue = Rgba.Hex("#bcd4f0");

    /// <summary>
    /// Dry reeds and grass standing out of white ice, every stalk and plume furred with frost,
    /// under a sky of stars and no moon.
    /// </summary>
    private static Canvas FrostedReeds()
    {
        var p = new EventBackdrop(seed: 206);
        p.Sky(Sky, SkyLow, horizon: 190f, stars: 34);
        // A shape is a function that is negative inside, so 196 - y fills everything below y =
        // 196; the colour reaches its pale end at y = 256.
        p.Fill((x, y) => 196f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#6a7a9c"), Rgba.Hex("#c8d4ea"), (y - 196f) / 60f));
        for (int i = 0; i < 8; i++)
        {
            float y = p.Random.Range(204f, 240f), x = p.Random.Range(30f, 226f);
            p.Fill(Capsule(x, y, x + p.Random.Range(-24f, 24f), y + p.Random.Range(-3f, 3f), 0.6f), Frost.WithAlpha(0.5f));
        }

        for (int i = 0; i < 22; i++)
        {
            float x = p.Random.Range(24f, 232f), foot = p.Random.Range(206f, 236f);
            float height = p.Random.Range(70f, 150f), lean = p.Random.Range(-26f, 26f);
            float tipX = x + lean, tipY = foot - height;
            var stalk = Rgba.Lerp(Rgba.Hex("#5a4a32"), Rgba.Hex("#9a8660"), p.Random.Next());
            p.Fill(Capsule(x, foot, tipX, tipY, 1.3f), stalk);
            p.Fill(Capsule(x - 0.8f, foot, tipX - 0.8f, tipY, 0.5f), Frost.WithAlpha(0.75f));
            p.Fill(Ellipse(x, foot, 5f, 1.6f), Frost.WithAlpha(0.8f));
            if (i % 3 == 0)
            {
                // A vertical stalk has an angle of -90 degrees, so adding 90 leaves its plume
                // upright. With lean 26 and height 70 the result is about 20 degrees, turned about
                // the tip so the plume stays attached.
                float angle = MathF.Atan2(tipY - foot, tipX - x) * 180f / MathF.PI + 90f;
                var plume = Rotate(Ellipse(tipX, tipY - 8f, 4f, 12f), tipX, tipY, angle);
                p.Fill(plume, stalk);
                p.Fill(Grow(plume, -1.2f), Frost.WithAlpha(0.6f), feather: 1.5f);
            }
            else
            {
                // The stalks without a plume get one drooping leaf from their midpoint, on the
                // right for even i and on the left for odd.
                float side = i % 2 == 0 ? 1f : -1f, midX = x + lean * 0.5f, midY = foot - height * 0.5f;
                p.Fill(Capsule(midX, midY, midX + side * 22f, midY + 18f, 1f), stalk);
                p.Fill(Capsule(midX, midY - 0.8f, midX + side * 22f, midY + 17.2f, 0.4f), Frost.WithAlpha(0.7f));
            }
            for (int crystal = 0; crystal < 4; crystal++)
            {
                // The same t scales lean and height, which keeps each crystal on the stalk's
                // centre line.
                float t = p.Random.Range(0.1f, 1f);
                p.Fill(Circle(x + lean * t, foot - height * t, p.Random.Range(0.7f, 1.3f)), Frost);
            }
        }
        p.Glow(200f, 214f, 40f, Warm.WithAlpha(0.18f));
        return p.Framed();
    }

    /// <summary>Bamboo tips bowed under snow, hung with strings of icicles that glitter in the lantern's light.</summary>
    private static Canvas Icicles()
    {
        var p = new EventBackdrop(seed: 411);
        p.Sky(Sky, SkyLow, horizon: 240f, stars: 20);
        p.Glow(128f, 214f, 130f, Warm.WithAlpha(0.35f), falloff: 1.4f);

        var bamboo = Rgba.Hex("#3a5a48");
        foreach (var (footX, tipX, tipY, thickness) in new[] { (20f, 232f, 50f, 4.5f), (86f, 246f, 128f, 4f), (0f, 150f, 20f, 3.5f) })
        {
            float footY = 256f;
            p.Fill(Capsule(footX, footY, tipX, tipY, thickness), (x, y) => Rgba.Lerp(bamboo, Rgba.Hex("#5a7a5c"), (footY - y) / (footY - tipY)));
            for (int node = 1; node < 5; node++)
            {
                // Nodes fall at 0.2, 0.4, 0.6 and 0.8 of the stalk, leaving foot and tip bare.
                float t = node / 5f, nx = footX + (tipX - footX) * t, ny = footY + (tipY - footY) * t;
                p.Fill(Circle(nx, ny, thickness + 0.6f), Rgba.Hex("#24382c"));
            }
            p.Fill(Capsule(footX, footY - thickness, tipX, tipY - thickness, 1.4f), Snow.WithAlpha(0.9f));

            // Icicles hang straight down from the stalk, longest near the tip where the drip gathers.
            for (int i = 0; i < 9; i++)
            {
                // t runs from 0.35 to 0.95, and adding the thickness starts the icicle at the
                // stalk's lower edge instead of its centre.
                float t = 0.35f + i * 0.075f, x = footX + (tipX - footX) * t, y = footY + (tipY - footY) * t + thickness;
                // Length grows with t but varies: about 13 to 17 pixels at t = 0.35, and 23 to 33
                // at t = 0.95.
                float length = 8f + 26f * t * p.Random.Range(0.6f, 1f), half = 1.6f + 1.4f * t;
                Shape icicle = Polygon((x - half, y), (x + half, y), (x + 0.3f, y + length), (x - 0.3f, y + length));
                p.Fill(icicle, (px, py) => Rgba.Lerp(Frost, IceBlue.WithAlpha(0.7f), (py - y) / length));
                p.Fill(Capsule(x - half * 0.4f, y + 1f, x - 0.2f, y + length * 0.7f, 0.4f), Rgba.Hex("#ffffff", 0.9f));
                // Only icicles 1, 4 and 7 of each stalk twinkle.
                if (i % 3 == 1) Glint(p, x, y + length * 0.55f, 5f);
            }
        }
        LanternDrawing.Draw(p.Canvas, 128f, 214f, 1.5f);
        return p.Framed();
    }

    /// <summary>A four-rayed twinkle of light at (x, y).</summary>
    private static void Glint(EventBackdrop p, float x, float y, float reach)
    {
        p.Glow(x, y, reach * 2f, Rgba.Hex("#fff4d0", 0.5f));
        p.Fill(Capsule(x - reach, y, x + reach, y, 0.5f), Rgba.Hex("#ffffff", 0.9f));
        p.Fill(Capsule(x, y - reach, x, y + reach, 0.5f), Rgba.Hex("#ffffff", 0.9f));
    }
}

/*
 * Paints the story backgrounds and saves each in two formats. Write takes the scenes one after
 * another and hands each finished canvas to Background, which stores it and then derives the wide
 * version from that same canvas. A scene method makes its own canvas and its own seeded random
 * source, so changing the draws in one scene leaves the others alone, while within a scene it
 * moves what is drawn later. Fills are layered from far to near, and a shape counts as inside
 * where its value is negative.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.StoryScenery;

namespace AssetGen.Pictures;

/// <summary>
/// The story backgrounds, numbered as story scripts name them: 1 the snowy village whose lanterns
/// have gone out, 2 the frozen river, 3 the bamboo wood under snow, 4 the mountain road with its
/// dead lamps, 5 home at dawn, 6 the empty old market, 7 the summit on the year's last night.
/// </summary>
public static partial class StoryPictures
{
    public static void Write(AssetOutput output)
    {
        Background(output, 1, Village());
        Background(output, 2, Riverside());
        Background(output, 3, BambooWood());
        Background(output, 4, MountainRoad());
        Background(output, 5, Dawn());
        Background(output, 6, OldMarket());
        Background(output, 7, Summit());
    }

    /// <summary>A background as the portrait screen shows it, and as the landscape one does.</summary>
    private static void Background(AssetOutput output, int id, Canvas tall)
    {
        // The id becomes part of both asset names: 3 gives bg_3 and bg_3_wide.
        output.Picture("UI/Image/Story/bg_" + id, tall);
        output.Picture("UI/Image/Story/bg_" + id + "_wide", WideStoryPictures.From(tall));
    }

    /// <summary>The village at dusk under snow: a few lit windows, the lanterns across the lane gone dark, the road out into the night.</summary>
    private static Canvas Village()
    {
        var c = new Canvas(Width, Height);
        var random = new SeededRandom(501);
        Sky(c, Rgba.Hex("#0c1030"), Rgba.Hex("#3a2a5a"), 420f, Rgba.Hex("#c0604a"), 560f);
        Stars(c, random, 70, 380f);
        c.Fill(Ridge(520f, 40f, 0.7f), Rgba.Hex("#2a2040"));
        c.Fill(Ridge(580f, 24f, 2.1f), Rgba.Hex("#1a1428"));
        var wall = Rgba.Hex("#241a20");
        var roof = Rgba.Hex("#120c12");
        House(c, 70f, 720f, 150f, 150f, wall, roof, lit: true);
        House(c, 470f, 730f, 170f, 170f, wall, roof, lit: false);
        House(c, 230f, 640f, 110f, 90f, Rgba.Hex("#2e2230"), Rgba.Hex("#1a121c"), lit: false);
        House(c, 350f, 650f, 100f, 100f, Rgba.Hex("#2e2230"), Rgba.Hex("#1a121c"), lit: false);
        // Painted after the houses so that it buries the feet of the two near ones, which stand at
        // 720 and 730. The two far houses end at 640 and 650, above the snow line.
        SnowCover(c, 700f);
        // The lane narrows from 160 at the bottom edge to 28 at y 660, and its colour runs over
        // the same 300 units of height.
        c.Fill(Polygon((200f, 960f), (360f, 960f), (290f, 660f), (262f, 660f)), (x, y) => Rgba.Lerp(Rgba.Hex("#6a7490"), Rgba.Hex("#8a94b0"), (y - 660f) / 300f), feather: 2f);
        // The sag is added to the straight line between the ends and is full at the middle: 450 +
        // 60 puts the lowest point of this string at y 510.
        LanternString(c, 430f, 470f, 60f, 6, 13f, lit: false);
        LanternString(c, 560f, 520f, 40f, 5, 9f, lit: false);
        Flakes(c, random, 90);
        return c;
    }

    /// <summary>
    /// The river frozen under a moonless sky: the far shore with a few lights, one dark channel of
    /// open water winding through the ice, the ferry moored in it among frozen reeds.
    /// </summary>
    private static Canvas Riverside()
    {
        var c = new Canvas(Width, Height);
        var random = new SeededRandom(502);
        Sky(c, Rgba.Hex("#04071a"), Rgba.Hex("#141c40"), 400f, Rgba.Hex("#222e58"), 480f);
        Stars(c, random, 50, 440f, brightness: 0.55f);
        c.Fill(Ridge(470f, 26f, 1.3f, roughness: 2f), Rgba.Hex("#4a5676"));
        // The same hill line again, 3 lower. Amplitude, phase and roughness must match the fill
        // before it, or the thin pale edge left along the shore becomes uneven.
        c.Fill(Ridge(473f, 26f, 1.3f, roughness: 2f), Rgba.Hex("#0c1018"));
        foreach (float x in new[] { 90f, 130f, 300f })
        {
            c.Glow(x, 482f, 14f, Rgba.Hex("#ffc070", 0.7f));
            c.Fill(Circle(x, 482f, 2f), Rgba.Hex("#fff0c0"));
        }
        c.Fill((x, y) => 500f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#46527a"), Rgba.Hex("#aab6ce"), (y - 500f) / 460f));
        for (int i = 0; i < 40; i++)
        {
            // The last factor makes marks shorter with distance: about 0.42 at y 510 and 1.38 at y
            // 950.
            float y = random.Range(510f, 950f), x = random.Range(0f, Width), half = random.Range(8f, 36f) * (0.4f + (y - 500f) / 460f);
            c.Fill(Capsule(x - half, y, x + half, y + random.Range(-3f, 3f), 0.8f), Rgba.Hex("#eef4ff", random.Range(0.2f, 0.45f)));
        }

        // The channel narrows into the distance and swings once on its way to the near bank.
        float ChannelX(float y) => 330f - 160f * MathF.Sin((y - 500f) / 460f * MathF.PI * 0.75f);
        // Half the width of the water: 1 at y 500 and 201 at y 960. The centre line starts at 330,
        // swings left to 170 near y 807 and is back at about 217 at the bottom edge.
        float ChannelHalf(float y) => 1f + (y - 500f) / 460f * 200f;
        // The larger of two distances is an intersection: between the banks, and below y 502, just
        // under the top of the ice.
        Shape channel = (x, y) => MathF.Max(MathF.Abs(x - ChannelX(y)) - ChannelHalf(y), 502f - y);
        // The grown copy goes first, so the dark water painted over it leaves a bright rim 3 wide.
        c.Fill(Grow(channel, 3f), Rgba.Hex("#eef4ff", 0.75f));
        c.Fill(channel, (x, y) => Rgba.Lerp(Rgba.Hex("#121c34"), Rgba.Hex("#03060e"), (y - 500f) / 460f));
        for (int i = 0; i < 18; i++)
        {
            // Glints gather under the lantern at x 290 and spread as they come nearer, up to 14
            // either side at y 770 and about 37 at y 900.
            float y = random.Range(770f, 900f), x = 290f + random.Range(-14f, 14f) * (1f + (y - 770f) / 80f), half = random.Range(4f, 14f);
            // Clipping to the channel keeps the lantern's reflection on open water and off the
            // ice.
            c.Fill(Intersect(Capsule(x - half, y, x + half, y, 1f), channel), Rgba.Hex("#ffc070", random.Range(0.2f, 0.5f)));
        }

        c.Fill(Polygon((60f, 760f), (300f, 760f), (270f, 800f), (96f, 800f)), Rgba.Hex("#140e0a"));
        c.Fill(Capsule(60f, 760f, 300f, 760f, 3f), Rgba.Hex("#2a1e14"));
        c.Fill(Polygon((120f, 760f), (230f, 760f), (220f, 720f), (130f, 720f)), Rgba.Hex("#1a120c"));
        c.Fill(RoundBox(175f, 720f, 47f, 3f, 2f), Rgba.Hex("#dfe6f2"));
        c.Fill(Capsule(290f, 730f, 290f, 760f, 2f), Rgba.Hex("#140e0a"));
        LanternDrawing.Draw(c, 290f, 742f, 0.9f);
        for (int i = 0; i < 34; i++)
        {
            // The first 17 reeds stand at the left and the other 17 at the right, which leaves the
            // boat's middle and the lantern clear.
            float x = i < 17 ? random.Range(0f, 150f) : random.Range(400f, Width);
            c.Fill(Flame(x, 960f, random.Range(120f, 260f), random.Range(2f, 4f), random.Range(-30f, 30f), random.Range(0f, 6f)), Rgba.Hex("#05070a"));
        }
        // Uses the same ranges and colour as Flakes but does not call it, so a change there does
        // not reach this picture.
        for (int i = 0; i < 70; i++)
            c.Fill(Circle(random.Range(0f, Width), random.Range(0f, Height), random.Range(0.8f, 2.2f)), Rgba.Hex("#dfe6f2", random.Range(0.3f, 0.8f)));
        return c;
    }

    /// <summary>Deep in the bamboo under snow: bowed stalks fading into mist, and a cold fox fire between them.</summary>
    private static Canvas BambooWood()
    {
        var c = new Canvas(Width, Height);
        var random = new SeededRandom(503);
        Sky(c, Rgba.Hex("#060a14"), Rgba.Hex("#16243a"), 480f, Rgba.Hex("#0c1620"), 960f);
        for (int layer = 0; layer < 3; layer++)
        {
            var stem = Rgba.Lerp(Rgba.Hex("#2e4a48"), Rgba.Hex("#0a1412"), layer / 2f);
            float width = 6f + layer * 5f;
            // Nearer layers have fewer and thicker stalks: 9, 7 and 5 of them, with radii 6, 11
            // and 16.
            for (int i = 0; i < 9 - layer * 2; i++)
            {
                float x = random.Range(0f, Width), lean = random.Range(-12f, 12f);
                // Both ends lie 20 outside the picture, which hides the rounded caps.
                c.Fill(Capsule(x, -20f, x + lean, 980f, width), stem);
                for (int node = 0; node < 9; node++)
                {
                    // Joints get uneven gaps of 50 to 170, and the ninth falls at 940 at the
                    // latest. nx moves each joint sideways with the stalk's lean.
                    float y = random.Range(0f, 60f) + node * 110f, nx = x + lean * y / 960f;
                    c.Fill(Capsule(nx - width - 1f, y, nx + width + 1f, y, 1.4f), Rgba.Lerp(stem, Rgba.Hex("#000000"), 0.4f));
                    // Picks three joints per stalk, shifted by layer: 0, 3, 6, then 1, 4, 7, then
                    // 2, 5, 8.
                    if (node % 3 == layer % 3)
                    {
                        float side = random.Next() < 0.5f ? -1f : 1f, length = 24f + layer * 10f;
                        c.Fill(Rotate(Ellipse(nx + side * length, y - 6f, length, 3f + layer), nx + side * length, y - 6f, side * 28f), stem);
                        // The snow turns about the leaf's centre, not its own, so it stays along
                        // the leaf's upper side at either tilt.
                        c.Fill(Rotate(Ellipse(nx + side * length, y - 9f, length * 0.8f, 1.6f + layer * 0.5f), nx + side * length, y - 6f, side * 28f), Rgba.Hex("#dfe6f2", 0.85f));
                    }
                }
            }
            // Mist follows the first two layers only, so the farthest stalks lie under two bands
            // and the nearest stay sharp.
            if (layer < 2) Mist(c, seed: 30 + layer, centreY: 560f + layer * 160f, halfHeight: 180f, alpha: 0.35f, Rgba.Hex("#b8d8d0"));
        }
        SnowCover(c, 800f);
        c.Glow(300f, 700f, 120f, Rgba.Hex("#5ff0d0", 0.35f), falloff: 1.8f);
        c.Fill(Flame(300f, 720f, 80f, 20f, 8f, 0.4f), Rgba.Hex("#6ff5dc", 0.85f), feather: 2f);
        c.Fill(Flame(300f, 724f, 48f, 10f, 5f, 0.4f), Rgba.Hex("#e0fff8"), feather: 2f);
        Flakes(c, random, 60);
        return c;
    }

    /// <summary>Snowy stone steps winding up the mountain past dead lamps capped with snow, a dark pavilion at the top.</summary>
    private static Canvas MountainRoad()
    {
        var c = new Canvas(Width, Height);
        var random = new SeededRandom(504);
        Sky(c, Rgba.Hex("#050818"), Rgba.Hex("#14204a"), 500f, Rgba.Hex("#24306a"), 700f);
        Stars(c, random, 40, 520f, brightness: 0.6f);
        c.Fill(Ridge(420f, 90f, 0.3f, roughness: 1.5f), Rgba.Hex("#1a2040"));
        c.Fill(Ridge(560f, 70f, 2.4f, roughness: 1.5f), Rgba.Hex("#10142a"));
        c.Fill(Ridge(700f, 50f, 4.1f), Rgba.Hex("#080a16"));

        // Middle of the path, from t 0 at the bottom to 1 at the top. The swing shrinks from 120
        // to 36 with distance; steps, lamps and pavilion take their x from here, so they move
        // together.
        float PathX(float t) => 270f + 120f * MathF.Sin(t * 5f + 0.5f) * (1f - t * 0.7f);
        for (int step = 0; step < 26; step++)
        {
            // Dividing by 25 makes the last of the 26 steps reach t 1. On the way y goes from 960
            // to 400, half from 90 to 18 and depth from 20 to 5.
            float t = step / 25f, y = 960f - t * 560f, half = 90f * (1f - t * 0.8f), depth = 20f * (1f - t * 0.75f);
            float x = PathX(t);
            c.Fill(RoundBox(x, y, half, depth / 2f, 2f), Rgba.Lerp(Rgba.Hex("#2e2e3a"), Rgba.Hex("#1a1c30"), t));
            c.Fill(Capsule(x - half, y - depth / 2f, x + half, y - depth / 2f, 1.2f + depth * 0.15f), Rgba.Lerp(Rgba.Hex("#b8c2d8"), Rgba.Hex("#4a5470"), t));
            // Lamps stand at steps 2, 7, 12, 17 and 22. Those at 2, 12 and 22 are on the left, the
            // other two on the right.
            if (step % 5 == 2)
            {
                float side = step % 10 == 2 ? -1f : 1f, lx = x + side * (half + 16f * (1f - t * 0.7f)), ly = y - 40f * (1f - t * 0.7f);
                float k = 1f - t * 0.6f;
                c.Fill(RoundBox(lx, ly + 10f * k, 2.5f * k, 10f * k, 0.5f), Rgba.Hex("#3a3c4a"));
                c.Fill(RoundBox(lx, ly, 6f * k, 7f * k, 1f), Rgba.Hex("#2a2c38"));
                c.Fill(Ellipse(lx, ly - 7f * k, 8f * k, 3f * k), Rgba.Hex("#dfe6f2"));
            }
        }

        float topX = PathX(1f), topY = 390f;
        c.Fill(Polygon((topX - 56f, topY - 40f), (topX, topY - 76f), (topX + 56f, topY - 40f), (topX, topY - 48f)), Rgba.Hex("#05060c"));
        foreach (float post in new[] { -34f, 34f })
            c.Fill(Capsule(topX + post, topY - 44f, topX + post, topY, 3f), Rgba.Hex("#05060c"));
        // Same outline as the dark roof, but its inner point is 10 higher, so a dark underside
        // shows below the snow.
        c.Fill(Polygon((topX - 56f, topY - 40f), (topX, topY - 76f), (topX + 56f, topY - 40f), (topX, topY - 58f)), Rgba.Hex("#b8c2d8"));
        Flakes(c, random, 40);
        return c;
    }

    /// <summary>Home at first light: the sky warming behind the roofs, the last stars going out, the lantern by the door burnt out.</summary>
    private static Canvas Dawn()
    {
        var c = new Canvas(Width, Height);
        var random = new SeededRandom(505);
        Sky(c, Rgba.Hex("#2a3a6a"), Rgba.Hex("#b08aa0"), 480f, Rgba.Hex("#ffd0a0"), 640f);
        Stars(c, random, 30, 260f, brightness: 0.6f);
        // The glow must precede the hills and houses, which then cover its lower part and make the
        // light seem to come from behind them.
        c.Glow(270f, 640f, 300f, Rgba.Hex("#fff0c8", 0.5f), falloff: 1.6f);
        c.Fill(Ridge(600f, 30f, 1.9f), Rgba.Hex("#6a5a7a"));
        Mist(c, seed: 40, centreY: 600f, halfHeight: 70f, alpha: 0.5f, Rgba.Hex("#fff0e0"));
        House(c, 150f, 820f, 240f, 200f, Rgba.Hex("#2a2030"), Rgba.Hex("#1a1220"), lit: true);
        House(c, 430f, 800f, 180f, 150f, Rgba.Hex("#3a2e3e"), Rgba.Hex("#261c2a"), lit: false);
        c.Fill((x, y) => 820f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#c8c0d0"), Rgba.Hex("#8a8098"), (y - 820f) / 140f));
        c.Fill(Capsule(292f, 700f, 292f, 820f, 3f), Rgba.Hex("#1a1418"));
        c.Fill(Capsule(292f, 700f, 272f, 700f, 2f), Rgba.Hex("#1a1418"));
        c.Fill(Capsule(272f, 700f, 272f, 712f, 0.8f), Rgba.Hex("#1a1418"));
        // The body reaches from 712 to 740, so its top meets the end of the cord, where the snow
        // cap sits.
        c.Fill(Ellipse(272f, 726f, 12f, 14f), Rgba.Hex("#5a2420"));
        c.Fill(Ellipse(272f, 712f, 8f, 3f), Rgba.Hex("#dfe6f2"));
        for (int i = 0; i < 3; i++)
        {
            // Each bird is 40 further right and 18 lower than the one before; its two strokes meet
            // 4 below the wing tips.
            float x = 340f + i * 40f, y = 300f + i * 18f;
            c.Fill(Capsule(x - 8f, y, x, y + 4f, 1.4f), Rgba.Hex("#3a3040"));
            c.Fill(Capsule(x, y + 4f, x + 8f, y, 1.4f), Rgba.Hex("#3a3040"));
        }
        return c;
    }
}

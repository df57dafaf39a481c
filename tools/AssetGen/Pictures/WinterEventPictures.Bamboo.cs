using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

public static partial class WinterEventPictures
{
    private static readonly Rgba BambooStem = Rgba.Hex("#1a2e26");

    /// <summary>
    /// Bamboo bowed under snow against a faint light deep in the wood, and its shadows on the
    /// snow reaching toward the viewer, each ending in a spread of leaves like a hand.
    /// </summary>
    private static Canvas BambooShadows()
    {
        var p = new EventBackdrop(seed: 401);
        p.Sky(Sky, SkyLow, horizon: 110f, stars: 10);
        SnowGround(p, 118f);
        const float lightX = 128f, baseY = 124f;
        p.Glow(lightX, 108f, 60f, Warm.WithAlpha(0.35f), falloff: 1.8f);
        // The shadows are cast as from a lamp held high, so they fan toward the viewer, not sideways.
        const float lightY = 30f;

        foreach (float baseX in new[] { 52f, 82f, 110f, 146f, 174f, 204f })
        {
            float heading = MathF.Atan2(baseY - lightY, baseX - lightX), reach = 70f + p.Random.Range(-8f, 10f);
            // A fainter copy a little to one side: the shadow caught mid-sway.
            HandShadow(p, baseX, baseY, heading + 0.07f, reach, Rgba.Hex("#26305a", 0.25f));
            HandShadow(p, baseX, baseY, heading, reach, Rgba.Hex("#26305a", 0.55f));
        }

        foreach (var (baseX, lean) in new[] { (52f, -30f), (82f, -18f), (110f, 10f), (146f, -14f), (174f, 22f), (204f, 34f) })
            BowedBamboo(p, baseX, baseY, lean);
        Snowfall(p, 18);
        return p.Framed();
    }

    /// <summary>A stalk's shadow running out along <paramref name="heading"/> and opening at its end into a hand.</summary>
    private static void HandShadow(EventBackdrop p, float baseX, float baseY, float heading, float reach, Rgba shadow)
    {
        float ux = MathF.Cos(heading), uy = MathF.Sin(heading);
        float endX = baseX + ux * reach, endY = baseY + uy * reach;
        p.Fill(Polygon((baseX - 2.5f, baseY), (baseX + 2.5f, baseY), (endX + 4f * uy, endY - 4f * ux), (endX - 4f * uy, endY + 4f * ux)), shadow, feather: 2f);
        p.Fill(Circle(endX, endY, 9f), shadow, feather: 3f);
        for (int finger = -2; finger <= 2; finger++)
        {
            float angle = heading + finger * 0.34f + p.Random.Range(-0.08f, 0.08f), fingerLength = 26f - MathF.Abs(finger) * 4f;
            p.Fill(Capsule(endX, endY, endX + MathF.Cos(angle) * fingerLength, endY + MathF.Sin(angle) * fingerLength, 3f), shadow, feather: 3f);
        }
    }

    /// <summary>One stalk rising from (baseX, baseY) and bowing <paramref name="lean"/> pixels sideways, snow on its leaves.</summary>
    private static void BowedBamboo(EventBackdrop p, float baseX, float baseY, float lean)
    {
        float midX = baseX + lean * 0.25f, midY = baseY - 56f, tipX = baseX + lean, tipY = baseY - 100f;
        p.Fill(Capsule(baseX, baseY, midX, midY, 3.4f), BambooStem);
        p.Fill(Capsule(midX, midY, tipX, tipY, 2.6f), BambooStem);
        for (int node = 1; node <= 3; node++)
        {
            float t = node / 4f, x = baseX + (midX - baseX) * t, y = baseY + (midY - baseY) * t;
            p.Fill(Capsule(x - 4f, y, x + 4f, y, 1f), Rgba.Hex("#0c1812"));
            p.Fill(Ellipse(x, y - 2f, 4f, 1.2f), Snow.WithAlpha(0.7f));
        }
        float side = lean < 0f ? -1f : 1f;
        for (int leaf = 0; leaf < 5; leaf++)
        {
            float x = tipX - side * leaf * 4f, y = tipY + leaf * 9f, tilt = side * (26f + leaf * 9f);
            float cx = x + side * 12f, cy = y + 4f;
            p.Fill(Rotate(Ellipse(cx, cy, 15f, 3.6f), cx, cy, tilt), Rgba.Hex("#24423a"));
            p.Fill(Rotate(Ellipse(cx, cy - 2.4f, 10f, 1.6f), cx, cy, tilt), Snow.WithAlpha(0.9f));
        }
    }

    /// <summary>Someone among snowy bamboo playing a flute, pale as the snow's light, the tune drifting off in ribbons.</summary>
    private static Canvas FluteInTheBamboo()
    {
        var p = new EventBackdrop(seed: 406);
        p.Sky(Sky, SkyLow, horizon: 196f, stars: 12);
        foreach (var (x, width) in new[] { (30f, 5f), (58f, 3.5f), (190f, 4f), (222f, 6f), (168f, 2.6f) })
        {
            p.Fill(Capsule(x, 0f, x + 2f, 256f, width), BambooStem);
            for (int node = 0; node < 5; node++)
            {
                float y = 36f + node * 44f + width * 3f;
                p.Fill(Capsule(x - width - 1f, y, x + width + 3f, y, 1f), Rgba.Hex("#0c1812"));
                p.Fill(Ellipse(x + 1f, y - 2f, width + 1f, 1.2f), Snow.WithAlpha(0.7f));
            }
        }
        SnowGround(p, 204f);

        // A hooded figure in a long cloak, both sleeves raised to the flute.
        Shape player = Polygon((62f, 218f), (114f, 218f), (106f, 142f), (96f, 132f), (80f, 132f), (72f, 142f));
        player = SmoothUnion(player, Capsule(88f, 130f, 88f, 124f, 4f), 2f);
        player = SmoothUnion(player, Circle(88f, 116f, 10f), 2f);
        player = SmoothUnion(player, Circle(79f, 110f, 5f), 2f);
        player = SmoothUnion(player, Capsule(96f, 140f, 118f, 116f, 5f), 4f);
        player = SmoothUnion(player, Capsule(82f, 142f, 102f, 120f, 5f), 4f);
        p.Glow(90f, 150f, 80f, Rgba.Hex("#dfe8ff", 0.22f), falloff: 1.6f);
        p.Fill(Grow(player, 1.6f), Rgba.Hex("#c8d4f0", 0.6f), feather: 2f);
        p.Fill(player, Rgba.Hex("#12141c"));

        // The flute crosses the face and runs out to the right, a red tassel at its end.
        p.Fill(Capsule(82f, 118f, 166f, 106f, 2.2f), (x, y) => Rgba.Lerp(Rgba.Hex("#e8c888"), Rgba.Hex("#a07a40"), (y - 104f) / 14f));
        for (int hole = 0; hole < 6; hole++)
        {
            float t = 0.5f + hole * 0.07f;
            p.Fill(Circle(82f + 84f * t, 118f - 12f * t - 0.6f, 0.9f), Rgba.Hex("#3a2a14"));
        }
        p.Fill(Capsule(166f, 106f, 168f, 128f, 1.2f), Rgba.Hex("#c02a20"));
        p.Fill(Circle(168f, 130f, 2.2f), Rgba.Hex("#e0a848"));

        // The tune leaves the flute's end in three ribbons that fade as they go.
        for (int ribbon = 0; ribbon < 3; ribbon++)
        {
            float phase = ribbon * 2.1f, rise = 0.6f + ribbon * 0.7f;
            float lastX = 170f, lastY = 104f;
            for (int step = 1; step <= 30; step++)
            {
                float t = step / 30f, x = 170f + step * 2.4f, y = 104f - step * rise + 12f * MathF.Sin(t * MathF.Tau * 1.4f + phase) * t;
                p.Fill(Capsule(lastX, lastY, x, y, 1.4f - t * 0.6f), Rgba.Hex("#f4e6c0", 0.75f * (1f - t * 0.8f)));
                lastX = x;
                lastY = y;
            }
        }
        Snowfall(p, 20);
        return p.Framed();
    }
}

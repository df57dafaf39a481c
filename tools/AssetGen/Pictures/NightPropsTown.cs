using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// The props of the town's nights, seen from a little above like the walker: a red lantern on its
/// post and a courtyard wall for the lane, an old well and snow-capped crates for the market.
/// </summary>
public static class NightPropsTown
{
    private const string Folder = "Sprites/Night/Props/";

    public static void Write(AssetOutput output)
    {
        output.Picture(Folder + "lane_lantern", LaneLantern());
        output.Picture(Folder + "lane_wall", LaneWall());
        output.Picture(Folder + "market_well", MarketWell());
        output.Picture(Folder + "market_crates", MarketCrates());
    }

    /// <summary>A dark post with an arm, a round red paper lantern hanging from it and a gold tassel; snow on the post and the arm.</summary>
    private static Canvas LaneLantern()
    {
        var c = new Canvas(96, 160);
        PropParts.Shadow(c, 44f, 150f, 26f, 7f);
        var wood = Rgba.Hex("#3a2a1e");
        c.Fill(RoundBox(30f, 96f, 4.5f, 56f, 2f), (x, y) => Rgba.Lerp(Rgba.Hex("#5a4230"), wood, (x - 26f) / 9f));
        c.Fill(Capsule(30f, 44f, 70f, 44f, 2.6f), wood);
        c.Fill(Capsule(30f, 58f, 44f, 45f, 1.6f), wood);
        PropParts.SnowCap(c, Ellipse(30f, 40f, 7f, 3.5f));
        PropParts.SnowCap(c, RoundBox(54f, 41.5f, 14f, 1.8f, 1.6f));
        c.Fill(Capsule(66f, 46f, 66f, 54f, 0.8f), Rgba.Hex("#1e1610"));

        var body = Ellipse(66f, 76f, 17f, 20f);
        c.Fill(body, (x, y) =>
        {
            float d = MathF.Sqrt((x - 62f) * (x - 62f) + (y - 72f) * (y - 72f)) / 22f;
            return Rgba.Lerp(Rgba.Hex("#ff8a4a"), Rgba.Hex("#8e1c16"), d);
        });
        foreach (float rib in new[] { 7f, 13f })
            c.Fill(Intersect(Ring(66f, 76f, rib, 0.7f), body), Rgba.Hex("#6a1410", 0.5f));
        c.Fill(RoundBox(66f, 56.5f, 9f, 2.5f, 1f), Rgba.Hex("#d8a845"));
        c.Fill(RoundBox(66f, 95.5f, 9f, 2.5f, 1f), Rgba.Hex("#d8a845"));
        c.Fill(Capsule(66f, 98f, 66f, 116f, 1.6f), Rgba.Hex("#e0b04a"));
        c.Fill(Ellipse(66f, 118f, 3f, 4f), Rgba.Hex("#c8902e"));
        PropParts.SnowCap(c, Ellipse(66f, 54f, 8f, 2.5f));
        return c;
    }

    /// <summary>A low courtyard wall: a snow-laden tiled coping over whitewash, a grey brick foot, and a red 福 diamond pasted on.</summary>
    private static Canvas LaneWall()
    {
        var c = new Canvas(256, 128);
        PropParts.Shadow(c, 128f, 114f, 124f, 10f);
        c.Fill(RoundBox(128f, 84f, 118f, 28f, 2f), (x, y) => Rgba.Lerp(Rgba.Hex("#8e8a84"), Rgba.Hex("#6e6a66"), (y - 56f) / 56f));
        c.Fill(RoundBox(128f, 104f, 118f, 8f, 1f), Rgba.Hex("#4c4a4c"));
        for (int i = 0; i < 16; i++)
            c.Fill(Capsule(12f + i * 15.5f, 97f, 12f + i * 15.5f, 111f, 0.6f), Rgba.Hex("#2e2c30", 0.7f));
        c.Fill(Capsule(10f, 104f, 246f, 104f, 0.6f), Rgba.Hex("#2e2c30", 0.7f));

        c.Fill(RoundBox(128f, 50f, 124f, 10f, 3f), Rgba.Hex("#2c2e36"));
        for (int i = 0; i < 25; i++)
            c.Fill(Capsule(8f + i * 10f, 44f, 8f + i * 10f, 59f, 3f), Rgba.Hex(i % 2 == 0 ? "#3a3c46" : "#30323b"));
        var snow = Union(RoundBox(128f, 40f, 122f, 6f, 5f), Ellipse(60f, 42f, 40f, 8f));
        snow = Union(snow, Ellipse(180f, 41f, 50f, 7.5f));
        PropParts.SnowCap(c, snow);

        var diamond = Rotate(RoundBox(128f, 82f, 14f, 14f, 1.5f), 128f, 82f, 45f);
        c.Fill(Grow(diamond, 1.5f), Rgba.Hex("#d8a845"));
        c.Fill(diamond, Rgba.Hex("#b8302a"));
        // The character is only hinted at: a few gold strokes read as writing from a step away.
        c.Fill(Capsule(121f, 76f, 135f, 76f, 1.3f), Rgba.Hex("#e8c060"));
        c.Fill(Capsule(128f, 72f, 128f, 92f, 1.3f), Rgba.Hex("#e8c060"));
        c.Fill(Capsule(121f, 86f, 135f, 86f, 1.3f), Rgba.Hex("#e8c060"));
        return c;
    }

    /// <summary>An old round well of grey stones, black water skinned with ice, and its little snow-covered roof on two posts.</summary>
    private static Canvas MarketWell()
    {
        var c = new Canvas(192, 192);
        PropParts.Shadow(c, 96f, 160f, 74f, 18f);
        var rim = Ellipse(96f, 132f, 62f, 38f);
        c.Fill(rim, (x, y) => Rgba.Lerp(Rgba.Hex("#7a7570"), Rgba.Hex("#4e4a46"), (y - 94f) / 76f));
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.Tau;
            c.Fill(Capsule(96f + MathF.Cos(a) * 46f, 132f + MathF.Sin(a) * 27f, 96f + MathF.Cos(a) * 62f, 132f + MathF.Sin(a) * 38f, 0.8f),
                Rgba.Hex("#34302c", 0.7f));
        }
        var water = Ellipse(96f, 128f, 44f, 24f);
        c.Fill(water, (x, y) => Rgba.Lerp(Rgba.Hex("#0c1218"), Rgba.Hex("#2c3c4a"), (x - 52f) / 88f));
        c.Fill(Intersect(Capsule(66f, 122f, 112f, 134f, 1f), water), Rgba.Hex("#9ab4c8", 0.6f));
        c.Fill(Intersect(Capsule(90f, 116f, 124f, 128f, 0.8f), water), Rgba.Hex("#9ab4c8", 0.5f));
        PropParts.SnowCap(c, Subtract(Intersect(Grow(rim, 1f), (x, y) => y - 128f), Grow(water, 4f)));

        var wood = Rgba.Hex("#4a3424");
        c.Fill(RoundBox(36f, 100f, 4.5f, 40f, 2f), wood);
        c.Fill(RoundBox(156f, 100f, 4.5f, 40f, 2f), wood);
        c.Fill(Capsule(36f, 70f, 156f, 70f, 3f), Rgba.Hex("#5e4430"));
        c.Fill(Capsule(96f, 72f, 96f, 110f, 0.8f), Rgba.Hex("#8a7a5a"));
        c.Fill(RoundBox(96f, 114f, 8f, 7f, 2f), Rgba.Hex("#6a4a30"));
        c.Fill(Capsule(88f, 110f, 104f, 110f, 1f), Rgba.Hex("#2a2018"));

        var roof = Polygon((20f, 64f), (96f, 26f), (172f, 64f), (164f, 70f), (96f, 36f), (28f, 70f));
        c.Fill(roof, Rgba.Hex("#2e2a2a"));
        PropParts.SnowCap(c, Polygon((24f, 60f), (96f, 22f), (168f, 60f), (150f, 58f), (96f, 32f), (42f, 58f)));
        return c;
    }

    /// <summary>Two stacked crates and a basket of the shut stalls, each capped with snow, a red notice pasted on the front.</summary>
    private static Canvas MarketCrates()
    {
        var c = new Canvas(128, 128);
        PropParts.Shadow(c, 64f, 114f, 58f, 10f);
        void Crate(float cx, float cy, float half)
        {
            c.Fill(RoundBox(cx, cy, half, half * 0.8f, 2f), (x, y) => Rgba.Lerp(Rgba.Hex("#7a5634"), Rgba.Hex("#4e3622"), (y - cy + half) / (2f * half)));
            for (int i = -1; i <= 1; i++)
                c.Fill(Capsule(cx - half + 2f, cy + i * half * 0.5f, cx + half - 2f, cy + i * half * 0.5f, 0.7f), Rgba.Hex("#2e2016", 0.8f));
            c.Fill(Subtract(RoundBox(cx, cy, half, half * 0.8f, 2f), RoundBox(cx, cy, half - 2.5f, half * 0.8f - 2.5f, 1f)), Rgba.Hex("#3a2818"));
            PropParts.SnowCap(c, RoundBox(cx, cy - half * 0.8f + 1f, half + 1f, 3.5f, 3f));
        }
        Crate(48f, 88f, 26f);
        Crate(52f, 48f, 20f);
        c.Fill(Ellipse(100f, 92f, 19f, 17f), (x, y) => Rgba.Lerp(Rgba.Hex("#9a7c4a"), Rgba.Hex("#5e4a2a"), (y - 75f) / 34f));
        for (int i = 0; i < 4; i++)
            c.Fill(Intersect(Capsule(82f, 80f + i * 7f, 118f, 80f + i * 7f, 0.7f), Ellipse(100f, 92f, 19f, 17f)), Rgba.Hex("#4a3a20", 0.7f));
        PropParts.SnowCap(c, Ellipse(100f, 77f, 17f, 5f));
        c.Fill(Rotate(RoundBox(44f, 90f, 8f, 10f, 1f), 44f, 90f, -6f), Rgba.Hex("#b8302a"));
        c.Fill(Rotate(Capsule(40f, 86f, 48f, 86f, 0.8f), 44f, 90f, -6f), Rgba.Hex("#e8c060", 0.8f));
        c.Fill(Rotate(Capsule(40f, 92f, 48f, 92f, 0.8f), 44f, 90f, -6f), Rgba.Hex("#e8c060", 0.8f));
        return c;
    }
}

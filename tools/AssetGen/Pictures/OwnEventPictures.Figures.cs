/*
 * Paints winter-night scenes built around a person or an animal, one method to a picture. Each
 * method makes its own EventBackdrop with a fixed seed, lays the sky, fills shapes from back to
 * front and returns p.Framed() as its last step. Later fills cover earlier ones, so the order of
 * the calls decides what stands in front of what. The methods don't call one another, so one scene
 * can be changed alone, but the named palette colours are shared between them.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.WinterEventPictures;

namespace AssetGen.Pictures;

public static partial class OwnEventPictures
{
    /// <summary>A pedlar resting by the road, his carrying pole across two baskets of unlit lanterns.</summary>
    private static Canvas Pedlar()
    {
        var p = new EventBackdrop(seed: 507);
        p.Sky(Sky, SkyLow, horizon: 180f, stars: 22);
        SnowGround(p, 186f);
        var coat = Rgba.Hex("#3a3040");
        p.Fill(Polygon((110f, 214f), (114f, 150f), (142f, 150f), (146f, 214f)), coat);
        p.Fill(Circle(128f, 136f, 14f), Rgba.Hex("#e0b890"));
        p.Fill(Polygon((104f, 132f), (128f, 110f), (152f, 132f)), Rgba.Hex("#b89a60"));
        p.Fill(Capsule(40f, 156f, 216f, 156f, 2.2f), Rgba.Hex("#8a6440"));
        foreach (float x in new[] { 52f, 204f })
        {
            p.Fill(Capsule(x - 16f, 156f, x - 18f, 186f, 0.7f), Ink);
            p.Fill(Capsule(x + 16f, 156f, x + 18f, 186f, 0.7f), Ink);
            // The basket spans y 184 to 216 and is filled after its cords, hiding their last 2
            // pixels. The lanterns follow and reach from 174 to 190, so they overlap its upper
            // edge and seem heaped on top.
            p.Fill(RoundBox(x, 200f, 24f, 16f, 6f), Rgba.Hex("#8a6a3a"));
            for (int l = -1; l <= 1; l++)
            {
                p.Fill(Ellipse(x + l * 13f, 182f, 7f, 8f), Rgba.Hex("#6a2420"));
                p.Fill(Ellipse(x + l * 13f, 175f, 4f, 1.5f), Snow);
            }
        }
        Snowfall(p, 18);
        return p.Framed();
    }

    /// <summary>At the far end of the mountain road, someone small in the distance holding up a lantern, waiting.</summary>
    private static Canvas WaitingAtTheEnd()
    {
        var p = new EventBackdrop(seed: 610);
        p.Sky(Sky, SkyLow, horizon: 130f, stars: 24);
        SnowGround(p, 136f);
        p.Fill(Polygon((70f, 256f), (186f, 256f), (134f, 140f), (122f, 140f)), Rgba.Hex("#8a96b4"));
        for (int step = 0; step < 6; step++)
        {
            // Dividing by 5 makes t run from exactly 0 to 1 over the six prints. The sideways
            // offset shrinks from 6 to 1.8 and the width radius from 4 to 1.6, so the trail
            // narrows with the road.
            float t = step / 5f, x = 128f + (step % 2 == 0 ? -6f : 6f) * (1f - t * 0.7f), y = 240f - 90f * t;
            p.Fill(Ellipse(x, y, 4f * (1f - t * 0.6f), 2f * (1f - t * 0.6f)), Print);
        }
        // The glow must come before the figure: painted afterwards it would tint the near-black
        // silhouette, which reads only by its contrast with the light.
        p.Glow(136f, 118f, 40f, Warm.WithAlpha(0.6f));
        p.Fill(Polygon((122f, 142f), (124f, 112f), (134f, 112f), (136f, 142f)), Rgba.Hex("#141018"));
        p.Fill(Circle(129f, 106f, 6f), Rgba.Hex("#141018"));
        p.Fill(Capsule(133f, 118f, 142f, 110f, 1.6f), Rgba.Hex("#141018"));
        p.Fill(Ellipse(142f, 118f, 4f, 5f), Rgba.Hex("#ffc870"));
        Snowfall(p, 16);
        return p.Framed();
    }

    /// <summary>A black cat on the snowy eaves, its cry in the air and the snow it shook loose sliding off the roof.</summary>
    private static Canvas CatOnTheEaves()
    {
        var p = new EventBackdrop(seed: 304);
        p.Sky(Sky, SkyLow, horizon: 256f, stars: 26);
        p.Fill(Polygon((10f, 170f), (140f, 120f), (246f, 150f), (246f, 256f), (10f, 256f)), Rgba.Hex("#1c1418"));
        p.Fill(Polygon((10f, 166f), (140f, 116f), (246f, 146f), (246f, 156f), (140f, 128f), (10f, 178f)), Snow);
        p.Fill(RoundBox(128f, 220f, 118f, 40f, 0f), Rgba.Hex("#2a1e1c"));
        // Body, head, ears and tail are joined into one shape and filled once. SmoothUnion rounds
        // the neck, while the plain unions keep ears and tail crisp. The body's lowest point, y
        // 120, just dips into the snow line, about 119 there.
        Shape cat = SmoothUnion(Ellipse(150f, 108f, 20f, 12f), Circle(170f, 96f, 10f), 5f);
        cat = Union(cat, Union(Polygon((164f, 90f), (166f, 78f), (172f, 88f)), Polygon((172f, 88f), (178f, 78f), (180f, 92f))));
        cat = Union(cat, Capsule(132f, 110f, 118f, 92f, 2.4f));
        p.Fill(cat, Rgba.Hex("#08080c"));
        p.Fill(Circle(174f, 95f, 1.6f), Rgba.Hex("#f0d060"));
        for (int i = 0; i < 6; i++)
        {
            float x = 60f + i * 12f, y = 170f + i * 8f;
            p.Fill(Circle(x, y, 2.4f + i * 0.4f), Snow.WithAlpha(0.8f));
        }
        p.Fill(Subtract(Ring(190f, 90f, 16f, 1f), (x, y) => 190f - x), Rgba.Hex("#ffffff", 0.4f));
        p.Fill(Subtract(Ring(190f, 90f, 24f, 1f), (x, y) => 190f - x), Rgba.Hex("#ffffff", 0.25f));
        return p.Framed();
    }

    /// <summary>A little shop at the end of the lane, new couplets beside its door, a lamp lit and its keeper asleep on the counter.</summary>
    private static Canvas LaneShop()
    {
        var p = new EventBackdrop(seed: 901);
        p.Sky(Sky, SkyLow, horizon: 80f, stars: 12);
        p.Fill(RoundBox(128f, 156f, 100f, 90f, 0f), Rgba.Hex("#2a1e1c"));
        p.Fill(Polygon((14f, 70f), (128f, 40f), (242f, 70f)), Rgba.Hex("#120c0e"));
        p.Fill(Polygon((18f, 68f), (128f, 42f), (238f, 68f), (128f, 52f)), Snow);
        p.Glow(128f, 150f, 60f, Warm.WithAlpha(0.5f));
        p.Fill(RoundBox(128f, 160f, 44f, 60f, 1f), Rgba.Hex("#f4d090"));
        foreach (float x in new[] { 70f, 186f })
        {
            p.Fill(RoundBox(x, 156f, 9f, 52f, 1f), PaperRed);
            for (int mark = 0; mark < 5; mark++) p.Fill(Capsule(x - 3f, 116f + mark * 18f, x + 3f, 120f + mark * 18f, 1.3f), Rgba.Hex("#f0c040"));
        }
        p.Fill(RoundBox(128f, 196f, 44f, 8f, 1f), Rgba.Hex("#5a3a24"));
        p.Fill(Ellipse(128f, 180f, 14f, 9f), Rgba.Hex("#3a3040"));
        p.Fill(Circle(118f, 176f, 8f), Rgba.Hex("#e0b890"));
        p.Fill(Capsule(126f, 166f, 134f, 160f, 0.8f), Rgba.Hex("#ffffff", 0.5f));
        p.Fill(RoundBox(150f, 120f, 5f, 7f, 1f), Rgba.Hex("#fff0c0"));
        // Laid last here, not straight after the sky, so that the snow covers the foot of the shop
        // wall, which reaches down to y 246.
        SnowGround(p, 240f);
        return p.Framed();
    }
}

using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>Small things of the night: the lantern and the "drag here" hand.</summary>
public static class PropPictures
{
    public static void Write(AssetOutput output)
    {
        output.Picture("Sprites/Night/lamp", Lamp());
        output.Picture("Sprites/Night/hint", Hint());
    }

    /// <summary>A little lantern seen from the side, its glass lit from within and a warm halo around it.</summary>
    private static Canvas Lamp()
    {
        var c = new Canvas(48, 48);
        LanternDrawing.Draw(c, 24f, 24f, 1f);
        return c;
    }

    /// <summary>A white hand with its index finger touching down, and the ripple of the touch behind it.</summary>
    private static Canvas Hint()
    {
        var c = new Canvas(128, 128);
        const float tipX = 56f, tipY = 20f;
        c.Fill(Ring(tipX, tipY, 15f, 2.2f), Rgba.White.WithAlpha(0.7f), feather: 1.5f);
        c.Fill(Ring(tipX, tipY, 25f, 1.6f), Rgba.White.WithAlpha(0.35f), feather: 1.5f);

        Shape hand = Capsule(tipX, tipY + 4f, tipX, 70f, 9f);
        hand = SmoothUnion(hand, RoundBox(70f, 88f, 24f, 20f, 13f), 6f);
        hand = SmoothUnion(hand, Capsule(76f, 70f, 77f, 76f, 8.5f), 3f);
        hand = SmoothUnion(hand, Capsule(91f, 74f, 91f, 80f, 8f), 3f);
        hand = SmoothUnion(hand, Capsule(44f, 92f, 36f, 76f, 7.5f), 5f);
        hand = SmoothUnion(hand, RoundBox(72f, 114f, 17f, 14f, 4f), 6f);

        c.Fill(Grow(hand, 3f), Rgba.Hex("#1c1c24", 0.45f), feather: 2.5f);
        c.Fill(hand, (x, y) => Rgba.Lerp(Rgba.White, Rgba.Hex("#dcdde6"), (x - 40f) / 70f));
        var crease = Rgba.Hex("#b8bac8", 0.9f);
        c.Fill(Capsule(tipX - 4f, 44f, tipX + 4f, 44f, 0.8f), crease);
        c.Fill(Capsule(tipX - 4f, 58f, tipX + 4f, 58f, 0.8f), crease);
        c.Fill(Capsule(84f, 66f, 84f, 80f, 0.8f), crease);
        c.Fill(Capsule(68f, 66f, 68f, 76f, 0.8f), crease);
        c.Fill(Ellipse(tipX, tipY + 3f, 4.5f, 3.2f), Rgba.Hex("#eceef6"));
        return c;
    }
}

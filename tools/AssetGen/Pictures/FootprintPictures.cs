using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>Bare footprints pointing up; the right one is the left one mirrored.</summary>
public static class FootprintPictures
{
    public static void Write(AssetOutput output)
    {
        var left = LeftFoot();
        output.Picture("Sprites/Night/foot_left", left);
        output.Picture("Sprites/Night/foot_right", left.MirroredX());
    }

    /// <summary>
    /// Pale, half-clear prints read on the dark ground once a light falls on them;
    /// the big toe sits on the inner (right) side of a left foot.
    /// </summary>
    private static Canvas LeftFoot()
    {
        var c = new Canvas(24, 40);
        var print = Rgba.Hex("#e2d8c6", 0.55f);
        Shape sole = SmoothUnion(Ellipse(13f, 18.5f, 6.5f, 7f), Ellipse(11.2f, 32.5f, 5.2f, 5.8f), 3f);
        sole = SmoothUnion(sole, Capsule(9.6f, 21f, 9.8f, 30f, 3.8f), 3f);
        c.Fill(sole, print, feather: 1.4f);

        var toes = new (float X, float Y, float R)[] { (16.5f, 6.5f, 2.8f), (11.4f, 3.6f, 1.8f), (7.9f, 4.6f, 1.55f), (5f, 6.7f, 1.35f), (2.9f, 9.6f, 1.2f) };
        foreach (var toe in toes) c.Fill(Circle(toe.X, toe.Y, toe.R), print, feather: 1.2f);
        return c;
    }
}

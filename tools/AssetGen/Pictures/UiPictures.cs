using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// UI pictures: the move pad's ring and knob, the plain white the panels are tinted from, and the
/// globe that marks the language choice for a player who reads none of its labels.
/// </summary>
public static class UiPictures
{
    public static void Write(AssetOutput output)
    {
        output.Picture("UI/Pad/pad_ring", PadRing());
        output.Picture("UI/Pad/pad_knob", PadKnob());
        output.Picture("UI/Image/white", White());
        output.Picture("UI/Image/globe", Globe());
    }

    /// <summary>A white outline globe: rim, equator, two parallels, the axis and one meridian's pair of arcs, tinted by the UI.</summary>
    private static Canvas Globe()
    {
        var c = new Canvas(128, 128);
        const float centre = 64f, radius = 54f, line = 3.5f;
        var ink = Rgba.White;
        c.Fill(Ring(centre, centre, radius, line), ink, feather: 1.5f);
        var meridian = Subtract(Ellipse(centre, centre, radius * 0.45f + line, radius), Ellipse(centre, centre, radius * 0.45f - line, radius - line * 2f));
        c.Fill(Intersect(meridian, Circle(centre, centre, radius)), ink, feather: 1.5f);
        c.Fill(Capsule(centre - radius, centre, centre + radius, centre, line), ink, feather: 1.5f);
        c.Fill(Capsule(centre, centre - radius, centre, centre + radius, line), ink, feather: 1.5f);
        foreach (float dy in new[] { -0.5f, 0.5f })
        {
            float y = centre + dy * radius;
            float half = MathF.Sqrt(1f - dy * dy) * radius - line;
            c.Fill(Capsule(centre - half, y, centre + half, y, line * 0.85f), ink, feather: 1.5f);
        }
        return c;
    }

    /// <summary>A translucent ring with a faint inside and four small marks that show the pad's directions.</summary>
    private static Canvas PadRing()
    {
        var c = new Canvas(320, 320);
        const float centre = 160f;
        c.Fill(Circle(centre, centre, 150f), (x, y) =>
        {
            float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / 150f;
            return Rgba.White.WithAlpha(0.04f + 0.08f * d * d);
        });
        c.Fill(Ring(centre, centre, 150f, 6f), Rgba.White.WithAlpha(0.55f), feather: 1.5f);
        c.Fill(Ring(centre, centre, 150f, 11f), Rgba.White.WithAlpha(0.12f), feather: 6f);
        for (int quarter = 0; quarter < 4; quarter++)
        {
            Shape mark = Capsule(centre, 26f, centre, 38f, 3f);
            c.Fill(Rotate(mark, centre, centre, quarter * 90f), Rgba.White.WithAlpha(0.5f), feather: 1.5f);
        }
        return c;
    }

    /// <summary>A soft knob, brightest at its centre, with a gentle rim so it stands out from the ring.</summary>
    private static Canvas PadKnob()
    {
        var c = new Canvas(140, 140);
        const float centre = 70f;
        c.Fill(Circle(centre, centre, 64f), Rgba.Hex("#000000", 0.2f), feather: 8f);
        c.Fill(Circle(centre, centre, 58f), (x, y) =>
        {
            float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre + 10f) * (y - centre + 10f)) / 64f;
            return Rgba.Lerp(Rgba.White.WithAlpha(0.9f), Rgba.Hex("#e6e8f2", 0.62f), d);
        }, feather: 1.5f);
        c.Fill(Ring(centre, centre, 56f, 2f), Rgba.White.WithAlpha(0.8f), feather: 1.5f);
        return c;
    }

    private static Canvas White()
    {
        var c = new Canvas(8, 8);
        c.Cover((_, _) => Rgba.White);
        return c;
    }
}

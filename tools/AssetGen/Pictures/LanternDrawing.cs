using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// The game's hand lantern, drawn at any size: the lamp sprite is one, the event pictures
/// hang bigger ones. Measures are in the lamp sprite's pixels around its centre, times the scale.
/// </summary>
public static class LanternDrawing
{
    public static void Draw(Canvas c, float cx, float cy, float scale)
    {
        float X(float v) => cx + v * scale;
        float Y(float v) => cy + v * scale;
        float S(float v) => v * scale;
        var bronze = Rgba.Hex("#4a3220");
        var bronzeLight = Rgba.Hex("#8a6440");
        c.Glow(X(0f), Y(3f), S(24f), Rgba.Hex("#ffc35a", 0.55f), falloff: 1.8f);

        c.Fill(Intersect(Ring(X(0f), Y(-14.5f), S(4.5f), S(1.1f)), (x, y) => y - Y(-14f)), bronze);
        c.Fill(RoundBox(X(0f), Y(-9f), S(8.5f), S(2.6f), S(1.8f)), (x, y) => Rgba.Lerp(bronzeLight, bronze, (y - Y(-11.5f)) / S(5f)));
        c.Fill(Circle(X(0f), Y(-12.4f), S(1.6f)), bronze);

        var glass = RoundBox(X(0f), Y(2f), S(7.5f), S(8.5f), S(2.5f));
        c.Fill(glass, (x, y) =>
        {
            float d = MathF.Sqrt((x - X(0f)) * (x - X(0f)) + (y - Y(3f)) * (y - Y(3f))) / S(10f);
            return Rgba.Lerp(Rgba.Hex("#fff6c8"), Rgba.Hex("#e98a2e"), d);
        });
        c.Fill(Ellipse(X(0f), Y(3.5f), S(2.2f), S(3.8f)), Rgba.Hex("#ffffff", 0.9f), feather: S(1.5f));
        c.Fill(Subtract(glass, Grow(glass, -S(1.3f))), bronze);
        foreach (float bar in new[] { -5f, 5f })
            c.Fill(Capsule(X(bar), Y(-6f), X(bar), Y(10f), S(0.6f)), bronze.WithAlpha(0.8f));

        c.Fill(RoundBox(X(0f), Y(12.5f), S(9.5f), S(2.2f), S(1.5f)), (x, y) => Rgba.Lerp(bronzeLight, bronze, (y - Y(10.5f)) / S(4f)));
    }
}

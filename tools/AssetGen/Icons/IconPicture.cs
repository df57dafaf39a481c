using AssetGen.Imaging;
using AssetGen.Pictures;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Icons;

/// <summary>
/// The game's icon: its hand lantern alight on a rounded square of night sky, drawn afresh at each
/// size so the small ones stay sharp rather than being shrunk from the large one.
/// </summary>
public static class IconPicture
{
    public static Canvas Draw(int size)
    {
        var c = new Canvas(size, size);
        float half = size / 2f;
        var tile = RoundBox(half, half, half * 0.94f, half * 0.94f, size * 0.2f);
        c.Fill(tile, (x, y) => Rgba.Lerp(Rgba.Hex("#1c2446"), Rgba.Hex("#0a0d1c"), y / size), feather: MathF.Max(0.6f, size / 128f));
        c.Glow(half, half * 1.05f, size * 0.42f, Rgba.Hex("#ffb84a", 0.45f), falloff: 1.6f, within: tile);
        // The lantern spans about 34 of its own pixels from ring to base.
        LanternDrawing.Draw(c, half, half * 1.06f, size / 44f);
        return c;
    }
}

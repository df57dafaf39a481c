using AssetGen.Imaging;

namespace AssetGen.Pictures;

/// <summary>
/// The story backgrounds for a landscape screen, 1280 x 720: each portrait scene's lower part (its
/// horizon and its ground, where the speaker stands), carried on to either side as its own
/// reflection, a little darker toward the edges so the scene's own middle leads the eye.
/// </summary>
public static class WideStoryPictures
{
    public const int Width = 1280;
    public const int Height = 720;
    private const float EdgeDarkening = 0.45f;

    public static Canvas From(Canvas tall)
    {
        var wide = new Canvas(Width, Height);
        int top = tall.Height - Height, left = (Width - tall.Width) / 2;
        var night = Rgba.Hex("#000000");
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int from = Reflected(x - left, tall.Width);
                float outside = x < left ? (left - x) / (float)left : x >= left + tall.Width ? (x - left - tall.Width + 1) / (float)left : 0f;
                wide[x, y] = Rgba.Lerp(tall[from, y + top], night, EdgeDarkening * outside * outside);
            }
        return wide;
    }

    /// <summary>A column outside the picture read back off its nearer edge, as in a mirror.</summary>
    private static int Reflected(int column, int width)
    {
        while (column < 0 || column >= width) column = column < 0 ? -column - 1 : 2 * width - column - 1;
        return column;
    }
}

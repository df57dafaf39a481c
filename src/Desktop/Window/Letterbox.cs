using System.Numerics;

namespace Desktop.Window;

/// <summary>
/// Where the virtual screen sits in the window: as large as fits with its aspect kept, centred,
/// bars on the two spare sides.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, int VirtualWidth, int VirtualHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int virtualWidth, int virtualHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        double scale = Math.Min(windowWidth / (double)virtualWidth, windowHeight / (double)virtualHeight);
        int width = Math.Clamp((int)Math.Round(virtualWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)Math.Round(virtualHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, virtualWidth, virtualHeight);
    }

    /// <summary>A window point (pixels, origin top left) in virtual pixels (origin bottom left).</summary>
    public Vector2 ToVirtual(float windowX, float windowY) => new(
        (windowX - X) * VirtualWidth / Width,
        VirtualHeight - (windowY - Y) * VirtualHeight / Height);

    /// <summary>Whether a window point falls on the picture rather than on a bar.</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;
}

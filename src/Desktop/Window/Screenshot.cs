using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Window;

/// <summary>Writes what the back buffer holds (the frame as the window shows it) to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Call after the frame is drawn and before it is presented.</summary>
    public static void Save(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new uint[width * height];
        device.GetBackBufferData(pixels);
        // The window is opaque whatever alpha blending left in the buffer.
        for (int i = 0; i < pixels.Length; i++) pixels[i] |= 0xFF000000u;

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        using var file = File.Create(path);
        texture.SaveAsPng(file, width, height);
    }
}

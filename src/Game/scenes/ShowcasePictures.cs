using Engine;

namespace Game.scenes;

/// <summary>Pictures drawn in code for the showcase, so it stands without any content files.</summary>
public static class ShowcasePictures
{
    /// <summary>Packed earth with darker specks, seamless so tiles can lie edge to edge.</summary>
    public static Sprite Ground()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // A fixed hash rather than the game's random numbers, so the ground is the same every run.
                uint hash = (uint)(x * 374761393 + y * 668265263);
                hash = (hash ^ (hash >> 13)) * 1274126177u;
                int speck = (int)((hash ^ (hash >> 16)) & 31);
                byte shade = (byte)(140 + speck);
                Put(pixels, size, x, y, shade, (byte)(shade * 0.85f), (byte)(shade * 0.7f), 255);
            }
        return new Sprite(new Texture2D("showcase_ground", size, size, pixels: pixels), pixelsPerUnit: 32f);
    }

    /// <summary>A round shape with a soft rim: stones, a lantern's glass.</summary>
    public static Sprite Disc(string name, byte r, byte g, byte b)
    {
        const int size = 48;
        var pixels = new byte[size * size * 4];
        float centre = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / centre;
                float alpha = Math.Clamp((1f - distance) * 6f, 0f, 1f);
                float light = 1f - 0.35f * distance;
                Put(pixels, size, x, y, (byte)(r * light), (byte)(g * light), (byte)(b * light), (byte)(alpha * 255));
            }
        return new Sprite(new Texture2D(name, size, size, pixels: pixels), pixelsPerUnit: 96f);
    }

    /// <summary>A plain rectangle for panels and buttons.</summary>
    public static Sprite Block(string name)
    {
        const int size = 8;
        var pixels = new byte[size * size * 4];
        Array.Fill(pixels, (byte)255);
        return new Sprite(new Texture2D(name, size, size, pixels: pixels));
    }

    private static void Put(byte[] pixels, int width, int x, int y, byte r, byte g, byte b, byte a)
    {
        int i = (y * width + x) * 4;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
    }
}

using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// The six nights' tileable grounds, one winter place each: a swept lane of flagstones, frosted
/// river grass, a trodden market square, a bamboo floor under snow, bare mountain rock, and the
/// summit's wind-carved snow. All are kept mid-toned: the light map multiplies them, so a dark
/// ground would stay black under the lamp and a white one would glare.
/// </summary>
public static class NightGrounds
{
    private const int Size = 256;

    public static void Write(AssetOutput output)
    {
        output.Picture("Sprites/Night/ground_1", Lane());
        output.Picture("Sprites/Night/ground_2", Riverside());
        output.Picture("Sprites/Night/ground_3", Market());
        output.Picture("Sprites/Night/ground_4", BambooFloor());
        output.Picture("Sprites/Night/ground_5", MountainRock());
        output.Picture("Sprites/Night/ground_6", Summit());
    }

    /// <summary>Staggered flagstones, each its own grey, snow lying in the joints and red firecracker paper blown about.</summary>
    private static Canvas Lane()
    {
        const int columns = 4;
        const float stone = Size / (float)columns;
        var c = new Canvas(Size, Size);
        var drift = new TileableNoise(seed: 41, baseCells: 2);
        var grain = new TileableNoise(seed: 42, baseCells: 32);
        var joint = Rgba.Hex("#34323a");
        var snow = Rgba.Hex("#a9b0bc");
        c.Cover((x, y) =>
        {
            int row = (int)(y / stone);
            float shifted = x + (row % 2) * stone * 0.5f;
            int column = (int)(shifted / stone) % columns;
            float fx = shifted % stone, fy = y % stone;
            float edge = MathF.Min(MathF.Min(fx, stone - fx), MathF.Min(fy, stone - fy));
            float tone = 0.34f + 0.1f * SeededRandom.Hash(column, row, 43);
            float fine = grain.Fractal(x / Size, y / Size, 3);
            var flag = new Rgba(tone * (0.92f + 0.16f * fine), tone * (0.9f + 0.16f * fine), tone * (1f + 0.16f * fine));
            var ground = Rgba.Lerp(joint, flag, Smooth.Step(1.5f, 4f, edge));
            // Snow settles in the joints and banks up where the drift noise is high.
            float lying = Smooth.Step(0.5f, 0.7f, drift.Fractal(x / Size, y / Size, 4));
            ground = Rgba.Lerp(ground, snow, MathF.Max(lying, (1f - Smooth.Step(1f, 5f, edge)) * 0.85f));
            return ground;
        });
        var random = new SeededRandom(0x1A4E);
        Scraps(c, random, 30, Rgba.Hex("#b8352c", 0.9f), Rgba.Hex("#c8903a", 0.8f));
        Speckle(c, random, 160, Rgba.Hex("#d8dee8", 0.6f), 0.6f, 1.4f);
        return c;
    }

    /// <summary>Dark winter grass with frost on the blades and snow in soft patches.</summary>
    private static Canvas Riverside()
    {
        var c = new Canvas(Size, Size);
        var patches = new TileableNoise(seed: 51, baseCells: 2);
        var grain = new TileableNoise(seed: 52, baseCells: 24);
        var grass = Rgba.Hex("#46574f");
        var frost = Rgba.Hex("#7d9094");
        var snow = Rgba.Hex("#a3b4bf");
        c.Cover((x, y) =>
        {
            float u = x / Size, v = y / Size;
            float patch = patches.Fractal(u, v, 4);
            var ground = Rgba.Lerp(grass, frost, grain.Fractal(u, v, 3));
            return Rgba.Lerp(ground, snow, Smooth.Step(0.5f, 0.64f, patch));
        });
        var random = new SeededRandom(0x2B5F);
        Blades(c, random, patches, 1300, Rgba.Hex("#bccbd0", 0.6f), Rgba.Hex("#2f3d37", 0.6f), 3f, 7f);
        Pebbles(c, random, 22, Rgba.Hex("#6c7378"), 1.5f, 3f);
        return c;
    }

    /// <summary>Cobbles showing through trodden snow, with straw and scraps of red paper from the shut stalls.</summary>
    private static Canvas Market()
    {
        const int cells = 10;
        const float cell = Size / (float)cells;
        var c = new Canvas(Size, Size);
        var tread = new TileableNoise(seed: 61, baseCells: 3);
        var mortar = Rgba.Hex("#3d3530");
        var snow = Rgba.Hex("#98928c");
        c.Cover((x, y) =>
        {
            int i = (int)(x / cell), j = (int)(y / cell);
            float cx = (i + 0.5f + 0.3f * (SeededRandom.Hash(i, j, 62) - 0.5f)) * cell;
            float cy = (j + 0.5f + 0.3f * (SeededRandom.Hash(i, j, 63) - 0.5f)) * cell;
            // A squarish stone: the cube norm rounds the corners of a setts pattern.
            float dx = MathF.Abs(x - cx), dy = MathF.Abs(y - cy);
            float d = MathF.Cbrt(dx * dx * dx + dy * dy * dy);
            float tone = 0.37f + 0.06f * SeededRandom.Hash(i, j, 64);
            var cobble = Rgba.Lerp(new Rgba(tone * 1.08f, tone, tone * 0.9f), mortar, Smooth.Step(cell * 0.4f, cell * 0.52f, d) * 0.8f);
            float trodden = Smooth.Step(0.38f, 0.56f, tread.Fractal(x / Size, y / Size, 4));
            return Rgba.Lerp(cobble, snow, trodden);
        });
        var random = new SeededRandom(0x3C60);
        Blades(c, random, null, 140, Rgba.Hex("#b09656", 0.8f), Rgba.Hex("#8a7440", 0.8f), 4f, 9f);
        Scraps(c, random, 24, Rgba.Hex("#a83028", 0.85f), Rgba.Hex("#c84a34", 0.85f));
        return c;
    }

    /// <summary>Snow over dark earth, strewn with the grove's fallen narrow leaves.</summary>
    private static Canvas BambooFloor()
    {
        var c = new Canvas(Size, Size);
        var patches = new TileableNoise(seed: 71, baseCells: 3);
        var grain = new TileableNoise(seed: 72, baseCells: 28);
        var earth = Rgba.Hex("#363d33");
        var snow = Rgba.Hex("#8e9c94");
        c.Cover((x, y) =>
        {
            float u = x / Size, v = y / Size;
            var ground = Rgba.Lerp(earth, snow, Smooth.Step(0.4f, 0.56f, patches.Fractal(u, v, 4)));
            float shade = 0.9f + 0.2f * grain.Fractal(u, v, 3);
            return new Rgba(ground.R * shade, ground.G * shade, ground.B * shade);
        });
        var random = new SeededRandom(0x4D71);
        for (int i = 0; i < 150; i++)
        {
            float px = random.Range(0f, Size), py = random.Range(0f, Size);
            float angle = random.Range(0f, 180f), length = random.Range(5f, 10f);
            var colour = random.Next() < 0.5f ? Rgba.Hex("#7b8a4a", 0.85f) : Rgba.Hex("#5a6838", 0.85f);
            c.FillWrapped(Rotate(Ellipse(px, py, length, 1.3f), px, py, angle), colour, px, py, length + 2f);
        }
        Speckle(c, random, 120, Rgba.Hex("#c8d2cc", 0.5f), 0.6f, 1.3f);
        return c;
    }

    /// <summary>Bare dark rock split by cracks, loose stones, and snow caught in its hollows.</summary>
    private static Canvas MountainRock()
    {
        var c = new Canvas(Size, Size);
        var patches = new TileableNoise(seed: 81, baseCells: 2);
        var grain = new TileableNoise(seed: 82, baseCells: 20);
        var rock = Rgba.Hex("#4f4945");
        var lighter = Rgba.Hex("#6a625b");
        var snow = Rgba.Hex("#9ea3ac");
        c.Cover((x, y) =>
        {
            float u = x / Size, v = y / Size;
            var ground = Rgba.Lerp(rock, lighter, grain.Fractal(u, v, 4));
            return Rgba.Lerp(ground, snow, Smooth.Step(0.56f, 0.68f, patches.Fractal(u, v, 4)));
        });
        var random = new SeededRandom(0x5E82);
        for (int i = 0; i < 18; i++)
        {
            float px = random.Range(0f, Size), py = random.Range(0f, Size);
            float angle = random.Range(0f, MathF.Tau), length = random.Range(12f, 30f);
            float bend = random.Range(-0.6f, 0.6f);
            float mx = px + MathF.Cos(angle) * length * 0.5f, my = py + MathF.Sin(angle) * length * 0.5f;
            float ex = mx + MathF.Cos(angle + bend) * length * 0.5f, ey = my + MathF.Sin(angle + bend) * length * 0.5f;
            var crack = Union(Capsule(px, py, mx, my, 0.7f), Capsule(mx, my, ex, ey, 0.5f));
            c.FillWrapped(crack, Rgba.Hex("#26221f", 0.8f), px, py, length + 2f);
        }
        Pebbles(c, random, 40, Rgba.Hex("#78716a"), 1.5f, 4f);
        return c;
    }

    /// <summary>Deep snow in wind ripples that run across the summit, glinting here and there.</summary>
    private static Canvas Summit()
    {
        var c = new Canvas(Size, Size);
        var warp = new TileableNoise(seed: 91, baseCells: 2);
        var patches = new TileableNoise(seed: 92, baseCells: 3);
        var hollow = Rgba.Hex("#7d889c");
        var crest = Rgba.Hex("#aab4c4");
        c.Cover((x, y) =>
        {
            float u = x / Size, v = y / Size;
            // Whole numbers of ripples across the tile in each direction keep it seamless.
            float ripple = MathF.Sin(MathF.Tau * (3f * u + 7f * v + 1.2f * warp.Fractal(u, v, 3)));
            float light = 0.5f + 0.35f * ripple + 0.3f * (patches.Fractal(u, v, 4) - 0.5f);
            return Rgba.Lerp(hollow, crest, light);
        });
        var random = new SeededRandom(0x6F93);
        Speckle(c, random, 220, Rgba.Hex("#e8eef8", 0.7f), 0.5f, 1.1f);
        return c;
    }

    /// <summary>Small torn paper rectangles, turned every way, in two shades.</summary>
    private static void Scraps(Canvas c, SeededRandom random, int count, Rgba first, Rgba second)
    {
        for (int i = 0; i < count; i++)
        {
            float px = random.Range(0f, Size), py = random.Range(0f, Size);
            float w = random.Range(1.5f, 3.2f), h = random.Range(1f, 2f), angle = random.Range(0f, 180f);
            c.FillWrapped(Rotate(RoundBox(px, py, w, h, 0.4f), px, py, angle), random.Next() < 0.75f ? first : second, px, py, 5f);
        }
    }

    /// <summary>Thin strokes, denser where <paramref name="where"/> is high (everywhere without it).</summary>
    private static void Blades(Canvas c, SeededRandom random, TileableNoise? where, int count, Rgba light, Rgba dark, float shortest, float longest)
    {
        for (int i = 0; i < count; i++)
        {
            float px = random.Range(0f, Size), py = random.Range(0f, Size);
            float chance = where == null ? 1f : 1f - Smooth.Step(0.45f, 0.62f, where.Fractal(px / Size, py / Size, 4));
            if (random.Next() > chance) continue;
            float angle = random.Range(0f, MathF.Tau), length = random.Range(shortest, longest);
            var shape = Capsule(px, py, px + MathF.Cos(angle) * length, py + MathF.Sin(angle) * length, 0.55f);
            c.FillWrapped(shape, random.Next() < 0.5f ? light : dark, px, py, length + 2f);
        }
    }

    /// <summary>Round stones with a shadow below each.</summary>
    private static void Pebbles(Canvas c, SeededRandom random, int count, Rgba colour, float smallest, float largest)
    {
        for (int i = 0; i < count; i++)
        {
            float px = random.Range(0f, Size), py = random.Range(0f, Size);
            float rx = random.Range(smallest, largest), ry = rx * random.Range(0.6f, 0.9f);
            c.FillWrapped(Ellipse(px, py + 0.9f, rx, ry), Rgba.Hex("#1e1b18", 0.45f), px, py, largest + 3f);
            c.FillWrapped(Ellipse(px, py, rx, ry), colour, px, py, largest + 3f);
        }
    }

    private static void Speckle(Canvas c, SeededRandom random, int count, Rgba colour, float smallest, float largest)
    {
        for (int i = 0; i < count; i++)
        {
            float px = random.Range(0f, Size), py = random.Range(0f, Size);
            float radius = random.Range(smallest, largest);
            c.FillWrapped(Circle(px, py, radius), colour, px, py, radius + 2f);
        }
    }
}

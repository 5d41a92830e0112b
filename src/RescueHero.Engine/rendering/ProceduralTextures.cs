namespace RescueHero.Engine;

/// <summary>
/// Textures drawn in code for the low-poly look: checkers, stripes, noise, the window grid of a
/// building's facade and road markings. The same arguments give the same pixels every time.
/// </summary>
public static class ProceduralTextures
{
    public static Texture Checker(int size, int cells, Color a, Color b)
    {
        var t = new Texture(size, size, "checker") { Smooth = false };
        int cell = Math.Max(1, size / Math.Max(1, cells));
        t.Paint((x, y) => ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
        return t;
    }

    /// <summary><paramref name="count"/> pairs of stripes across the texture, running along v when <paramref name="vertical"/>.</summary>
    public static Texture Stripes(int size, int count, Color a, Color b, bool vertical = true)
    {
        var t = new Texture(size, size, "stripes");
        float period = size / (float)Math.Max(1, count);
        t.Paint((x, y) => ((int)((vertical ? x : y) / (period / 2f)) % 2 == 0) ? a : b);
        return t;
    }

    /// <summary>Smooth value noise blending <paramref name="a"/> and <paramref name="b"/>, with features about <paramref name="cell"/> pixels wide; tiles seamlessly.</summary>
    public static Texture Noise(int size, int seed, Color a, Color b, int cell = 8)
    {
        var t = new Texture(size, size, "noise");
        cell = Math.Clamp(cell, 1, size);
        int cells = Math.Max(1, size / cell);
        t.Paint((x, y) =>
        {
            float fx = x / (float)cell, fy = y / (float)cell;
            int x0 = (int)fx, y0 = (int)fy;
            float sx = Smooth(fx - x0), sy = Smooth(fy - y0);
            float v00 = Hash(x0 % cells, y0 % cells, seed), v10 = Hash((x0 + 1) % cells, y0 % cells, seed);
            float v01 = Hash(x0 % cells, (y0 + 1) % cells, seed), v11 = Hash((x0 + 1) % cells, (y0 + 1) % cells, seed);
            float v = Interpolation.Lerp(Interpolation.Lerp(v00, v10, sx), Interpolation.Lerp(v01, v11, sx), sy);
            float grain = (Hash(x, y, seed ^ 0x5bd1e995) - 0.5f) * 0.15f;
            return Mix(a, b, Math.Clamp(v + grain, 0f, 1f));
        });
        return t;
    }

    /// <summary>
    /// A facade of <paramref name="floors"/> by <paramref name="columns"/> windows, each window lit
    /// with chance <paramref name="litShare"/>. Stretch it over a building's side once.
    /// </summary>
    public static Texture BuildingWindows(int floors, int columns, Color wall, Color window, Color lit, int seed = 0, float litShare = 0.3f)
    {
        const int CellW = 12, CellH = 16;
        floors = Math.Max(1, floors);
        columns = Math.Max(1, columns);
        var t = new Texture(columns * CellW, floors * CellH, "windows") { Smooth = false };
        t.Paint((x, y) =>
        {
            int cx = x / CellW, cy = y / CellH, ix = x % CellW, iy = y % CellH;
            bool glass = ix >= 2 && ix < CellW - 2 && iy >= 4 && iy < CellH - 3;
            if (!glass)
            {
                float shade = 0.94f + 0.06f * Hash(cx, cy, seed + 7);
                return new Color(wall.R * shade, wall.G * shade, wall.B * shade, wall.A);
            }
            bool on = Hash(cx, cy, seed) < litShare;
            var c = on ? lit : window;
            return iy == CellH - 4 ? Mix(c, Color.White, 0.25f) : c; // a light sill line at the top of the pane
        });
        return t;
    }

    /// <summary>
    /// A straight stretch of road running along v: asphalt with solid edge lines and a dashed
    /// centre line. Tile it along the road's length.
    /// </summary>
    public static Texture RoadMarkings(int size, Color asphalt, Color line, int seed = 0)
    {
        var t = new Texture(size, size, "road");
        int edge = Math.Max(1, size / 32);
        int margin = size / 16;
        t.Paint((x, y) =>
        {
            bool edgeLine = (x >= margin && x < margin + edge) || (x >= size - margin - edge && x < size - margin);
            bool centre = Math.Abs(x - size / 2) < edge && (y % (size / 2)) < size / 4;
            if (edgeLine || centre) return line;
            float grain = 0.9f + 0.2f * Hash(x, y, seed);
            return new Color(asphalt.R * grain, asphalt.G * grain, asphalt.B * grain, asphalt.A);
        });
        return t;
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(Interpolation.Lerp(a.R, b.R, t), Interpolation.Lerp(a.G, b.G, t), Interpolation.Lerp(a.B, b.B, t), Interpolation.Lerp(a.A, b.A, t));

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>A well-mixed 0..1 value for a lattice point and seed.</summary>
    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u ^ (uint)seed * 0xcb1ab31fu;
            h ^= h >> 15;
            h *= 0x2c1b3c6du;
            h ^= h >> 12;
            h *= 0x297a2d39u;
            h ^= h >> 15;
            return (h & 0xffffff) / (float)0x1000000;
        }
    }
}

/*
 * Decodes a PNG into packed pixels for the screenshot tests. Read walks the chunks, takes the size
 * and channel count from IHDR and gathers the IDAT data into one stream, then inflates it and
 * passes the rows to Unfilter, which undoes each row's filter with the help of the row above.
 * Formats outside the supported ones raise InvalidDataException instead of giving wrong pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace RescueHero.Tests.Desktop;

/// <summary>
/// Reads the 8-bit RGB and RGBA PNGs the game saves, enough to check a screenshot's size and that
/// it shows something: chunks, inflated image data, the five row filters.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>0xRRGGBBAA per pixel, rows from the top.</summary>
    public uint[] Pixels { get; }

    public int DistinctColours => Pixels.Distinct().Count();

    public uint this[int x, int y] => Pixels[y * Width + x];

    public static PngImage Read(string path) => Read(File.ReadAllBytes(path));

    public static PngImage Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        int at = 8;
        // A chunk needs at least 8 bytes for its length and type; fewer left over end the walk.
        while (at + 8 <= file.Length)
        {
            // PNG numbers are big-endian. A length with its top bit set reads as negative and is
            // refused below.
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            if (length < 0 || at + 12 + length > file.Length) throw new InvalidDataException($"chunk {type} runs past the end");
            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Byte 8 of IHDR is the bit depth, 9 the colour type and 12 the interlace
                    // method; width and height fill the first eight.
                    if (data[8] != 8) throw new InvalidDataException($"bit depth {data[8]} is not read here");
                    channels = data[9] switch
                    {
                        2 => 3,
                        6 => 4,
                        var c => throw new InvalidDataException($"colour type {c} is not read here"),
                    };
                    if (data[12] != 0) throw new InvalidDataException("interlaced PNGs are not read here");
                    break;
                case "IDAT":
                    // The image data is one zlib stream that may be cut across several IDAT
                    // chunks, so the pieces are joined before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    // Moving to the end makes the loop condition fail, so bytes after IEND are not
                    // read. The continue skips the step below, which would add this chunk's length
                    // again.
                    at = file.Length;
                    continue;
            }
            // 12 is the 4-byte length, the 4-byte type and the 4-byte checksum around the data.
            at += 12 + length;
        }
        // Both stay 0 when no IHDR was met, so this also catches a missing header.
        if (width <= 0 || height <= 0) throw new InvalidDataException("no image header");

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row has one filter byte in front: 64 RGB pixels take 192 + 1 bytes. ReadExactly
        // throws if the data ends before the last row.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);
        return new PngImage(width, height, Unfilter(raw, width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Starts as zeros, which is what PNG prescribes as the row above the first one.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Buffer.BlockCopy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // Left means the same channel of the pixel before, already unfiltered in this row;
                // the first pixel has none and uses 0.
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The sum wraps at 256, as the filters require: 200 + 100 gives 44.
                row[i] = (byte)(row[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"row filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                byte a = channels == 4 ? row[p + 3] : (byte)255;
                // A first channel of 128 or more makes the shifted int negative; the cast to uint
                // keeps the bits.
                pixels[y * width + x] = (uint)(row[p] << 24 | row[p + 1] << 16 | row[p + 2] << 8 | a);
            }
            (previous, row) = (row, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 10 the
    /// estimate is 20, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

/*
 * Decodes a PNG file into one flat byte array so that tests can look at single pixels. Read walks
 * the chunks, joins the image data, inflates it and hands it to Unfilter, which undoes the per-row
 * prediction with the help of Paeth. The constructor is private, so an instance always comes from
 * a completed Read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Game.Desktop.Tests;

/// <summary>A minimal PNG reader for 8-bit RGB and RGBA images (what the window's screenshots are).</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }

    /// <summary>Rows top first, <see cref="Channels"/> bytes per pixel.</summary>
    public byte[] Pixels { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // With a width of 4 and 3 channels, pixel (2, 1) starts at (1 * 4 + 2) * 3 = 18.
            // Alpha, if present, is stepped over and not returned.
            int i = (y * Width + x) * Channels;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
        }
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("Not a PNG file");

        int width = 0, height = 0, channels = 0;
        // The image data may be split over several IDAT chunks that form a single zlib stream, so
        // they are joined before inflating.
        using var compressed = new MemoryStream();
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                byte depth = body[8], colorType = body[9], interlace = body[12];
                // Type 2 is RGB and type 6 is RGBA; the others map to 0 and are rejected below.
                channels = colorType switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new InvalidDataException($"Unsupported PNG: depth {depth}, colour type {colorType}, interlace {interlace}");
            }
            else if (type == "IDAT") compressed.Write(body);
            else if (type == "IEND") break;
            // 12 is the length, type and checksum fields at 4 bytes each, so a 13-byte IHDR at 8
            // leads to the next chunk at 33.
            pos += 12 + length;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        // Each row carries one filter byte ahead of its pixels, hence stride + 1.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("PNG pixel data is short");
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1;
            int row = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // The left, upper and upper-left bytes come from pixels already decoded, so rows
                // and bytes must be handled in this order. Outside the image they count as 0.
                int a = x >= bpp ? pixels[row + x - bpp] : 0;
                int b = y > 0 ? pixels[row - stride + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[row - stride + x - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}"),
                };
                // The sum wraps at 256: 200 + 100 is stored as 44.
                pixels[row + x] = (byte)(raw[src + x] + predictor);
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // For a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties go
        // to a, then b.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

/*
 * Decodes a PNG file in memory so that tests can look up single pixels. Read checks the signature,
 * walks the chunks for the header and the compressed data, inflates that data, and has Unfilter
 * turn the filtered rows back into plain bytes. The indexer then reads from that finished array,
 * which is not written again.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Curbside.Desktop.Tests.Ui;

/// <summary>Reads an 8-bit RGB or RGBA, non-interlaced PNG (what the game's screenshots are) into pixels.</summary>
sealed class PngImage
{
    /// <summary>
    /// Rows from the top down with no padding or filter bytes, each pixel taking as many bytes as
    /// there are channels.
    /// </summary>
    readonly byte[] pixels;
    readonly int channels;

    PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at (<paramref name="x"/>, <paramref name="y"/>), origin top-left.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In a 1280-wide RGB image, (640, 380) starts at byte (380 * 1280 + 640) * 3 =
            // 1461120. Alpha, if present, is passed over.
            var i = (y * Width + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(file) != 0x89504E470D0A1A0A)
            throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 + length: a 13-byte IHDR at 8 is followed by a chunk at 33.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                // Bytes 8, 9 and 12 of the header are bit depth, colour type (2 is RGB, 6 is RGBA)
                // and interlacing.
                if (data[8] != 8 || data[12] != 0 || data[9] is not (2 or 6))
                    throw new InvalidDataException("Only 8-bit, non-interlaced RGB or RGBA images are read.");
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of one zlib stream, so they are joined before
                // inflating.
                compressed.Write(data);
            }
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is led by its filter type, so raw rows are stride + 1 apart while
            // result rows are stride apart.
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = result.AsSpan(y * stride, stride);
            var above = y > 0 ? result.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from already restored bytes, which is why rows go top down and
                // bytes left to right; those outside the image count as 0.
                var left = x >= channels ? row[x - channels] : 0;
                var up = above[x];
                var corner = x >= channels ? above[x - channels] : 0;
                // The cast keeps the sum modulo 256, as PNG filtering needs: 200 + 100 gives 44.
                row[x] = (byte)(source[x] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => 0,
                });
            }
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b: for 50, 80, 60 the
    /// estimate is 70, b and c are both 10 away, and b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

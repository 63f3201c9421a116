/*
 * Builds the whole PNG in memory and returns its bytes. Encode compresses the rows into one zlib
 * stream, then writes the signature and the IHDR, IDAT and IEND chunks in that order. Chunk frames
 * each with its length and a CRC-32, which Crc computes through the shared Table.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Islands.Engine;

/// <summary>Writes an RGBA8 PNG (rows top first, as PNG wants; textures keep row 0 at the bottom).</summary>
public static class PngEncoder
{
    /// <summary>
    /// Flips the rows: with a height of 4, y = 0 reads texture row 3.
    /// </summary>
    public static byte[] Encode(Texture2D tex) => Encode(tex.Width, tex.Height, (x, y) => tex.GetPixel(x, tex.Height - 1 - y));

    /// <summary>Encodes pixels given top row first.</summary>
    public static byte[] Encode(int width, int height, Func<int, int, Color32> pixelTopDown)
    {
        using var raw = new MemoryStream();
        // Disposing the compressor writes its final bytes, so raw is complete only after this
        // block.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            for (int y = 0; y < height; y++)
            {
                // Filter type 0: the pixel bytes follow unfiltered.
                row[0] = 0;
                for (int x = 0; x < width; x++)
                {
                    var c = pixelTopDown(x, y);
                    int o = 1 + x * 4;
                    row[o] = c.r; row[o + 1] = c.g; row[o + 2] = c.b; row[o + 3] = c.a;
                }
                z.Write(row);
            }
        }
        using var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bytes 10 to 12 stay zero: deflate, standard filtering, no interlacing.
        header[8] = 8; header[9] = 6; // 8 bits, RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data, not the length; the running value carries over and is
        // inverted only at the end.
        uint crc = Crc(typeBytes, 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        Span<byte> c = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(c, crc);
        s.Write(c);
    }

    static readonly uint[] Table = MakeTable();

    static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Works lowest bit first: n = 128 shifts down to 1 in seven steps, and the eighth
            // gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    static uint Crc(byte[] data, uint crc)
    {
        foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}

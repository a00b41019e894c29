/*
 * Encodes straight-alpha RGBA bytes as a complete PNG in memory. Encode writes the signature and
 * then the header, data and end chunks in the order the format requires. Pixel rows go through
 * Filter and Compress first, and Chunk wraps each block with its length and checksum.
 */
using System.IO.Compression;

namespace PortalSiege.ArtGen.Raster;

/// <summary>Writes 8-bit RGBA PNG files: per-row adaptive filters, zlib data, CRC-32 computed here.</summary>
public static class PngWriter
{
    static readonly uint[] CrcTable = MakeCrcTable();

    static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    /// <summary>
    /// Returns the running value without the final inversion, so a result can be passed back in to
    /// continue; Chunk inverts it at the end.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    public static byte[] Encode(int w, int h, byte[] rgba)
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BE(ihdr, 0, (uint)w);
        BE(ihdr, 4, (uint)h);
        // Bit depth 8 and colour type 6, which is RGBA. The remaining zeros select the standard
        // compression and filtering without interlacing.
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(ms, "IHDR", ihdr);
        Chunk(ms, "IDAT", Compress(Filter(w, h, rgba)));
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    static byte[] Compress(byte[] raw)
    {
        using var outMs = new MemoryStream();
        // The inner block must end before ToArray, because disposing the zlib stream writes its
        // last data and checksum. leaveOpen keeps outMs usable afterwards.
        using (var z = new ZLibStream(outMs, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);
        return outMs.ToArray();
    }

    /// <summary>Tries the five PNG filters on each row and keeps the one with the smallest absolute sum.</summary>
    static byte[] Filter(int w, int h, byte[] px)
    {
        int stride = w * 4;
        // Each row has one extra leading byte that names its filter.
        var outBuf = new byte[(stride + 1) * h];
        var cand = new byte[5][];
        for (int f = 0; f < 5; f++) cand[f] = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            int row = y * stride, prev = row - stride;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours to the left, above and upper left, four bytes apart for the same
                // channel. Those outside the picture count as 0, as the decoder assumes.
                int a = i >= 4 ? px[row + i - 4] : 0;
                int b = y > 0 ? px[prev + i] : 0;
                int c = y > 0 && i >= 4 ? px[prev + i - 4] : 0;
                int x = px[row + i];
                cand[0][i] = (byte)x;
                // The cast wraps modulo 256 and the decoder's addition wraps back: 3 - 5 is stored
                // as 254.
                cand[1][i] = (byte)(x - a);
                cand[2][i] = (byte)(x - b);
                cand[3][i] = (byte)(x - ((a + b) >> 1));
                cand[4][i] = (byte)(x - Paeth(a, b, c));
            }
            int best = 0;
            long bestSum = long.MaxValue;
            for (int f = 0; f < 5; f++)
            {
                long s = 0;
                // Treats a byte as a signed difference, so 254 costs 2. Small totals tend to
                // compress better, and a tie keeps the lower filter number.
                foreach (var v in cand[f]) s += v < 128 ? v : 256 - v;
                if (s < bestSum) { bestSum = s; best = f; }
            }
            outBuf[y * (stride + 1)] = (byte)best;
            Array.Copy(cand[best], 0, outBuf, y * (stride + 1) + 1, stride);
        }
        return outBuf;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties in the order a, b, c that decoders
        // rely on. For 10, 20, 10 the estimate is 20, so b is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BE(len, 0, (uint)data.Length);
        s.Write(len);
        var td = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) td[i] = (byte)type[i];
        data.CopyTo(td, 4);
        s.Write(td);
        var crc = new byte[4];
        // The checksum covers the type and the data, while the length above counts the data alone.
        BE(crc, 0, Crc32(td) ^ 0xFFFFFFFFu);
        s.Write(crc);
    }

    /// <summary>
    /// PNG integers are big-endian, so the high byte goes first.
    /// </summary>
    static void BE(byte[] b, int o, uint v)
    {
        b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v;
    }
}

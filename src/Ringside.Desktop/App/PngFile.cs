using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Ringside.Engine.Storage;

namespace Ringside.Desktop.App;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG file. raylib's writer compresses hard and took longer than the whole frame;
/// this one filters each row against its left neighbour and deflates at the fastest level.
/// </summary>
internal static class PngFile
{
    private const int BytesPerPixel = 4;
    private const byte SubFilter = 1;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// Writes <paramref name="rgba"/> (rows top to bottom) to <paramref name="path"/>; false when the file cannot be
    /// written. Like a save export: a path that is not a regular file (a pipe would hold the open for ever, a
    /// device) is refused, and the picture goes through a fresh temporary file renamed over the path, never
    /// through a link.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        try
        {
            if (RegularFile.KindOf(path) is not (FileKind.Missing or FileKind.Regular))
            {
                return false;
            }

            using var encoded = new MemoryStream(1 << 16);
            Write(encoded, rgba, width, height);
            RegularFile.WriteReplacing(path, encoded.GetBuffer().AsSpan(0, (int)encoded.Length), flushToDisk: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes <paramref name="rgba"/> as a PNG to <paramref name="output"/>.</summary>
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        int stride = width * BytesPerPixel;
        // Bytes beyond the last row are accepted and ignored.
        if (width <= 0 || height <= 0 || rgba.Length < stride * height)
        {
            throw new ArgumentException($"{rgba.Length} bytes do not hold {width}x{height} RGBA pixels.", nameof(rgba));
        }

        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        header[10] = header[11] = header[12] = 0; // deflate, adaptive filtering, no interlace
        WriteChunk(output, "IHDR", header);
        // A quarter of the raw size is only the starting capacity; the stream grows if the data
        // compresses less well.
        using var pixels = new MemoryStream(stride * height / 4);
        Deflate(pixels, rgba, stride, height);
        // The underlying buffer avoids a copy but can be longer than what was written, hence the
        // cut to Length.
        WriteChunk(output, "IDAT", pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
        WriteChunk(output, "IEND", []);
    }

    private static void Deflate(Stream into, ReadOnlySpan<byte> rgba, int stride, int height)
    {
        // Disposal on return writes the end of the compressed data, while leaveOpen keeps the
        // target readable for the caller.
        using var zlib = new ZLibStream(into, CompressionLevel.Fastest, leaveOpen: true);
        // Each row is preceded by one byte naming its filter, which stays in place as the buffer
        // is reused.
        var row = new byte[stride + 1];
        row[0] = SubFilter;
        for (int y = 0; y < height; y++)
        {
            var source = rgba.Slice(y * stride, stride);
            // The first pixel has no left neighbour, so it is stored unchanged.
            source[..BytesPerPixel].CopyTo(row.AsSpan(1));
            for (int i = BytesPerPixel; i < stride; i++)
            {
                // Differences wrap at 256: 3 after 250 is stored as 9, and a decoder gets 250 + 9
                // = 259, which wraps back to 3.
                row[i + 1] = (byte)(source[i] - source[i - BytesPerPixel]);
            }

            zlib.Write(row);
        }
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, so IEND writes 0.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, name);
        output.Write(name);
        output.Write(data);
        // The checksum covers name and data but not the length, and is inverted only once, after
        // both.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, name), data));
        output.Write(word);
    }

    /// <summary>
    /// Takes and returns the raw register, so spans can be chained.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < table.Length; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // Reflected CRC-32 polynomial, lowest bit first: entry 128 shifts down to 1 in
                // seven rounds and becomes 0xEDB88320 in the eighth.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}

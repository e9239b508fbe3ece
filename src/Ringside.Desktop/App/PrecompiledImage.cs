using System.Buffers.Binary;

namespace Ringside.Desktop.App;

/// <summary>
/// Tells from an assembly file's headers whether it carries code compiled ahead (ReadyToRun). Reads the few
/// header fields itself: the metadata reader would load two libraries (~1.6 MiB) for one answer.
/// </summary>
internal static class PrecompiledImage
{
    private const int PeOffsetField = 0x3C;
    private const int CliHeaderDirectory = 14;
    private const int SectionHeaderSize = 40;
    private const int ManagedNativeHeaderField = 64;

    /// <summary>True when the file at <paramref name="path"/> is a managed image with precompiled code; false for anything else.</summary>
    public static bool HasNativeCode(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return HasNativeCode(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>True when <paramref name="image"/> holds a managed image with precompiled code.</summary>
    public static bool HasNativeCode(Stream image)
    {
        var headers = new byte[4096];
        int length = ReadAt(image, 0, headers);
        var span = headers.AsSpan(0, length);
        if (!TryInt(span, PeOffsetField, out int pe) || !TryInt(span, pe, out int signature) || signature != 0x00004550
            || !TryShort(span, pe + 6, out int sections) || !TryShort(span, pe + 20, out int optionalSize)
            || !TryShort(span, pe + 24, out int magic))
        {
            return false;
        }

        int optional = pe + 24;
        int directories = optional + (magic == 0x20B ? 112 : 96);
        if (!TryInt(span, directories + (CliHeaderDirectory * 8), out int cliRva) || cliRva == 0)
        {
            return false;
        }

        long cliOffset = FileOffset(span, optional + optionalSize, sections, cliRva);
        var cli = new byte[ManagedNativeHeaderField + 8];
        return cliOffset > 0 && ReadAt(image, cliOffset, cli) == cli.Length
            && BinaryPrimitives.ReadInt32LittleEndian(cli.AsSpan(ManagedNativeHeaderField + 4)) > 0;
    }

    // Where the section that holds the address lies in the file; 0 when no section does.
    private static long FileOffset(ReadOnlySpan<byte> headers, int table, int sections, int rva)
    {
        for (int i = 0; i < sections; i++)
        {
            int at = table + (i * SectionHeaderSize);
            if (!TryInt(headers, at + 8, out int virtualSize) || !TryInt(headers, at + 12, out int address)
                || !TryInt(headers, at + 20, out int raw))
            {
                return 0;
            }

            if (rva >= address && rva < address + virtualSize)
            {
                return (long)raw + (rva - address);
            }
        }

        return 0;
    }

    private static int ReadAt(Stream stream, long offset, byte[] buffer)
    {
        if (offset >= stream.Length)
        {
            return 0;
        }

        stream.Position = offset;
        return stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
    }

    private static bool TryInt(ReadOnlySpan<byte> data, int at, out int value)
    {
        bool inside = at >= 0 && at <= data.Length - 4;
        value = inside ? BinaryPrimitives.ReadInt32LittleEndian(data[at..]) : 0;
        return inside;
    }

    private static bool TryShort(ReadOnlySpan<byte> data, int at, out int value)
    {
        bool inside = at >= 0 && at <= data.Length - 2;
        value = inside ? BinaryPrimitives.ReadUInt16LittleEndian(data[at..]) : 0;
        return inside;
    }
}

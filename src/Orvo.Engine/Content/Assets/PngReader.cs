/*
 * Decodes a PNG into a texture of 32-bit colours, but only after its header has been held against
 * its pixel data. Read first calls CheckSizes, which joins the IDAT chunks, counts the bytes they
 * unpack to without keeping them, and throws unless the count fits the claimed size. Only then
 * does the decoder get the file. Whatever fails on the way, short of running out of memory,
 * reaches the caller as a ContentException with the file's path.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Orvo.Engine;

/// <summary>Turns a PNG file into a texture.</summary>
internal static class PngReader
{
    private const int LongestSide = 8192;
    /// <summary>
    /// The 4 bytes of length, 4 of type and 4 of checksum around a chunk's data.
    /// </summary>
    private const int ChunkOverhead = 12;

    private static ReadOnlySpan<byte> Opening => [0x89, 0x50, 0x4E, 0x47, 13, 10, 26, 10, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    public static Texture Read(AssetFile file)
    {
        try
        {
            CheckSizes(file.Bytes);
            var image = ImageResult.FromMemory(file.Bytes, ColorComponents.RedGreenBlueAlpha);
            return new(image.Width, image.Height, MemoryMarshal.Cast<byte, Color32>(image.Data).ToArray());
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw file.Error($"The picture cannot be read. {exception.Message}", exception);
        }
    }

    // The decoder allocates whatever the header claims, so the claim is first held against the data that is really there.
    private static void CheckSizes(ReadOnlySpan<byte> png)
    {
        if (!png.StartsWith(Opening) || png.Length < Opening.Length + 13)
            throw new InvalidDataException("It is not a PNG file.");

        var header = png[Opening.Length..];
        long width = BinaryPrimitives.ReadUInt32BigEndian(header);
        long height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        if (width is 0 or > LongestSide || height is 0 or > LongestSide)
            throw new InvalidDataException($"It measures {width} by {height}; a side is 1 to {LongestSide} pixels.");

        // Colour type 2 is RGB, 4 is grey with alpha and 6 is RGBA; grey and palette pictures have
        // one channel.
        var channels = header[9] switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        // Rows are rounded up to whole bytes. At 8 bits, an RGB picture of 100 by 50 claims 15,000
        // bytes and may have up to 15,232; without interlacing it has 15,050.
        var claimed = (width * channels * Math.Max((int)header[8], 1) + 7) / 8 * height;

        // Each row has a filter byte, and interlacing makes more and shorter rows.
        var most = claimed + 4 * (height + 8);
        var expanded = MeasureExpanded(GatherPixelChunks(png), most);
        if (expanded < claimed || expanded > most)
            throw new InvalidDataException($"Its data is not that of {width} by {height} pixels.");
    }

    private static MemoryStream GatherPixelChunks(ReadOnlySpan<byte> png)
    {
        var gathered = new MemoryStream();
        for (var at = 8; ;)
        {
            var chunk = png[at..];
            if (chunk.Length < ChunkOverhead || BinaryPrimitives.ReadUInt32BigEndian(chunk) > chunk.Length - ChunkOverhead)
                throw new InvalidDataException($"The chunk at byte {at} is cut short.");

            // The unsigned comparison above has refused lengths beyond the file, so this one can't
            // be negative.
            var length = BinaryPrimitives.ReadInt32BigEndian(chunk);
            if (chunk[4..].StartsWith("IEND"u8))
                break;
            if (chunk[4..].StartsWith("IDAT"u8))
                gathered.Write(chunk.Slice(8, length));
            at += length + ChunkOverhead;
        }
        gathered.Position = 0;
        return gathered;
    }

    private static long MeasureExpanded(Stream compressed, long limit)
    {
        using var rows = new ZLibStream(compressed, CompressionMode.Decompress);
        var buffer = new byte[16 * 1024];
        long total = 0;
        // Counting ends once the limit is passed, so a small file that unpacks to gigabytes is not
        // unpacked to its end.
        while (total <= limit && rows.Read(buffer) is > 0 and var count)
            total += count;
        return total;
    }
}

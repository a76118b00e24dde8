namespace Orvo.Core;

/// <summary>
/// Where a decoder writes. Memory grows in pieces as real bytes arrive, and writing past the limit is an error, so that
/// a decoder costs at most twice its output, and one piece more, however little input claims however much.
/// </summary>
internal sealed class BoundedOutput(int maxLength) : AppendOnlyStream
{
    // Pieces grow with the output up to a size at which the last one wastes little and 256 MiB take a short list.
    private const int FirstPiece = 4 << 10;
    private const int LargestPiece = 64 << 10;

    private readonly List<byte[]> pieces = [];
    private int length;
    private int lastPieceFill;

    public override long Length => length;

    /// <summary>All that was written, after <paramref name="headLength"/> zero bytes.</summary>
    public byte[] ToArray(int headLength = 0)
    {
        var bytes = new byte[checked(headLength + length)];
        var at = headLength;
        foreach (var piece in pieces)
        {
            var count = Math.Min(piece.Length, bytes.Length - at);
            piece.AsSpan(0, count).CopyTo(bytes.AsSpan(at));
            at += count;
        }
        return bytes;
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (buffer.Length > maxLength - length)
            throw new InvalidDataException($"The data unpacks to more than {maxLength} bytes.");

        while (!buffer.IsEmpty)
        {
            if (pieces.Count == 0 || lastPieceFill == pieces[^1].Length)
            {
                pieces.Add(new byte[Math.Min(Math.Clamp(length, FirstPiece, LargestPiece), maxLength - length)]);
                lastPieceFill = 0;
            }

            var count = Math.Min(buffer.Length, pieces[^1].Length - lastPieceFill);
            buffer[..count].CopyTo(pieces[^1].AsSpan(lastPieceFill));
            buffer = buffer[count..];
            lastPieceFill += count;
            length += count;
        }
    }
}

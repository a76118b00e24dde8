namespace Orvo.Core;

/// <summary>
/// The input of a decoder. The decoders take a quiet end of input for the end of the data and return a shorter result,
/// so asking this stream for more than it holds is an error.
/// </summary>
internal sealed class CompressedInput(byte[] data, int offset, int count) : MemoryStream(data, offset, count, writable: false)
{
    // MemoryStream sends the span form of a subclass through this one.
    public override int Read(byte[] buffer, int offset, int count) =>
        count > 0 && Position == Length ? throw CutOff() : base.Read(buffer, offset, count);

    public override int ReadByte() => Position == Length ? throw CutOff() : base.ReadByte();

    private static InvalidDataException CutOff() => new("The compressed data is cut off.");
}

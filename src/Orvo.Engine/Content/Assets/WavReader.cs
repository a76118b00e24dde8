/*
 * Converts PCM sound to interleaved 16-bit samples, whatever width the file has. Read checks the
 * RIFF header, takes the encoding, channels, rate and width from the "fmt " chunk, and refuses
 * what it can't convert before it touches the "data" chunk. FindChunk searches from the start each
 * time, so the two may come in either order with others between them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orvo.Engine;

/// <summary>Turns a WAV file of 8-, 16-, 24- or 32-bit PCM samples into a clip.</summary>
internal static class WavReader
{
    private const int Pcm = 1;
    private const int Extensible = 0xFFFE;

    public static SoundClip Read(AssetFile file)
    {
        var wav = file.Bytes.AsSpan();
        if (wav.Length < 12 || !wav.StartsWith("RIFF"u8) || !wav[8..].StartsWith("WAVE"u8))
            throw file.Error("This is not a WAV file.");

        var format = FindChunk(file, "fmt "u8);
        if (format.Length < 16)
            throw file.Error("The format chunk is too short.");

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        // An extensible header keeps the real encoding in the first two bytes of its sub-format,
        // at byte 24.
        if (encoding == Extensible && format.Length >= 26)
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding != Pcm || channels is not (1 or 2) || bits is not (8 or 16 or 24 or 32) || rate is < 4000 or > 192_000)
            throw file.Error("A sound is mono or stereo PCM of 8, 16, 24 or 32 bits, at 4 to 192 kHz.");

        var data = FindChunk(file, "data"u8);
        var size = bits / 8;
        // Dividing first drops an incomplete last frame: 10 bytes of 16-bit stereo make 2 frames,
        // so 4 samples.
        var samples = new short[data.Length / (size * channels) * channels];
        // At 24 bits, sample 1 fills bytes 3 to 5 and is read from byte 4. At 8 bits, 128 becomes
        // 0 and 255 becomes 32,512.
        for (var i = 0; i < samples.Length; i++)
        {
            // Single bytes are unsigned; of a wider sample the two high bytes are kept.
            samples[i] = size == 1
                ? (short)((data[i] - 128) << 8)
                : BinaryPrimitives.ReadInt16LittleEndian(data[((i + 1) * size - 2)..]);
        }
        return new(file.ShortName, samples, channels, rate);
    }

    private static ReadOnlySpan<byte> FindChunk(AssetFile file, ReadOnlySpan<byte> id)
    {
        for (var at = 12; at + 8 <= file.Bytes.Length;)
        {
            var chunk = file.Bytes.AsSpan(at);
            var length = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            if (length < 0 || length > chunk.Length - 8)
                throw file.Error($"The chunk at byte {at} is cut short.");
            if (chunk.StartsWith(id))
                return chunk.Slice(8, length);

            // An odd length is followed by a pad byte, so 5 bytes of data move on by 14.
            at += 8 + length + length % 2;
        }
        throw file.Error($"There is no '{Encoding.ASCII.GetString(id)}' chunk.");
    }
}

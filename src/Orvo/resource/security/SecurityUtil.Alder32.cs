namespace Orvo.Core;

public static partial class SecurityUtil
{
    /// <summary>A running CRC-32, the checksum of zip, gzip and PNG. It is not an Adler checksum, despite its name.</summary>
    public class Alder32
    {
        private const uint Polynomial = 0xEDB88320;

        private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(index => Remainder((uint)index))];

        private uint register = uint.MaxValue;

        /// <summary>Forgets the bytes seen so far.</summary>
        public void Init() => register = uint.MaxValue;

        /// <summary>Takes in one byte.</summary>
        public void UpdateByte(byte b) => register = Table[(byte)register ^ b] ^ (register >> 8);

        /// <summary>Takes in a range of bytes.</summary>
        public void Update(byte[] data, uint offset, uint size)
        {
            for (long i = 0; i < size; i++)
                UpdateByte(data[offset + i]);
        }

        /// <summary>The checksum of the bytes so far; more may follow.</summary>
        public uint GetDigest() => ~register;

        private static uint Remainder(uint value)
        {
            for (var bit = 0; bit < 8; bit++)
                value = (value & 1) == 0 ? value >> 1 : (value >> 1) ^ Polynomial;
            return value;
        }
    }
}

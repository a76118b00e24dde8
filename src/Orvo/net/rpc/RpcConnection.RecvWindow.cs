namespace Orvo.Core;

public partial class RpcConnection
{
    /// <summary>The buffer that the socket reads into and that frames are decoded from, in place.</summary>
    public class RecvWindow(int windowLen)
    {
        /// <summary>The size in bytes, and so the largest frame that fits.</summary>
        public int WindowLen => Buffer.Length;

        public byte[] Buffer { get; private set; } = new byte[windowLen];

        /// <summary>The end of the received bytes.</summary>
        public int Seek { get; set; }

        /// <summary>The start of the frame being scanned.</summary>
        public int PktStart { get; set; }

        /// <summary>The number of bytes received and not yet processed.</summary>
        public int ReceivedLength => Seek - PktStart;

        public byte this[int index]
        {
            get => Buffer[index];
            set => Buffer[index] = value;
        }

        /// <summary>Drops the processed bytes by moving the rest to the front.</summary>
        public void FilterInvalidContent()
        {
            if (PktStart > 0)
                MoveTo(Buffer);
        }

        /// <summary>Changes the size; throws when the unprocessed bytes would not fit.</summary>
        public void ReplaceWindowCapacity(int newWindowLen) =>
            MoveTo(newWindowLen >= ReceivedLength ? new byte[newWindowLen] : throw TooSmall());

        /// <summary>Whether a frame of that length fits from <see cref="PktStart"/>, after making room if need be.</summary>
        public bool CanCapacity(int len)
        {
            if (len > WindowLen - PktStart)
                FilterInvalidContent();
            return len <= WindowLen - PktStart;
        }

        internal static InvalidOperationException TooSmall() => new("新窗口的大小无法装下已有数据.");

        private void MoveTo(byte[] target)
        {
            Buffer.AsSpan(PktStart..Seek).CopyTo(target);
            (Buffer, Seek, PktStart) = (target, ReceivedLength, 0);
        }
    }
}

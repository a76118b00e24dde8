using System.Collections;
using System.Net.Sockets;

namespace Orvo.Core;

public partial class RpcConnection
{
    /// <summary>The segments of one gather send, as a read-only list of those not yet sent. It takes over the array.</summary>
    public class SendingQueue(ArraySegment<byte>[] sendList) : IList<ArraySegment<byte>>
    {
        private int interOffset;

        /// <summary>A queue of one segment, over the whole array.</summary>
        public SendingQueue(byte[] bs)
            : this([new ArraySegment<byte>(bs)])
        {
        }

        public int Count => sendList.Length - interOffset;

        public bool IsReadOnly => true;

        public ArraySegment<byte> this[int index]
        {
            get => sendList.AsSpan(interOffset)[index];
            set => throw new NotSupportedException();
        }

        /// <summary>Drops the bytes that have been sent from the front; true when none are left.</summary>
        public bool Trim(int sentLen)
        {
            for (; interOffset < sendList.Length; interOffset++)
            {
                ref var segment = ref sendList[interOffset];
                if (sentLen < segment.Count)
                {
                    segment = segment[sentLen..];
                    return false;
                }
                sentLen -= segment.Count;
            }
            return true;
        }

        public void CopyTo(ArraySegment<byte>[] array, int arrayIndex) =>
            Array.Copy(sendList, interOffset, array, arrayIndex, Count);

        public IEnumerator<ArraySegment<byte>> GetEnumerator()
        {
            for (var i = interOffset; i < sendList.Length; i++)
                yield return sendList[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public int IndexOf(ArraySegment<byte> item) => throw new NotSupportedException();

        public bool Contains(ArraySegment<byte> item) => throw new NotSupportedException();

        public void Add(ArraySegment<byte> item) => throw new NotSupportedException();

        public void Insert(int index, ArraySegment<byte> item) => throw new NotSupportedException();

        public bool Remove(ArraySegment<byte> item) => throw new NotSupportedException();

        public void RemoveAt(int index) => throw new NotSupportedException();

        public void Clear() => throw new NotSupportedException();

        /// <summary>Makes these segments the operation's data. A lone one skips the list, which costs more to send.</summary>
        internal void AttachTo(SocketAsyncEventArgs operation)
        {
            operation.UserToken = this;
            if (Count == 1)
            {
                operation.BufferList = null;
                operation.SetBuffer(this[0].AsMemory());
            }
            else
            {
                operation.SetBuffer(null, 0, 0);
                operation.BufferList = this;
            }
        }
    }
}

using System.Buffers.Binary;
using static System.FormattableString;

namespace Orvo.Core;

// From a caller's record to frames.
public partial class RpcConnection
{
    private const int CompressAboveLen = 1000;

    private volatile int maxSendPktLen;

    /// <summary>Sends a message that expects no response.</summary>
    [Bound]
    public void SendMessage(ushort msgID, Dbase? args, bool compress) => SendMessage(0, msgID, args, compress);

    /// <summary>
    /// Sends a message, whose response will carry the cookie. <paramref name="compress"/> takes effect above 1000 bytes.
    /// A body over <see cref="MAX_BODY_LEN"/> is dropped with a log line, and a closed connection sends nothing.
    /// </summary>
    [Bound]
    public void SendMessage(int cookie, ushort msgID, Dbase? args, bool compress)
    {
        if (isConnected)
            PacketAndSend(new Envelope(cookie, 0, msgID), Encode(args), compress);
    }

    /// <summary>Sends a message that expects no response, with a body that the caller encoded.</summary>
    public void SendMessage(ushort msgID, byte[]? args, bool compress) => SendMessage(0, msgID, args, compress);

    /// <summary>Sends a message with a body that the caller encoded; the array is copied.</summary>
    public void SendMessage(int cookie, ushort msgID, byte[]? args, bool compress)
    {
        if (isConnected)
            PacketAndSend(new Envelope(cookie, 0, msgID), args!, compress);
    }

    /// <summary>Answers the request that had this cookie, which must be positive.</summary>
    public void SendResponse(int cookie, Dbase? response, bool compress)
    {
        if (isConnected)
            PacketAndSend(ResponseTo(cookie), Encode(response), compress);
    }

    /// <summary>Answers a request with a body that the caller encoded; the array is copied.</summary>
    public void SendResponse(int cookie, byte[]? response, bool compress)
    {
        if (isConnected)
            PacketAndSend(ResponseTo(cookie), response!, compress);
    }

    /// <summary>Sets the packet length, in bytes, above which a body is split. The peer must accept that length.</summary>
    [Bound]
    public void SetMaxSendPktLen(int maxSendPktLen) => this.maxSendPktLen = maxSendPktLen;

    private static Envelope ResponseTo(int cookie) =>
        cookie > 0 ? new Envelope(cookie, CTRL_WORD_RESPONSE_BIT, 0) : throw new ArgumentException("cookie > 0");

    /// <summary>The body stays in this thread's writer, so that the frame is the only array that a message costs.</summary>
    private static ArraySegment<byte> Encode(Dbase? record)
    {
        if (record is null)
            return default;

        var writer = PacketWriter.CurWriter;
        JsonBinary.Serialize(writer, record, true);
        return new ArraySegment<byte>(writer.GetArray(), 0, writer.Length);
    }

    private static string Describe(Envelope envelope, int dataLen) =>
        Invariant($"信息为(MsgID:{envelope.MsgID}, cookie:{envelope.Cookie}, ctrlWord:{envelope.CtrlWord}, dataLen:{dataLen})的数据包");

    private void PacketAndSend(Envelope envelope, ArraySegment<byte> body, bool compress)
    {
        if (body.Count > MAX_BODY_LEN)
        {
            LogInfo($"A body of {body.Count} bytes was dropped: at most {MAX_BODY_LEN} can be sent.");
            return;
        }

        if (compress && body.Count > CompressAboveLen)
            Compress(ref envelope, ref body);

        // A chunk carries at least one byte, and no more than its length field can tell.
        var capacity = (int)Math.Clamp((long)maxSendPktLen - MessageHeaderLen, 1, ushort.MaxValue);
        if (body.Count > capacity)
            SendLongData(envelope, body, capacity);
        else
            Send(BuildFrame(envelope, body));
    }

    private static void Compress(ref Envelope envelope, ref ArraySegment<byte> body)
    {
        // Data that does not shrink grows a little, and past the limit the peer would close the connection over it.
        var packed = CompressUtil.PelkorCompress(body.Array!, body.Offset, body.Count);
        if (packed.Length > MAX_BODY_LEN)
            return;

        LogMgr.Instance.Info($"{Describe(envelope, body.Count)}已压缩{packed.Length}");
        envelope = envelope with { CtrlWord = (byte)(envelope.CtrlWord | CTRL_WORD_COMPRESS_BIT) };
        body = packed;
    }

    private void SendLongData(Envelope envelope, ArraySegment<byte> body, int capacity)
    {
        var count = (body.Count + capacity - 1) / capacity;
        var announcement = new byte[envelope.Length + 2 * sizeof(int)];
        envelope.Write(announcement);
        BinaryPrimitives.WriteInt32BigEndian(announcement.AsSpan(envelope.Length), count);
        BinaryPrimitives.WriteInt32BigEndian(announcement.AsSpan(envelope.Length + sizeof(int)), body.Count);

        var packets = new byte[count + 1][];
        packets[0] = BuildFrame(Envelope.Reserved(MsgID.CMD_PREPARE_MULTI_PACKET), announcement);
        for (var i = 0; i < count; i++)
        {
            var chunk = body.Slice(i * capacity, Math.Min(capacity, body.Count - i * capacity));
            packets[i + 1] = BuildFrame(Envelope.Reserved(MsgID.CMD_SEND_MULTI_PACKET), chunk);
        }

        LogMgr.Instance.Info($"{Describe(envelope, body.Count)}将采用分包发送方式");
        Send(packets);
    }
}

using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using static System.FormattableString;

namespace Orvo.Core;

// A frame is two sync bytes, an envelope, the body's length (2 bytes, big-endian) and the body. In place of a body of no
// bytes stands one marker byte: 0 for null, 1 for empty.
public partial class RpcConnection
{
    /// <summary>The first byte of every frame.</summary>
    public const byte SYN_CODE1 = (byte)'Q';

    /// <summary>The second byte of every frame.</summary>
    public const byte SYN_CODE2 = (byte)'J';

    /// <summary>The control-word bit of a response.</summary>
    public const byte CTRL_WORD_RESPONSE_BIT = 1;

    /// <summary>The control-word bit of a gzip-compressed body.</summary>
    public const byte CTRL_WORD_COMPRESS_BIT = 2;

    /// <summary>The largest body, in bytes, that is sent or accepted, whether it travels compressed or not.</summary>
    public const int MAX_BODY_LEN = 1 << 20;

    private const int SyncLen = 2;
    private const int CtrlWordOffset = SyncLen + Envelope.CtrlWordOffset;
    private const int MessageHeaderLen = LEN_STATE_1 + LEN_STATE_2;
    private const int DumpBytesPerLine = 16;

    // The peer decides how long a bad frame is, so the log shows only its start.
    private const int DumpBytesOfBadFrame = 256;

    public static void SetResponse(ref byte ctrlWord) => ctrlWord |= CTRL_WORD_RESPONSE_BIT;

    public static void SetCompress(ref byte ctrlWord) => ctrlWord |= CTRL_WORD_COMPRESS_BIT;

    public static bool IsResponse(byte ctrlWord) => (ctrlWord & CTRL_WORD_RESPONSE_BIT) != 0;

    public static bool IsCompressed(byte ctrlWord) => (ctrlWord & CTRL_WORD_COMPRESS_BIT) != 0;

    /// <summary>The body of a record, as a new array.</summary>
    [return: NotNullIfNotNull(nameof(args))]
    public static byte[]? SerializeArgs(Dbase? args, bool sharestring) =>
        args is null ? null : JsonBinary.Serialize(args, sharestring);

    /// <summary>The record of a body; null for a body of no bytes. Nothing outside the range is read.</summary>
    public static Dbase? DeserializeArgs(byte[] bs, int offset, int len) =>
        len == 0 ? null : JsonBinary.Deserialize<Dbase>(new PacketReader(bs, offset, len));

    /// <summary>A hex dump of the range, 16 bytes to a line.</summary>
    public static string BuildPacketString(byte[] pkt, int offset, int len)
    {
        var dump = new StringBuilder();
        for (var i = 0; i < len; i++)
            dump.Append($"{pkt[offset + i]:X2}").Append((i + 1) % DumpBytesPerLine == 0 ? '\n' : ' ');
        return dump.ToString();
    }

    private static int FrameLen(int headerLen, int bodyLen) => headerLen + Math.Max(bodyLen, 1);

    /// <summary>Builds one frame; a default segment is the null body.</summary>
    private static byte[] BuildFrame(Envelope envelope, ArraySegment<byte> body)
    {
        var headerLen = SyncLen + envelope.Length + sizeof(ushort);
        var frame = new byte[FrameLen(headerLen, body.Count)];
        frame[0] = SYN_CODE1;
        frame[1] = SYN_CODE2;
        envelope.Write(frame.AsSpan(SyncLen));
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(headerLen - sizeof(ushort)), (ushort)body.Count);
        if (body.Count > 0)
            body.CopyTo(frame, headerLen);
        else if (body.Array is not null)
            frame[headerLen] = 1;
        return frame;
    }

    private static string PrintPacket(byte[] bs, int offset, int count)
    {
        var envelope = Envelope.Read(new PacketReader(bs, offset + SyncLen, count - SyncLen));
        var subject = envelope.IsResponse ? Invariant($"Response:{envelope.Cookie}") : Invariant($"Msg:{envelope.MsgID}");
        var shown = Math.Min(count, DumpBytesOfBadFrame);
        var rest = count > shown ? $"({count - shown} more bytes)" : "";
        return Invariant($"{subject}, cookie:{envelope.Cookie}\n{BuildPacketString(bs, offset, shown)}{rest}");
    }
}

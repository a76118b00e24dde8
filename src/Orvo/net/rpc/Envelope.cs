using System.Buffers.Binary;

namespace Orvo.Core;

/// <summary>
/// What a body is for: the cookie, the control word and, unless it is a response, the message id. These fields follow the
/// sync bytes of every frame, and open the payload of a prepare packet.
/// </summary>
internal readonly record struct Envelope(int Cookie, byte CtrlWord, ushort MsgID)
{
    public const int CtrlWordOffset = 4;

    private const int MsgIDOffset = 5;

    public bool IsResponse => RpcConnection.IsResponse(CtrlWord);

    /// <summary>The number of bytes on the wire.</summary>
    public int Length => IsResponse ? MsgIDOffset : MsgIDOffset + sizeof(ushort);

    /// <summary>The envelope of a message of the protocol itself.</summary>
    public static Envelope Reserved(ushort msgID) => new(0, 0, msgID);

    public static Envelope Read(PacketReader reader)
    {
        var cookie = reader.ReadInt32();
        var ctrlWord = (byte)reader.ReadUint8();
        return new(cookie, ctrlWord, RpcConnection.IsResponse(ctrlWord) ? default : (ushort)reader.ReadUint16());
    }

    public void Write(Span<byte> destination)
    {
        BinaryPrimitives.WriteInt32BigEndian(destination, Cookie);
        destination[CtrlWordOffset] = CtrlWord;
        if (!IsResponse)
            BinaryPrimitives.WriteUInt16BigEndian(destination[MsgIDOffset..], MsgID);
    }
}

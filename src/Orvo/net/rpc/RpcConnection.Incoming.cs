using Orvo.Core.Network;
using static System.FormattableString;

namespace Orvo.Core;

// From whole frames to the handlers. A false result means that the peer broke the protocol.
public partial class RpcConnection
{
    private MultiPacketInfo? multiInfo;

    private bool ProcessPacket(byte[] bs, int offset, int len)
    {
        var reader = new PacketReader(bs, offset + SyncLen, len - SyncLen);
        var envelope = Envelope.Read(reader);
        var argLen = (int)reader.ReadUint16();
        TracePacket("Receive:", bs, offset, len);

        if (envelope.MsgID >= MsgID.REVERSED_MSG_ID)
            return ProcessReserverdMsg(envelope.MsgID, argLen, reader);

        Deliver(envelope, Decode(envelope, bs, reader.Seek, argLen));
        return true;
    }

    private bool ProcessReserverdMsg(ushort msgID, int argLen, PacketReader reader) => msgID switch
    {
        MsgID.CMD_PREPARE_MULTI_PACKET => CMD_PREPARE_MULTI_PACKET(reader),
        MsgID.CMD_SEND_MULTI_PACKET => CMD_SEND_MULTI_PACKET(argLen, reader),
        MsgID.CMD_KEEP_ALIVE => CMD_KEEP_ALIVE(),
        MsgID.MSG_KEEP_ALIVE => MSG_KEEP_ALIVE(),
        _ => Ignore(Invariant($"预留MsgID:{msgID}尚未注册。")),
    };

    private bool CMD_PREPARE_MULTI_PACKET(PacketReader reader)
    {
        if (multiInfo is not null)
            return Refuse("上一次的批量包发送尚未完成");

        var envelope = Envelope.Read(reader);
        var totalTimes = reader.ReadInt32();
        var totalLen = reader.ReadInt32();
        if (totalLen > MAX_BODY_LEN)
            return Refuse(Invariant($"批量包的长度为:{totalLen} ，直接丢弃"));
        if (totalLen < 0)
            throw new InvalidDataException(Invariant($"A transfer announced a length of {totalLen} bytes."));
        if (totalTimes < 1)
            return Refuse(Invariant($"A transfer announced {totalTimes} chunks."));

        multiInfo = new MultiPacketInfo(envelope, totalTimes, totalLen);
        return true;
    }

    private bool CMD_SEND_MULTI_PACKET(int argLen, PacketReader reader)
    {
        if (multiInfo is not { } info)
            return Refuse("CMD_PREPARE_MULTI_PACKET尚未接收到");
        if (argLen > info.totalLen - info.curPosition)
            return Refuse($"无法保存长度为:{argLen}的数据包，抛弃数据。（当前位置:{info.curPosition}，总长度:{info.totalLen}）");

        reader.GetArray().AsSpan(reader.Seek, argLen).CopyTo(info.datas.AsSpan(info.curPosition));
        info.curPosition += argLen;
        if (++info.curTimes < info.totalTimes)
            return true;
        if (info.curPosition < info.totalLen)
            return Refuse($"A transfer ended after {info.curPosition} of its {info.totalLen} bytes.");

        multiInfo = null;
        ProcessLongData(info);
        return true;
    }

    private void ProcessLongData(MultiPacketInfo info) =>
        Deliver(info.envelope, Decode(info.envelope, info.datas, 0, info.totalLen));

    private static Dbase? Decode(Envelope envelope, byte[] bs, int offset, int len)
    {
        if (len == 0 || !IsCompressed(envelope.CtrlWord))
            return DeserializeArgs(bs, offset, len);

        var body = CompressUtil.PelkorDecompress(bs, offset, len, MAX_BODY_LEN);
        return DeserializeArgs(body, 0, body.Length);
    }

    private void Deliver(Envelope envelope, Dbase? record)
    {
        try
        {
            if (envelope.IsResponse && OnResponseArrived is not null)
                Scheduler.DoAction(() => OnResponseArrived?.Invoke(this, envelope.Cookie, record));
            else if (!envelope.IsResponse && OnMsgArrived is not null)
                Scheduler.DoAction(() => OnMsgArrived?.Invoke(this, envelope.Cookie, envelope.MsgID, record));
        }
        catch (Exception exception)
        {
            if (envelope.IsResponse)
                LogMgr.Instance.Info("执行答复：{0}异常(args:{1})", envelope.Cookie, record);
            else
                LogMgr.Instance.Info("执行请求：{0}异常(args:{1})", envelope.MsgID, record);
            LogMgr.Instance.Exception(exception);
        }
    }

    private bool Ignore(string reason)
    {
        LogInfo(reason);
        return true;
    }

    private bool Refuse(string reason)
    {
        LogInfo(reason);
        return false;
    }

    /// <summary>The incoming multi-packet transfer that is being put together.</summary>
    private sealed class MultiPacketInfo(Envelope envelope, int totalTimes, int totalLen)
    {
        public readonly Envelope envelope = envelope;
        public readonly int totalTimes = totalTimes;
        public readonly int totalLen = totalLen;
        public readonly byte[] datas = new byte[totalLen];
        public int curTimes;
        public int curPosition;
    }
}

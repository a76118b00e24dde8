using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace Orvo.Core;

// From the socket to whole frames. One receive is in flight at a time, and whoever completes it owns the window and the
// scanner until it starts the next. While the socket holds the receive, nobody owns them, and a close can let go of them.
public partial class RpcConnection
{
    /// <summary>The length of a response header, which is also enough to tell what kind a frame is.</summary>
    private const int LEN_STATE_1 = 9;

    /// <summary>What the message id adds to that.</summary>
    private const int LEN_STATE_2 = 2;

    private SocketAsyncEventArgs? recvSAEA = new(unsafeSuppressExecutionContextFlow: true);
    private RecvWindow recvWindow;
    private bool isReceiving;
    private volatile bool canReceive;
    private volatile int replacedMaxRecvPktLen;
    private STATE curState = STATE.RECV_STATE_1;
    private int waitRecvLen = LEN_STATE_1;

    /// <summary>The receive in flight is still the socket's: no thread has taken its result.</summary>
    private bool isReceivePending;

    /// <summary>What the scanner is waiting for.</summary>
    private enum STATE
    {
        /// <summary>Nothing any more: the stream is out of step.</summary>
        LOST_SYN,

        /// <summary>The start of a header.</summary>
        RECV_STATE_1,

        /// <summary>The rest of a message header.</summary>
        RECV_STATE_2,

        /// <summary>The whole frame.</summary>
        RECV_STATE_3,
    }

    /// <summary>Starts and pauses reading; false at first. A receive already in flight is still processed.</summary>
    public bool CanReceive
    {
        get => canReceive;
        [Bound]
        set
        {
            lock (syncRoot)
            {
                canReceive = value;
                if (isReceiving)
                    return;
                isReceiving = true;
            }
            Receive(completed: null);
        }
    }

    /// <summary>Sets the largest frame accepted, in bytes, from the next arrival on. Too small a size closes.</summary>
    [Bound]
    public void SetMaxRecvPktLen(int maxRecvPktLen) => replacedMaxRecvPktLen = maxRecvPktLen;

    [MemberNotNull(nameof(recvWindow))]
    private void InitReceiver(int maxRecvPktLen)
    {
        replacedMaxRecvPktLen = maxRecvPktLen;
        recvWindow = new RecvWindow(maxRecvPktLen);
        recvSAEA!.Completed += OnReceived;
    }

    /// <summary>Inside the close, under the connection lock.</summary>
    private void UninitReceiver()
    {
        recvSAEA!.Completed -= OnReceived;
        recvSAEA.Dispose();
        recvSAEA = null;

        // A thread that is working through what came last lets go of it itself, when it is done.
        if (!isReceiving || isReceivePending)
            ReleaseReceived();
    }

    /// <summary>Under the connection lock, and only while no other thread works on the window.</summary>
    private void ReleaseReceived() => (recvWindow, multiInfo) = (new RecvWindow(0), null);

    private void OnReceived(object? sender, SocketAsyncEventArgs args) => Receive(args);

    /// <summary>Processes and receives in turn, until a receive has to wait or reading stops.</summary>
    private void Receive(SocketAsyncEventArgs? completed)
    {
        try
        {
            if (completed is not null && !FinishReceive(completed))
                return;

            for (var i = 0; i < MaxOperationsInARow; i++)
            {
                if (StartReceive() is not { } operation || !FinishReceive(operation))
                    return;
            }
            ThreadPool.UnsafeQueueUserWorkItem(static self => self.Receive(completed: null), this, preferLocal: false);
        }
        catch (Exception exception)
        {
            // The peer's bytes can cause this as often as it likes, so the close tells why and the trace is for debugging.
            LogDebug(exception.ToString());
            StopReceiving(exception.Message);
        }
    }

    /// <summary>The operation, when the receive completed at once; null when it waits in the socket, or reading stops.</summary>
    private SocketAsyncEventArgs? StartReceive()
    {
        lock (syncRoot)
        {
            isReceiving = canReceive && isConnected;
            if (!isReceiving)
            {
                if (!isConnected)
                    ReleaseReceived();
                return null;
            }

            var operation = recvSAEA!;
            operation.SetBuffer(recvWindow.Buffer, recvWindow.Seek, recvWindow.WindowLen - recvWindow.Seek);
            isReceivePending = socket!.ReceiveAsync(operation);
            return isReceivePending ? null : operation;
        }
    }

    /// <summary>Processes what a receive brought; false when the connection has closed.</summary>
    private bool FinishReceive(SocketAsyncEventArgs operation)
    {
        if (!TryTakeResult(operation, out var count))
        {
            lock (syncRoot)
                ReleaseReceived();
            return false;
        }

        recvWindow.Seek += count;
        var maxRecvPktLen = replacedMaxRecvPktLen;
        if (maxRecvPktLen != recvWindow.WindowLen)
            recvWindow.ReplaceWindowCapacity(maxRecvPktLen);

        if (!ParseReceivedData())
        {
            StopReceiving(curState == STATE.LOST_SYN ? "数据包失序" : "处理数据包异常");
            return false;
        }

        // The window may have shrunk below a frame that was accepted earlier, which could then never be completed.
        if (waitRecvLen > recvWindow.WindowLen)
            throw RecvWindow.TooSmall();

        recvWindow.FilterInvalidContent();
        return true;
    }

    /// <summary>The receiving thread closes, and then lets go of the window, which is its own.</summary>
    private void StopReceiving(object desc)
    {
        Lose(desc);
        lock (syncRoot)
            ReleaseReceived();
    }

    /// <summary>Reads how many bytes a send or receive moved. An error, or the end of the stream, closes the connection.</summary>
    private bool TryTakeResult(SocketAsyncEventArgs operation, out int count)
    {
        SocketError error;
        lock (syncRoot)
        {
            count = operation.BytesTransferred;
            error = operation.SocketError;
            if (!isConnected)
                return false;

            // From here on the window is this thread's, which a close must leave alone.
            if (operation == recvSAEA)
                isReceivePending = false;
        }

        if (error == SocketError.Success && count > 0)
            return true;

        Lose(error);
        return false;
    }

    private bool ParseReceivedData()
    {
        while (recvWindow.ReceivedLength >= waitRecvLen)
        {
            var isValid = curState switch
            {
                STATE.RECV_STATE_1 => ScanHeaderStart(),
                STATE.RECV_STATE_2 => ScanBodyLength("YY"),
                STATE.RECV_STATE_3 => ScanFrame(),
                _ => false,
            };
            if (!isValid)
                return false;
        }
        return true;
    }

    private bool ScanHeaderStart()
    {
        var start = recvWindow.PktStart;
        if (recvWindow[start] != SYN_CODE1 || recvWindow[start + 1] != SYN_CODE2)
        {
            curState = STATE.LOST_SYN;
            return Refuse("同步消息头'QJ'失败。");
        }

        if (IsResponse(recvWindow[start + CtrlWordOffset]))
            return ScanBodyLength("XX");

        (curState, waitRecvLen) = (STATE.RECV_STATE_2, MessageHeaderLen);
        return true;
    }

    /// <summary>The header that was waited for is whole, and ends with the body's length.</summary>
    private bool ScanBodyLength(string errorTag)
    {
        var header = recvWindow.Buffer.AsSpan(recvWindow.PktStart, waitRecvLen);
        var bodyLen = BinaryPrimitives.ReadUInt16BigEndian(header[^sizeof(ushort)..]);
        (curState, waitRecvLen) = (STATE.RECV_STATE_3, FrameLen(header.Length, bodyLen));
        if (waitRecvLen <= recvWindow.WindowLen)
            return true;

        var packet = PrintPacket(recvWindow.Buffer, recvWindow.PktStart, recvWindow.ReceivedLength);
        return Refuse($"{errorTag}接收到的数据包长度为{waitRecvLen}, 超过了允许接收最大长度{recvWindow.WindowLen}[{packet}]。");
    }

    private bool ScanFrame()
    {
        if (!ProcessPacket(recvWindow.Buffer, recvWindow.PktStart, waitRecvLen))
            return false;

        recvWindow.PktStart += waitRecvLen;
        (curState, waitRecvLen) = (STATE.RECV_STATE_1, LEN_STATE_1);
        return true;
    }
}

using System.Net.Sockets;

namespace Orvo.Core;

// From frames to the socket. One send is in flight at a time; packets that come meanwhile wait, and then leave together.
public partial class RpcConnection
{
    // The system takes no more segments in one call, yet every call would pin all the segments that are left.
    private const int MaxSegmentsPerSend = 1024;

    private readonly SocketAsyncEventArgs sendSAEA = new(unsafeSuppressExecutionContextFlow: true);
    private readonly Queue<ArraySegment<byte>> toBeSendQueue = new();
    private volatile bool isSending;

    /// <summary>The socket takes no more for now: it is full, or it has failed.</summary>
    private volatile bool isSendBlocked;

    private void InitSender(int packetLen)
    {
        maxSendPktLen = packetLen;
        sendSAEA.Completed += OnSent;
    }

    private void UninitSender()
    {
        lock (toBeSendQueue)
        {
            toBeSendQueue.Clear();
            toBeSendQueue.TrimExcess();
        }
        sendSAEA.Completed -= OnSent;
        sendSAEA.Dispose();
    }

    /// <summary>Queues the packets as one run, which no other thread's packet can come between.</summary>
    private void Send(params ReadOnlySpan<byte[]> packets)
    {
        if (!isConnected)
            return;

        foreach (var packet in packets)
            TracePacket("Send:", packet, 0, packet.Length);

        bool wasSending;
        lock (toBeSendQueue)
        {
            wasSending = isSending;
            isSending = true;
            foreach (var packet in wasSending ? packets : packets[1..])
                toBeSendQueue.Enqueue(packet);
        }

        if (wasSending)
            Trace("Enqueue for send.");
        else if (IsBursting())
            Postpone(new SendingQueue(packets[0]));
        else
            SendToSocket(new SendingQueue(packets[0]));
    }

    private void OnSent(object? sender, SocketAsyncEventArgs args) => SendToSocket((SendingQueue)args.UserToken!, hasResult: true);

    /// <summary>Sends the batch and whatever queues up behind it, until a send has to wait or nothing is left.</summary>
    private void SendToSocket(SendingQueue batch, bool hasResult = false)
    {
        try
        {
            var next = hasResult ? FinishSend(batch) : batch;
            for (var i = 0; i < MaxOperationsInARow && next is not null; i++)
                next = StartSend(next) ? FinishSend(next) : null;

            if (next is not null)
                Postpone(next);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>True when the send completed at once, so that no completion event will follow.</summary>
    private bool StartSend(SendingQueue batch)
    {
        bool isPending;
        lock (syncRoot)
        {
            if (!isConnected)
                return false;

            isSendBlocked = true; // and stays so if the socket throws
            batch.AttachTo(sendSAEA);
            isPending = socket.SendAsync(sendSAEA);
            isSendBlocked = isPending || sendSAEA.SocketError != SocketError.Success;
        }

        Trace(isPending ? "SendAsync" : "SendOK");
        return !isPending;
    }

    /// <summary>Accounts for a completed send, and gives what to send next: its own rest, the waiting packets, or null.</summary>
    private SendingQueue? FinishSend(SendingQueue batch)
    {
        if (!TryTakeResult(sendSAEA, out var count))
            return null;

        isSendBlocked = false;
        if (!batch.Trim(count))
        {
            LogDebug("尚未发送完毕，继续发送");
            return batch;
        }

        var next = TakeWaitingPackets();
        if (next is null)
            Trace("all has been send");
        return next;
    }

    private SendingQueue? TakeWaitingPackets()
    {
        lock (toBeSendQueue)
        {
            isSending = toBeSendQueue.Count > 0;
            if (!isSending)
                return null;

            var segments = new ArraySegment<byte>[Math.Min(toBeSendQueue.Count, MaxSegmentsPerSend)];
            for (var i = 0; i < segments.Length; i++)
                segments[i] = toBeSendQueue.Dequeue();
            return new SendingQueue(segments);
        }
    }
}

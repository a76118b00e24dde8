using System.Net.Sockets;

namespace Orvo.Core;

// From frames to the socket. One send is in flight at a time; packets that come meanwhile wait, and then leave together.
public partial class RpcConnection
{
    // The system takes no more segments in one call, yet every call would pin all the segments that are left.
    private const int MaxSegmentsPerSend = 1024;

    private SocketAsyncEventArgs? sendSAEA = new(unsafeSuppressExecutionContextFlow: true);
    private readonly Queue<ArraySegment<byte>> toBeSendQueue = new();
    private volatile bool isSending;

    /// <summary>The socket takes no more for now: it is full, or it has failed.</summary>
    private volatile bool isSendBlocked;

    private void InitSender(int packetLen)
    {
        maxSendPktLen = packetLen;
        sendSAEA!.Completed += OnSent;
    }

    /// <summary>Inside the close, under the connection lock. The operation goes, and with it the last batch that it sent.</summary>
    private void UninitSender()
    {
        lock (toBeSendQueue)
        {
            toBeSendQueue.Clear();
            toBeSendQueue.TrimExcess();
        }
        sendSAEA!.Completed -= OnSent;
        sendSAEA.Dispose();
        sendSAEA = null;
        Volatile.Write(ref postponed, null);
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
            // The close marks the connection closed before it empties the queue, so what joins it after this look is emptied too.
            if (!isConnected)
                return;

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

    private void OnSent(object? sender, SocketAsyncEventArgs args) => SendToSocket((SendingQueue)args.UserToken!, args);

    /// <summary>Sends the batch and whatever queues up behind it, until a send has to wait or nothing is left.</summary>
    private void SendToSocket(SendingQueue batch, SocketAsyncEventArgs? completed = null)
    {
        try
        {
            var next = completed is null ? batch : FinishSend(batch, completed);
            for (var i = 0; i < MaxOperationsInARow && next is not null; i++)
                next = StartSend(next) is { } operation ? FinishSend(next, operation) : null;

            if (next is not null)
                Postpone(next);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>The operation, when the send completed at once; null when a completion will follow, or the connection closed.</summary>
    private SocketAsyncEventArgs? StartSend(SendingQueue batch)
    {
        bool isPending;
        SocketAsyncEventArgs operation;
        lock (syncRoot)
        {
            if (!isConnected)
                return null;

            operation = sendSAEA!;
            isSendBlocked = true; // and stays so if the socket throws
            batch.AttachTo(operation);
            isPending = socket!.SendAsync(operation);
            isSendBlocked = isPending || operation.SocketError != SocketError.Success;
        }

        Trace(isPending ? "SendAsync" : "SendOK");
        return isPending ? null : operation;
    }

    /// <summary>Accounts for a completed send, and gives what to send next: its own rest, the waiting packets, or null.</summary>
    private SendingQueue? FinishSend(SendingQueue batch, SocketAsyncEventArgs operation)
    {
        if (!TryTakeResult(operation, out var count))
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

/*
 * Puts three queues under load and at their edges: MsgL with many writing threads and with a
 * million items, MsgQ with a blocked reader, and RingBuffer beside a plain Queue<byte> that serves
 * as the model. Each test builds its own queue and reads it back in order, so the tests share only
 * the time limit. The two threaded tests wait through SpinUntil or Join with that limit, so a lost
 * item or a missed wake-up ends in a failed assertion and not in a hang.
 */
using Orvo.Core;

namespace Orvo.Tests;

public class QueueTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void More_writers_than_cores_lose_and_reorder_nothing()
    {
        const int ItemsEach = 2000;
        var queue = new MsgL<(int Writer, int Number)>();
        // next[w] is the number expected from writer w. Four threads more than there are cores
        // make it likely that a writer is paused halfway through a write.
        var next = new int[Environment.ProcessorCount + 4];
        for (var writer = 0; writer < next.Length; writer++)
            ThreadUtil.NewBg("writer", WriteAll, ThreadPriority.Normal).Start(writer);

        for (var i = 0; i < next.Length * ItemsEach; i++)
        {
            // This thread is the sole reader, so a length above zero cannot fall back before Read,
            // which throws on an empty queue.
            Assert.True(SpinWait.SpinUntil(() => queue.GetAvailableLength() > 0, Patience));
            queue.Read(out var item);
            // Order is checked within one writer only; how the writers interleave is left open.
            Assert.Equal(next[item.Writer]++, item.Number);
        }
        Assert.Throws<InvalidOperationException>(() => queue.Read(out _));

        void WriteAll(object? writer)
        {
            for (var number = 0; number < ItemsEach; number++)
                queue.Write(((int)writer!, number));
        }
    }

    [Fact]
    public void Blocks_that_were_read_are_used_again()
    {
        var queue = new MsgL<long>();
        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it.
        var (before, sum) = (GC.GetAllocatedBytesForCurrentThread(), 0L);

        for (var i = 0L; i < 1_000_000; i++)
        {
            queue.Write(i);
            queue.Read(out var item);
            sum += item;
        }

        // A million longs take 8 MB, so staying under 100,000 bytes is possible only if blocks are
        // reused.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
        Assert.Equal(499_999_500_000, sum);
    }

    [Fact]
    public void A_waiting_reader_is_woken_by_a_write()
    {
        var queue = new MsgQ<string>(1);
        var taken = "";
        var reader = ThreadUtil.NewBg("reader", () => taken = queue.Wait() + queue.Wait(), ThreadPriority.Normal);
        Assert.Equal(("reader", true, false), (reader.Name, reader.IsBackground, reader.IsAlive));
        reader.Start();
        // Without this wait both writes could come before the first Wait, and no reader would need
        // waking.
        Assert.True(SpinWait.SpinUntil(() => reader.ThreadState.HasFlag(ThreadState.WaitSleepJoin), Patience));

        queue.Write("a");
        queue.Write("b");

        Assert.True(reader.Join(Patience));
        Assert.Equal("ab", taken);
    }

    [Fact]
    public void The_byte_ring_keeps_its_order_through_wrapping_and_growth()
    {
        var random = new Random(1);
        for (var round = 0; round < 200; round++)
        {
            // The ring starts with room for 1 to 8 bytes while a step writes up to 5 and takes up
            // to 5, so it has to wrap and to grow.
            var (ring, model) = (new RingBuffer(random.Next(1, 9)), new Queue<byte>());
            for (var step = 0; step < 30; step++)
            {
                var written = random.GetItems<byte>([1, 2, 3, 4, 5, 6, 7], random.Next(6));
                ring.Write(written);
                Array.ForEach(written, model.Enqueue);

                var (read, wanted) = (new byte[8], random.Next(6));
                // ToArray runs the dequeues here, once; a lazy sequence would take more from the
                // model whenever it was enumerated.
                var expected = Enumerable.Range(0, Math.Min(wanted, model.Count)).Select(_ => model.Dequeue()).ToArray();
                var count = ring.Read(read, 2, wanted);
                Assert.Equal(expected, read[2..(2 + count)]);
            }
        }
    }

    [Fact]
    public void A_bad_range_leaves_the_byte_ring_as_it_was()
    {
        var (ring, read) = (new RingBuffer(2), new byte[4]);
        ring.Write([1, 2]);

        // Offset 1 and count 2 end at 3 in an array of two; below, 3 and 2 end at 5 in an array of
        // four.
        Assert.Throws<ArgumentOutOfRangeException>(() => ring.Write([3, 4], 1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => ring.Read(read, 3, 2));

        Assert.Equal([1, 2], read[..ring.Read(read)]);
    }
}

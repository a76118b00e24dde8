using System.Reflection;
using System.Runtime.InteropServices;

namespace Orvo.Scripting;

/// <summary>
/// Counts a module's calls of unbound members. Each thread increments a tally of its own, so a call takes no lock and no
/// interlocked step, and yet none is lost: tallies only ever grow, and a collection reports their growth.
/// </summary>
internal sealed class CallCounter
{
    private readonly Lock gate = new();
    private readonly OrderedDictionary<MethodBase, int> members = [];
    private readonly List<Tally> tallies = [];
    private long[] unreported = [];

    /// <summary>The member's place in every tally. Only the link pass asks, before any of the module runs.</summary>
    public int IndexOf(MethodBase member)
    {
        lock (gate)
        {
            members.TryAdd(member, members.Count);
            return members[member];
        }
    }

    /// <summary>Called by linked code once on each thread; gives the address of that thread's counts.</summary>
    public nint OpenTally()
    {
        lock (gate)
        {
            // Pool threads come and go, so their tallies must not pile up while nobody collects.
            Gather();
            var counts = GC.AllocateArray<long>(members.Count, pinned: true);
            tallies.Add(new Tally(Thread.CurrentThread, counts, new long[members.Count]));
            return Marshal.UnsafeAddrOfPinnedArrayElement(counts, 0);
        }
    }

    public void Collect(Action<MethodBase, long> report)
    {
        long[] counts;
        lock (gate)
        {
            Gather();
            counts = unreported;
            unreported = [];
        }

        for (var index = 0; index < counts.Length; index++)
        {
            if (counts[index] > 0)
                report(members.GetAt(index).Key, counts[index]);
        }
    }

    private void Gather()
    {
        Array.Resize(ref unreported, members.Count);
        foreach (var tally in tallies.ToArray())
        {
            // Asked before the counts are read, so that a thread's last calls are never dropped with its tally.
            if (!tally.Owner.IsAlive)
                tallies.Remove(tally);

            for (var index = 0; index < unreported.Length; index++)
            {
                var count = Volatile.Read(ref tally.Counts[index]);
                unreported[index] += count - tally.Gathered[index];
                tally.Gathered[index] = count;
            }
        }
    }

    private sealed record Tally(Thread Owner, long[] Counts, long[] Gathered);
}

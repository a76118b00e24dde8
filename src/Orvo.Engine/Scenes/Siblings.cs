/*
 * Keeps each transform's Slot equal to its index in one list, so neither lookup nor removal has to
 * search. Remove only blanks the slot and counts a gap; the indexer, IndexOf and Move close the
 * gaps and renumber before they use an index. Count subtracts the gaps without closing them.
 */
using System.Collections;

namespace Orvo.Engine;

/// <summary>Transforms in sibling order. Removal leaves a gap until the next read, so clearing many costs one pass.</summary>
internal sealed class Siblings : IReadOnlyList<Transform>
{
    private readonly List<Transform?> slots = [];
    private int gaps;

    public int Count => slots.Count - gaps;

    /// <summary>Rises whenever a transform leaves or changes its place.</summary>
    public int Version { get; private set; }

    public Transform this[int index]
    {
        get
        {
            CloseGaps();
            return slots[index]!;
        }
    }

    public int IndexOf(Transform transform)
    {
        CloseGaps();
        return transform.Slot;
    }

    public void Add(Transform transform)
    {
        // Bounds the blanks when adds and removes alternate without a read: with 4 slots and 3
        // gaps, 3 > 2, so the list shrinks to 1 and the newcomer gets slot 1.
        if (gaps > slots.Count / 2)
            CloseGaps();

        transform.Slot = slots.Count;
        slots.Add(transform);
    }

    public void Remove(Transform transform)
    {
        slots[transform.Slot] = null;
        gaps++;
        Version++;
    }

    public void Move(Transform transform, int index)
    {
        var from = IndexOf(transform);
        var to = Math.Clamp(index, 0, slots.Count - 1);
        slots.RemoveAt(from);
        slots.Insert(to, transform);
        // Just the places between the two ends shift: a move from 1 to 3 renumbers 1, 2 and 3.
        Renumber(Math.Min(from, to), Math.Max(from, to));
        Version++;
    }

    public IEnumerator<Transform> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseGaps()
    {
        if (gaps == 0)
            return;

        slots.RemoveAll(static slot => slot is null);
        gaps = 0;
        Renumber(0, slots.Count - 1);
    }

    private void Renumber(int first, int last)
    {
        for (var i = first; i <= last; i++)
            slots[i]!.Slot = i;
    }
}

namespace Orvo.Core;

/// <summary>
/// Gives out ids for a fixed table of slots. An id is slot + stamp × size, so the old id of a reused slot finds nothing.
/// Not synchronised.
/// </summary>
public class IDAlloc<T>
{
    private const int NoId = -1;

    private readonly Bitset bits;
    private readonly Data[] datas;
    private int lastIndex;

    /// <summary>The number of slots must be a multiple of 64, from 64 to 65472.</summary>
    public IDAlloc(int maxID)
    {
        bits = new Bitset(maxID);
        datas = new Data[maxID];
        Array.Fill(datas, new Data { id = NoId });
    }

    /// <summary>A fresh id for a free slot, or -1 when all are taken. The slot stays free until it is registered.</summary>
    public int GetUnusedIndex()
    {
        var slot = bits.GetNearIndex(lastIndex);
        if (slot < 0)
            return NoId;

        lastIndex = (slot + 1) % datas.Length;
        var id = slot + datas[slot].ts++ * datas.Length;
        if (id >= 0)
            return id;

        // The stamp has outgrown the range of an id, so it starts over.
        datas[slot].ts = 0;
        return slot;
    }

    /// <summary>Stores an object under an id; false when the id's slot is taken.</summary>
    public bool Register(int newIdx, T v)
    {
        var slot = SlotOf(newIdx);
        AssertX.CheckCondition(v != null);
        if (bits.GetBit(slot))
            return false;

        Fill(slot, newIdx, v);
        return true;
    }

    /// <summary>Frees an id's slot; an id that is not registered is ignored.</summary>
    public void Unregister(int newIdx)
    {
        var slot = SlotOf(newIdx);
        if (datas[slot].id == newIdx)
            Fill(slot, NoId, default);
    }

    /// <summary>The object registered under exactly this id, or the default value.</summary>
    public T? Get(int newIdx)
    {
        var data = datas[SlotOf(newIdx)];
        return data.id == newIdx ? data.ob : default;
    }

    /// <summary>The registered ids, in slot order.</summary>
    public int[] GetAll() => [.. datas.Select(data => data.id).Where(id => id != NoId)];

    private int SlotOf(int id)
    {
        AssertX.CheckCondition(id >= 0);
        return id % datas.Length;
    }

    private void Fill(int slot, int id, T? ob)
    {
        bits.SetBit(slot, id != NoId);
        datas[slot].id = id;
        datas[slot].ob = ob;
    }

    private struct Data
    {
        public int id;
        public T? ob;

        /// <summary>The stamp of the slot's next id.</summary>
        public int ts;
    }
}

using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// Sorts triangles into few batches. A mesh joins an earlier batch of its texture and clip if it overlaps nothing drawn
/// since, so a list whose rows alternate picture and text takes two batches, not two for each row.
/// </summary>
internal sealed class Batcher
{
    private const int LookBack = 8;

    // Kept from frame to frame for their memory; only the first few are in use.
    private readonly List<Pile> piles = [];
    private int pileCount;

    private readonly List<int> indices = [];
    private readonly List<DrawBatch> batches = [];
    private bool isJoined;

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(Joined().indices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(Joined().batches);

    public void Clear() => (pileCount, isJoined) = (0, false);

    /// <param name="covered">The part of the screen that the triangles may paint.</param>
    public void Add(ReadOnlySpan<int> triangles, int firstVertex, Texture texture, Rect clip, Rect covered)
    {
        var pile = FindPile(texture, clip, covered) ?? OpenPile(texture, clip, covered);
        pile.Covered = Rect.Between(Vector2.Min(pile.Covered.Min, covered.Min), Vector2.Max(pile.Covered.Max, covered.Max));
        foreach (var index in triangles)
            pile.Indices.Add(firstVertex + index);
        isJoined = false;
    }

    private Pile? FindPile(Texture texture, Rect clip, Rect covered)
    {
        for (var i = pileCount - 1; i >= Math.Max(pileCount - LookBack, 0); i--)
        {
            if (piles[i].Texture == texture && piles[i].Clip == clip)
                return piles[i];
            if (!piles[i].Covered.Intersect(covered).IsEmpty)
                break;
        }
        return null;
    }

    private Pile OpenPile(Texture texture, Rect clip, Rect covered)
    {
        if (pileCount == piles.Count)
            piles.Add(new());

        var pile = piles[pileCount++];
        (pile.Texture, pile.Clip, pile.Covered) = (texture, clip, covered);
        pile.Indices.Clear();
        return pile;
    }

    private Batcher Joined()
    {
        if (isJoined)
            return this;

        indices.Clear();
        batches.Clear();
        foreach (var pile in CollectionsMarshal.AsSpan(piles)[..pileCount])
        {
            batches.Add(new(pile.Texture, pile.Clip, indices.Count, pile.Indices.Count));
            indices.AddRange(pile.Indices);
        }
        isJoined = true;
        return this;
    }

    private sealed class Pile
    {
        public List<int> Indices { get; } = [];

        public Texture Texture { get; set; } = Texture.White;

        public Rect Clip { get; set; }

        public Rect Covered { get; set; }
    }
}

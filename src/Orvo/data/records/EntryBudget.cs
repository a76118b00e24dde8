namespace Orvo.Core;

/// <summary>Checks the counts in a binary stream before room is allocated for them.</summary>
/// <remarks>
/// Every entry takes at least one byte of its own, so all containers together hold no more entries than the stream has
/// bytes. Checking each count alone would let every level of a forged nest claim the same remaining bytes again.
/// </remarks>
internal struct EntryBudget(int streamLength)
{
    private int unclaimed = streamLength;

    public int Claim(int count, int bytesLeft)
    {
        if (count < 0 || count > Math.Min(unclaimed, bytesLeft))
            throw new InvalidDataException($"A count of {count} is more than the remaining data can hold.");

        unclaimed -= count;
        return count;
    }
}

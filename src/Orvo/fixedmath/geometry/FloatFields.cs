using System.Runtime.CompilerServices;

/// <summary>Indexes a struct that consists of nothing but <see cref="Float"/> fields, which lie in declaration order.</summary>
internal static class FloatFields
{
    public static ref Float At(in Float first, int count, int index, string outOfRange = "invalid index!")
    {
        if ((uint)index >= count)
            throw new Exception(outOfRange);
        return ref Unsafe.Add(ref Unsafe.AsRef(in first), index);
    }
}

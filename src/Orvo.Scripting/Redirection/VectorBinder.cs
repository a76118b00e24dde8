using System.Runtime.InteropServices;

namespace Orvo.Scripting;

/// <summary>
/// The binder of a vector or quaternion: the bits of each 32-bit component in a slot, X nearest the header.
/// It redirects nothing, as no handler could beat the processor's own vector arithmetic.
/// </summary>
public sealed class VectorBinder<T> : ValueBinder<T> where T : unmanaged
{
    public override void Write(ref Operand operand, T value)
    {
        var components = ComponentsOf(ref value);
        for (var index = 0; index < components.Length; index++)
            operand.Slot(index + 1) = components[index];
    }

    public override T Read(ref Operand operand)
    {
        var value = default(T);
        var components = ComponentsOf(ref value);
        for (var index = 0; index < components.Length; index++)
            components[index] = operand.Slot(index + 1);

        return value;
    }

    private static Span<int> ComponentsOf(ref T value) => MemoryMarshal.Cast<T, int>(new Span<T>(ref value));
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvo.Scripting;

/// <summary>
/// The operands of one redirected call. It lives on the calling thread's own stack, so calls may nest, run on any thread or
/// throw without leaving anything behind, and nothing is allocated. It holds 24 slots, of which 8 may be objects.
/// </summary>
public ref struct EvaluationStack
{
    private const int SlotCapacity = 24;
    private const int ObjectCapacity = 8;

    private Slots slots;
    private Objects objects;
    private int objectCount;

    /// <summary>The number of slots in use.</summary>
    public int Count { readonly get; private set; }

    public readonly SlotKind KindAt(int position) => slots[position].Kind;

    /// <summary>The field of a value that lies <paramref name="distance"/> slots below its header, counting from 1.</summary>
    [UnscopedRef]
    public ref int Field(int header, int distance) => ref slots[header - distance].Content;

    /// <summary>The object that the slot holds; an invalid cast for any other kind of slot.</summary>
    public readonly object? ObjectAt(int position) => objects[ContentAt(position, SlotKind.Object)];

    /// <summary>The position of the top operand, or of the slot that it refers to.</summary>
    public readonly int ResolveTop()
    {
        var position = Count - 1;
        while (slots[position].Kind == SlotKind.Reference)
            position = slots[position].Content;

        return position;
    }

    public void PushInteger(int value) => Push(SlotKind.Integer, value);

    public void PushBoolean(bool value) => PushInteger(value ? 1 : 0);

    public void PushReference(int position) => Push(SlotKind.Reference, position);

    public void PushObject(object? value)
    {
        objects[objectCount] = value;
        Push(SlotKind.Object, objectCount++);
    }

    /// <summary>Makes room for a value's fields and gives the position of its header. The caller writes every field.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int PushValue(int fieldCount)
    {
        for (var field = 0; field < fieldCount; field++)
            PushInteger(0);

        Push(SlotKind.Value, fieldCount);
        return Count - 1;
    }

    public int PopInteger() => ContentAt(--Count, SlotKind.Integer);

    public object? PopObject()
    {
        var value = ObjectAt(ResolveTop());
        Release();
        return value;
    }

    /// <summary>Takes the top operand off, with a value's fields or an object's place in the list.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Release()
    {
        ref var top = ref slots[--Count];
        if (top.Kind == SlotKind.Value)
            Count -= top.Content;
        else if (top.Kind == SlotKind.Object)
            objectCount--;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Push(SlotKind kind, int content)
    {
        ref var slot = ref slots[Count++];
        slot.Kind = kind;
        slot.Content = content;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly int ContentAt(int position, SlotKind kind) =>
        slots[position].Kind == kind ? slots[position].Content : throw Mismatch(slots[position].Kind, kind);

    private static InvalidCastException Mismatch(SlotKind found, SlotKind wanted) =>
        new($"The operand's kind is {found}, not {wanted}.");

    private struct Slot
    {
        public SlotKind Kind;
        public int Content;
    }

    [InlineArray(SlotCapacity)]
    private struct Slots
    {
        private Slot first;
    }

    [InlineArray(ObjectCapacity)]
    private struct Objects
    {
        private object? first;
    }
}

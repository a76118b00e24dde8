/*
 * Turns a value tree into calls on the writer, depth first. SerializeObject picks the call by
 * runtime type and hands containers to a method that writes a count and then comes back for each
 * content that carries its own code. Counts precede contents, so they must be known beforehand and
 * match what follows, or a reader would lose its place. With the value check on, IsDefaultValue
 * therefore decides both what is counted and what is written.
 */
using System.Collections;
using System.Reflection;
using Orvo.Core;

namespace Orvo;

/// <summary>Walks one value tree and chooses the FJSN code of everything in it.</summary>
internal sealed class FjsnEncoder(IJsonWriter writer, bool enableValueCheck)
{
    /// <summary>Shorter strings are written inline and leave the pool's limited places to the longer ones.</summary>
    private const int MinPooledLength = 3;

    public void SerializeObject(object? value, int depth)
    {
        // Specific types must precede general ones: strings and dictionaries are also IEnumerable,
        // and would otherwise be written as arrays.
        switch (value)
        {
            case null: writer.WriteNull(value); break;
            case string { Length: < MinPooledLength } text: writer.WriteString(text); break;
            case string text: writer.WriteSharedString(text); break;
            case bool flag: writer.WriteBoolean(flag); break;
            case sbyte number: writer.WriteSByte(number); break;
            case short number: writer.WriteInt16(number); break;
            case int number: writer.WriteInt32(number); break;
            case long number: writer.WriteInt64(number); break;
            case byte number: writer.WriteByte(number); break;
            case ushort number: writer.WriteUInt16(number); break;
            case uint number: writer.WriteUInt32(number); break;
            case ulong number: writer.WriteUInt64(number); break;
            case float number: writer.WriteSingle(number); break;
            case double number: writer.WriteDouble(number); break;
            case Float number: writer.WriteSingle(number.flt_value); break;
            case Enum: writer.WriteEnum((int)value); break;
            // Without this arm these would reach the default one and, having no public instance
            // fields, be written as empty objects.
            case char or decimal or DateTime:
                throw new NotSupportedException($"Unsupported type when Serialize Json, type={value.GetType().Name}");
            case IDictionary dictionary: SerializeDictionary(dictionary, Nesting.Enter(depth)); break;
            case IEnumerable sequence: SerializeArray(sequence, Nesting.Enter(depth)); break;
            default: SerializeUserObject(value, Nesting.Enter(depth)); break;
        }
    }

    /// <summary>
    /// Enumerated as a plain IEnumerable, a generic dictionary yields KeyValuePair items; its
    /// IDictionaryEnumerator gives uniform entries instead. Each call starts a fresh pass.
    /// </summary>
    private static IEnumerable<DictionaryEntry> EntriesOf(IDictionary dictionary)
    {
        for (IDictionaryEnumerator entries = dictionary.GetEnumerator(); entries.MoveNext();)
            yield return entries.Entry;
    }

    private void SerializeDictionary(IDictionary dictionary, int depth)
    {
        // For { a: 0, b: 5 } the check gives a count of 1, and SerializePairs then leaves out the
        // same entry.
        int count = enableValueCheck ? EntriesOf(dictionary).Count(entry => !IsDefaultValue(entry.Value)) : dictionary.Count;
        writer.WriteDictionary(count);
        SerializePairs(EntriesOf(dictionary), depth);
    }

    private void SerializeUserObject(object value, int depth)
    {
        FieldInfo[] fields = value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        // The values are read once into an array, so that the count and the pairs written come
        // from the same snapshot.
        DictionaryEntry[] pairs = Array.ConvertAll(fields, field => new DictionaryEntry(field.Name, field.GetValue(value)));
        writer.WriteUserObject(pairs.Count(pair => !IsDefaultValue(pair.Value)));
        SerializePairs(pairs, depth);
    }

    private void SerializePairs(IEnumerable<DictionaryEntry> pairs, int depth)
    {
        foreach (var (key, value) in pairs)
        {
            if (IsDefaultValue(value))
                continue;

            SerializeObject(key, depth);
            SerializeObject(value, depth);
        }
    }

    private void SerializeArray(IEnumerable sequence, int depth)
    {
        // The count goes out first, so a sequence that does not know its own is buffered into a
        // list.
        ICollection items = sequence as ICollection ?? sequence.Cast<object?>().ToList();
        // An int[] has an element type and is packed; a List<int> has none, so its items are
        // written one by one with their codes.
        JSONType code = FjsnElements.GetJsonType(sequence.GetType().GetElementType() ?? typeof(object));
        writer.WriteArray(code, items.Count);
        // Zeros and false are kept here even with the check on, since leaving them out would shift
        // the later elements.
        foreach (object? item in items)
        {
            if (code == JSONType.eJT_UserObject)
                SerializeObject(item, depth);
            else
                writer.WriteObject(code, item);
        }
    }

    /// <summary>
    /// The constant 0 matches only a boxed int, so a long or byte zero is still written, as is
    /// null. Enums need their own arm, which compares with the zero of their own type.
    /// </summary>
    private bool IsDefaultValue(object? value) => enableValueCheck && value switch
    {
        false or 0 or 0f or 0d => true,
        Enum => value.Equals(Enum.ToObject(value.GetType(), 0)),
        char or decimal or DateTime => throw new NotSupportedException(FormattableString.Invariant(
            $"Unexpected type found in function IsDefaultValue. type={value.GetType().Name} value={value}")),
        _ => false,
    };
}

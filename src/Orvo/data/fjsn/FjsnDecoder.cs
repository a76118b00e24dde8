/*
 * Rebuilds a value tree by recursive descent over a reader that moves forward as codes and
 * payloads are taken. DeserializeObject reads a code and passes scalars to ReadScalar and
 * containers to the method for their shape, which comes back through ReadAs for nested values.
 * ReadAs also fits each result to its target type. All methods share the reader's position, so
 * even a value that nobody wants must be consumed in full, which is the work of SkipObject.
 */
using System.Collections;
using System.Reflection;
using Orvo.Core;
using static Orvo.JSONType;

namespace Orvo;

/// <summary>Reads one FJSN document, guided at each place by the type that is expected there.</summary>
internal sealed class FjsnDecoder(BinaryJsonReader reader)
{
    /// <summary>Reads one value with its code. Without a target, as for a key, it cannot be a container.</summary>
    public object? DeserializeObject(Type? target, int depth)
    {
        JSONType code = reader.ReadType();
        if (code is not (eJT_Dictionary or eJT_UserObject or eJT_Array))
            return ReadScalar(code, target);
        if (target is null)
            throw new InvalidDataException($"A key or a field name cannot be of type {code}.");

        depth = Nesting.Enter(depth);
        if (code == eJT_Array)
            return DeserializeArray(target, depth);

        // The created instance decides here, not the code. Both shapes are a count followed by
        // pairs, so an object's fields can fill a record and a dictionary's entries can fill an
        // object.
        object instance = FjsnTarget.Create(target);
        return instance is IDictionary dictionary
            ? DeserializeDictionary(dictionary, depth)
            : DeserializeUserObject(instance, depth);
    }

    /// <summary>
    /// Inline strings need their own arm: ReadObject reads array elements, where the same code
    /// means a pool index.
    /// </summary>
    private object? ReadScalar(JSONType code, Type? target) => code switch
    {
        eJT_Null => null,
        eJT_Enum => reader.ReadInt32(),
        eJT_Int32 when target == typeof(float) => (float)reader.ReadInt32(),
        eJT_String => reader.ReadString(),
        eJT_SharedString => reader.ReadSharedString(),
        > eJT_SharedString => throw new InvalidDataException($"Unkown JSON type, type={target?.Name}"),
        _ => reader.ReadObject(code),
    };

    private IDictionary DeserializeDictionary(IDictionary dictionary, int depth)
    {
        // A Dictionary<string, int> gives string and int; a type without two generic arguments,
        // such as Dbase, gives object twice, and Fit then leaves keys and values as they were
        // read.
        var (keyType, valueType) = dictionary.GetType().GenericTypeArguments is [Type first, Type second]
            ? (first, second)
            : (typeof(object), typeof(object));

        for (int left = reader.ReadCount(); left > 0; left--)
        {
            object? key = FjsnTarget.Fit(DeserializeObject(null, depth), keyType);
            // A repeated key overwrites in a Dbase but throws in a Dictionary.
            dictionary.Add(key!, ReadAs(valueType, depth)); // The dictionary refuses a null key.
        }

        return dictionary;
    }

    private object DeserializeUserObject(object instance, int depth)
    {
        for (int left = reader.ReadCount(); left > 0; left--)
        {
            string name = DeserializeObject(null, depth) as string ?? throw new InvalidCastException("A field name is no string.");
            // A field that the document does not name keeps the value that the new instance gave
            // it. An unknown name still has a value behind it, which must be passed over to reach
            // the next pair.
            if (instance.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field)
                field.SetValue(instance, ReadAs(field.FieldType, depth));
            else
                SkipObject(depth);
        }

        return instance;
    }

    private IList DeserializeArray(Type target, int depth)
    {
        JSONType code = reader.ReadType();
        int count = reader.ReadCount();
        Type? listElement = FjsnTarget.ListElementOf(target);
        // The element type comes from the list, else from the array, else from the code: a target
        // of object with eJT_Int32 yields an int[].
        Type element = listElement ?? target.GetElementType() ?? FjsnElements.TypeOf(code);
        var items = Array.CreateInstance(element, count);
        for (int i = 0; i < count; i++)
            items.SetValue(code == eJT_UserObject ? ReadAs(element, depth) : FjsnTarget.Fit(reader.ReadObject(code), element), i);

        return listElement is null ? items : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [items])!;
    }

    private object? ReadAs(Type target, int depth) => FjsnTarget.Fit(DeserializeObject(target, depth), target);

    /// <summary>Passes over a value without building it, so that its shape need not suit any type.</summary>
    private void SkipObject(int depth)
    {
        JSONType code = reader.ReadType();
        switch (code)
        {
            case eJT_Dictionary or eJT_UserObject:
                // Each pair is two values with their own codes, so 3 pairs are skipped as 6
                // elements. The long keeps a large count from overflowing when doubled.
                SkipElements(eJT_UserObject, 2L * reader.ReadCount(), Nesting.Enter(depth));
                break;
            case eJT_Array:
                // Arguments are evaluated from left to right, which matches the stream: element
                // code first, then count.
                SkipElements(reader.ReadType(), reader.ReadCount(), Nesting.Enter(depth));
                break;
            default:
                ReadScalar(code, null);
                break;
        }
    }

    private void SkipElements(JSONType code, long count, int depth)
    {
        for (; count > 0; count--)
        {
            if (code == eJT_UserObject)
                SkipObject(depth);
            else
                reader.ReadObject(code);
        }
    }
}

using System.Runtime.InteropServices;

namespace Orvo.Core;

/// <summary>Reads one <see cref="JsonText"/> value. Commas are optional, and what follows the value is ignored.</summary>
public sealed partial class JsonTextReader(string? json)
{
    private readonly string jsonText = json ?? "";

    /// <summary>The contents of all open containers, so that each is made once, at its final size.</summary>
    private readonly List<(string? Key, object? Value)> pending = [];

    private int seek;

    private enum Token
    {
        None = -1,
        ObjectOpen,
        ObjectClose,
        ArrayOpen,
        ArrayClose,
        Colon,
        Comma,
        String,
        Number,
        True,
        False,
        Null,
    }

    /// <summary>The value that the text begins with; null for null or empty text.</summary>
    public object? Decode() => jsonText.Length == 0 ? null : ParseValue(TakeNextToken(), 0);

    /// <summary>The element type of an array that held <paramref name="kind"/> so far and now meets another value.</summary>
    private static Type Settle(Type kind, object? value)
    {
        if (value is null)
            return kind.IsValueType ? typeof(object) : kind;
        if (value.GetType() == kind)
            return kind;

        // A mixed array can stand for any array of strings, records or arrays.
        bool bothHoldObjects = value is object[] && kind.IsAssignableTo(typeof(object[]));
        bool oneIsMixed = kind == typeof(object[]) || value.GetType() == typeof(object[]);
        return bothHoldObjects && oneIsMixed ? typeof(object[]) : typeof(object);
    }

    private static Array ToArray(ReadOnlySpan<(string? Key, object? Value)> elements, Type kind)
    {
        // Reflection is slow enough to show, so the commonest array goes without it.
        Array items = kind == typeof(int) ? new int[elements.Length] : Array.CreateInstance(kind, elements.Length);
        for (int i = 0; i < elements.Length; i++)
        {
            if (kind == typeof(int))
                ((int[])items)[i] = (int)elements[i].Value!;
            else
                items.SetValue(elements[i].Value, i);
        }

        return items;
    }

    private object? ParseValue(Token token, int depth) => token switch
    {
        Token.ObjectOpen => ParseObject(Nesting.Enter(depth)),
        Token.ArrayOpen => ParseArray(Nesting.Enter(depth)),
        Token.String => new string(ParseString()),
        Token.Number => ParseNumber(),
        Token.True => Boxes.Of(true),
        Token.False => Boxes.Of(false),
        Token.Null => null,
        _ => throw UnrecognizedToken(),
    };

    private Dbase ParseObject(int depth)
    {
        int first = pending.Count;
        for (Token token; (token = TakeTokenAfterCommas()) != Token.ObjectClose;)
        {
            string key = KeyCache.Get(token switch
            {
                Token.String => ParseString(),
                Token.Number => TakeNumber(),
                _ => throw UnrecognizedToken(),
            });
            if (TakeNextToken() != Token.Colon)
                throw ErrorHere("Expected colon at index ");

            pending.Add((key, ParseValue(TakeNextToken(), depth)));
        }

        var record = new Dbase(pending.Count - first);
        foreach (var (key, value) in CollectionsMarshal.AsSpan(pending)[first..])
            record.Set(key!, value);

        CollectionsMarshal.SetCount(pending, first);
        return record;
    }

    private Array ParseArray(int depth)
    {
        int first = pending.Count;
        Type? kind = null;
        for (Token token; (token = TakeTokenAfterCommas()) != Token.ArrayClose;)
        {
            object? value = ParseValue(token, depth);
            kind = kind is null ? value?.GetType() ?? typeof(object) : Settle(kind, value);
            pending.Add((null, value));
        }

        Array items = ToArray(CollectionsMarshal.AsSpan(pending)[first..], kind ?? typeof(object));
        CollectionsMarshal.SetCount(pending, first);
        return items;
    }

    private FormatException UnrecognizedToken() => ErrorHere("Unrecognized token at index");

    private FormatException ErrorHere(string message) => new(message + seek);
}

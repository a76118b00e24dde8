/*
 * Exposes a record as both a generic and a non-generic dictionary over the same data. Reads go to
 * data or through ContainsKey and Query, while changes go through Set and Remove. The non-generic
 * members cast their key to string, so a key of another type throws InvalidCastException. The FJSN
 * encoder and decoder handle records through this non-generic side.
 */
using System.Collections;

namespace Orvo.Core;

public partial class Dbase : IDictionary<string, object?>, IDictionary
{
    bool ICollection<KeyValuePair<string, object?>>.IsReadOnly => false;

    bool IDictionary.IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    ICollection IDictionary.Keys => data.Keys;

    ICollection IDictionary.Values => data.Values;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)data).SyncRoot;

    object? IDictionary.this[object key]
    {
        // The presence check makes a missing key throw, where a plain Dictionary returns null
        // through this interface.
        get => ContainsKey((string)key) ? Query((string)key) : throw new KeyNotFoundException($"The record has no key '{key}'.");
        set => Set((string)key, value);
    }

    /// <summary>The same as <see cref="Set"/>: a repeated key overwrites.</summary>
    [Bound]
    public void Add(KeyValuePair<string, object?> item) => Set(item.Key, item.Value);

    /// <summary>Whether the pair's key is present; its value is not compared.</summary>
    public bool Contains(KeyValuePair<string, object?> item) => ContainsKey(item.Key);

    /// <summary>Removes the pair's key, whatever value it holds.</summary>
    [Bound]
    public bool Remove(KeyValuePair<string, object?> item) => Remove(item.Key);

    /// <summary>Enumerates the pairs in insertion order, without allocating.</summary>
    public Dictionary<string, object?>.Enumerator GetEnumerator() => data.GetEnumerator();

    /// <summary>
    /// Returning the struct enumerator as an interface boxes it, so this path allocates, unlike a
    /// foreach over the record itself.
    /// </summary>
    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// This enumerator yields DictionaryEntry items, which the encoder reads through Entry.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)data).GetEnumerator();

    /// <summary>
    /// Set replaces an existing value, so the last of several equal keys wins.
    /// </summary>
    void IDictionary.Add(object key, object? value) => Set((string)key, value);

    bool IDictionary.Contains(object key) => ContainsKey((string)key);

    void IDictionary.Remove(object key) => Remove((string)key);

    void ICollection<KeyValuePair<string, object?>>.CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<string, object?>>)data).CopyTo(array, arrayIndex);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)data).CopyTo(array, index);
}

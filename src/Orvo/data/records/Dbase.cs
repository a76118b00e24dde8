namespace Orvo.Core;

/// <summary>A string-keyed record of dynamically typed values, enumerated in insertion order. Not synchronised.</summary>
public partial class Dbase
{
    private Dictionary<string, object?> data;

    /// <summary>Makes an empty record with case-sensitive keys.</summary>
    [Bound]
    public Dbase() => data = [];

    /// <summary>Makes an empty record whose keys ignore case, whatever the flag says.</summary>
    [Bound]
    public Dbase(bool ignoreCase) => data = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Makes an empty record with room for <paramref name="capacity"/> pairs.</summary>
    [Bound]
    public Dbase(int capacity) => data = new(capacity);

    /// <summary>Makes a shallow, case-sensitive copy of a dictionary.</summary>
    [Bound]
    public Dbase(Dictionary<string, object?> hashset) : this(hashset.Count) => SetAll(hashset);

    /// <summary>Makes a shallow, case-sensitive copy of a record.</summary>
    [Bound]
    public Dbase(Dbase db) : this(db.data)
    {
    }

    /// <summary>Takes alternating keys and values; a pair whose key is no string is skipped, as is a trailing key.</summary>
    [Bound]
    public Dbase(params object?[] paras) : this(paras.Length / 2)
    {
        for (int i = 0; i < paras.Length - 1; i += 2)
        {
            if (paras[i] is string key)
                Set(key, paras[i + 1]);
        }
    }

    /// <summary>The number of pairs, those that hold null included.</summary>
    [Bound]
    public int Count => data.Count;

    /// <summary>A live view of the keys.</summary>
    [Bound]
    public ICollection<string> Keys => data.Keys;

    /// <summary>A live view of the values.</summary>
    [Bound]
    public ICollection<object?> Values => data.Values;

    /// <summary>Reads through <see cref="Query"/> and writes through <see cref="Set"/>.</summary>
    [Bound]
    public object? this[string key]
    {
        get => Query(key);
        set => Set(key, value);
    }

    /// <summary>Gives the record's storage itself, not a copy.</summary>
    [Bound]
    public static implicit operator Dictionary<string, object?>(Dbase db) => db.data;

    /// <summary>Adds or overwrites a pair. Every store ends here, so an override sees them all.</summary>
    [Bound]
    public virtual void Set(string key, object? value) => data[key] = value;

    /// <summary>The value under the key, or null when it is absent. Every indexed read ends here.</summary>
    [Bound]
    public virtual object? Query(string key) => data.TryGetValue(key, out object? value) ? value : null;

    /// <summary>The same as <see cref="Set"/>: a repeated key overwrites.</summary>
    [Bound]
    public void Add(string key, object? value) => Set(key, value);

    /// <summary>Whether the key is present, even if it holds null.</summary>
    [Bound]
    public bool ContainsKey(string key) => data.ContainsKey(key);

    /// <summary>Reads a value and tells an absent key from a stored null.</summary>
    [Bound]
    public bool TryGetValue(string key, out object? value) => data.TryGetValue(key, out value);

    /// <summary>Removes a pair; false when the key was absent.</summary>
    [Bound]
    public bool Remove(string key) => data.Remove(key);

    /// <summary>Removes every pair, also for the records that share this storage.</summary>
    [Bound]
    public void Clear() => data.Clear();

    /// <summary>Drops this record's storage and from now on shares that of <paramref name="db"/>.</summary>
    [Bound]
    public void ImportDbase(Dbase db) => data = db.data;

    /// <summary>Merges the pairs of <paramref name="db"/> into this record; the values are shared, not copied.</summary>
    [Bound]
    public virtual void CopyDbase(Dbase db) => SetAll(db.data);

    private void SetAll(Dictionary<string, object?> pairs)
    {
        foreach (var (key, value) in pairs)
            Set(key, value);
    }
}

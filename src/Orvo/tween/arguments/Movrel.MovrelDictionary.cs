using System.Collections;
using System.Numerics;

public sealed partial class Movrel
{
    /// <summary>A tween's arguments. Keys are case-sensitive until <see cref="CleanArgs"/> lowers them.</summary>
    public sealed class MovrelDictionary : IEnumerable<KeyValuePair<string, object?>>
    {
        public readonly Dictionary<string, object?> data;

        public MovrelDictionary() => data = [];

        public MovrelDictionary(int capacity) => data = new(capacity);

        /// <summary>Copies the entries, not the values in them.</summary>
        public MovrelDictionary(MovrelDictionary other) => data = new(other.data);

        public int Count => data.Count;

        /// <summary>A missing key reads as null; setting inserts or overwrites.</summary>
        public object? this[string key]
        {
            get => data.TryGetValue(key, out var value) ? value : null;
            set => data[key] = value;
        }

        public bool Contains(string key) => data.ContainsKey(key);

        /// <summary>Throws if the key is there already.</summary>
        public void Add(string key, object? value) => data.Add(key, value);

        public void Remove(string key) => data.Remove(key);

        public void Set(string key, object? value) => this[key] = value;

        public void SetVector3Array(string key, Vector3[]? value) => this[key] = value;

        public void SetCb(string key, Action? callback) => this[key] = callback;

        public void SetCb(string key, Action<float>? callback) => this[key] = callback;

        public void SetCb(string key, Action<object?>? callback) => this[key] = callback;

        public void SetLoopType(LoopType value) => this["loopType"] = value;

        public void SetEaseType(EaseType value) => this["easeType"] = value;

        public void SetNamedValueColor(NamedValueColor value) => this["namedcolorvalue"] = value;

        public Dictionary<string, object?>.Enumerator GetEnumerator() => data.GetEnumerator();

        IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>The value as a <typeparamref name="T"/>, or the fallback when it is missing or null.</summary>
        internal T? Read<T>(string key, T? fallback = default) => this[key] switch
        {
            null => fallback,
            T value => value,
            var other => throw new InvalidCastException($"Movrel: '{key}' must be a {typeof(T)}, not a {other.GetType()}."),
        };
    }
}

using System.Collections;
using System.Numerics;

public sealed partial class Movrel
{
    /// <summary>A tween's arguments. Keys are case-sensitive until <see cref="CleanArgs"/> lowers them.</summary>
    public sealed class MovrelDictionary : IEnumerable<KeyValuePair<string, object?>>
    {
        private const int UsualCount = 4;

        // A tween has about eight keys, and thousands of tweens may be alive: a plain array is as quick to search as a hash
        // table, at a third of the size.
        private KeyValuePair<string, object?>[] data;

        public MovrelDictionary()
            : this(UsualCount)
        {
        }

        public MovrelDictionary(int capacity) => data = new KeyValuePair<string, object?>[capacity];

        /// <summary>Copies the entries, not the values in them.</summary>
        public MovrelDictionary(MovrelDictionary other) => (data, Count) = ([.. other.Entries], other.Count);

        public int Count { get; private set; }

        internal ReadOnlySpan<KeyValuePair<string, object?>> Entries => data.AsSpan(0, Count);

        /// <summary>A missing key reads as null; setting inserts or overwrites.</summary>
        public object? this[string key]
        {
            get => IndexOf(key) is var index and >= 0 ? data[index].Value : null;
            set
            {
                if (IndexOf(key) is var index and >= 0)
                    data[index] = new(key, value);
                else
                    Append(key, value);
            }
        }

        public bool Contains(string key) => IndexOf(key) >= 0;

        /// <summary>Throws if the key is there already.</summary>
        public void Add(string key, object? value)
        {
            if (!TryAdd(key, value))
                throw new ArgumentException($"Movrel: The argument '{key}' is given twice.", nameof(key));
        }

        public void Remove(string key)
        {
            if (IndexOf(key) is not (var index and >= 0))
                return;

            Entries[(index + 1)..].CopyTo(data.AsSpan(index));
            data[--Count] = default;
        }

        public void Set(string key, object? value) => this[key] = value;

        public void SetVector3Array(string key, Vector3[]? value) => this[key] = value;

        public void SetCb(string key, Action? callback) => this[key] = callback;

        public void SetCb(string key, Action<float>? callback) => this[key] = callback;

        public void SetCb(string key, Action<object?>? callback) => this[key] = callback;

        /// <summary>Stores it under "loopType".</summary>
        public void SetLoopType(LoopType value) => this["loopType"] = value;

        /// <summary>Stores it under "easeType".</summary>
        public void SetEaseType(EaseType value) => this["easeType"] = value;

        /// <summary>Stores it under "namedcolorvalue".</summary>
        public void SetNamedValueColor(NamedValueColor value) => this["namedcolorvalue"] = value;

        /// <summary>The entries, in the order in which their keys were added.</summary>
        public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => data.Take(Count).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        internal bool TryAdd(string key, object? value)
        {
            if (Contains(key))
                return false;

            Append(key, value);
            return true;
        }

        /// <summary>The value as a <typeparamref name="T"/>, or the fallback when it is missing or null.</summary>
        internal T? Read<T>(string key, T? fallback = default) => this[key] switch
        {
            null => fallback,
            T value => value,
            var other => throw new InvalidCastException($"Movrel: '{key}' must be a {typeof(T)}, not a {other.GetType()}."),
        };

        private int IndexOf(string key)
        {
            for (var i = 0; i < Count; i++)
            {
                if (data[i].Key == key)
                    return i;
            }
            return -1;
        }

        private void Append(string key, object? value)
        {
            ArgumentNullException.ThrowIfNull(key);
            if (Count == data.Length)
                Array.Resize(ref data, Count + UsualCount);

            data[Count++] = new(key, value);
        }
    }
}

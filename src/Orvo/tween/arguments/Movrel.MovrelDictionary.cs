using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

public sealed partial class Movrel
{
    /// <summary>A tween's arguments. Keys are case-sensitive until <see cref="CleanArgs"/> lowers them.</summary>
    public sealed class MovrelDictionary : IEnumerable<KeyValuePair<string, object?>>
    {
        private const int SpareBatch = 64;

        // Cleaned copies that no caller has seen, emptied, for the next launch.
        private static readonly Queue<MovrelDictionary> spare = [];

        // Ordered, because cleaning and enumeration give the keys in the order in which they were added.
        private readonly OrderedDictionary<string, object?> data;

        // Only the engine knows of it, so it may serve another tween once its own has ended.
        private bool isReusable;

        // The boxed "id" of the last tween that these arguments served, which nothing else has seen: the next one reuses it.
        private object? spareId;

        // The first tween to read the arguments is told of every change, so that its steps need not look for one.
        private Movrel? reader;
        private bool isShared;

        public MovrelDictionary() => data = [];

        public MovrelDictionary(int capacity) => data = new(capacity);

        /// <summary>Copies the entries, not the values in them.</summary>
        public MovrelDictionary(MovrelDictionary other) => data = new(other.data);

        public int Count => data.Count;

        /// <summary>Changes with every write, so that a reader can tell whether what it took from the entries still holds.</summary>
        internal int Version { get; private set; }

        /// <summary>A missing key reads as null; setting inserts or overwrites.</summary>
        public object? this[string key]
        {
            get => data.GetValueOrDefault(key);
            set
            {
                data[key] = value;
                Changed();
            }
        }

        public bool Contains(string key) => data.ContainsKey(key);

        /// <summary>Throws if the key is there already.</summary>
        public void Add(string key, object? value)
        {
            if (!TryAdd(key, value))
                throw new ArgumentException($"Movrel: The argument '{key}' is given twice.", nameof(key));
        }

        public void Remove(string key)
        {
            if (data.Remove(key))
                Changed();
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
        public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => data.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        internal bool TryAdd(string key, object? value)
        {
            if (!data.TryAdd(key, value))
                return false;

            Changed();
            return true;
        }

        /// <summary>The value as a <typeparamref name="T"/>, or the fallback when it is missing or null.</summary>
        internal T? Read<T>(string key, T? fallback = default) => this[key] switch
        {
            null => fallback,
            T value => value,
            var other => throw new InvalidCastException($"Movrel: '{key}' must be a {typeof(T)}, not a {other.GetType()}."),
        };

        /// <summary>The entry at a place in the order of addition.</summary>
        internal KeyValuePair<string, object?> EntryAt(int index) => data.GetAt(index);

        /// <summary>Overwrites the value at a place in the order of addition; while walking, unlike the indexer, this is safe.</summary>
        internal void SetAt(int index, object? value)
        {
            data.SetAt(index, value);
            Changed();
        }

        /// <summary>An empty copy for the engine's own use, made again from one that <see cref="Release"/> took back.</summary>
        internal static MovrelDictionary Spare(int capacity)
        {
            if (!MovrelRoot.Reuses)
                return new(capacity);

            // By the batch, like the tweens, so that arguments of tweens launched together lie together.
            if (spare.Count == 0)
            {
                for (var i = 0; i < SpareBatch; i++)
                    spare.Enqueue(new(capacity));
            }

            var copy = spare.Dequeue();
            copy.isReusable = true;
            return copy;
        }

        /// <summary>Forgets the copies kept for reuse.</summary>
        internal static void DropSpares() => spare.Clear();

        /// <summary>Marks it as seen by a caller, who may keep it: it is never emptied for reuse, nor its id rewritten.</summary>
        internal MovrelDictionary Expose()
        {
            (isReusable, spareId) = (false, null);
            return this;
        }

        /// <summary>Its tween has ended and hears of no more changes; the copy serves again if only that tween knew it.</summary>
        internal void Release(Movrel tween)
        {
            if (reader == tween)
                reader = null;
            if (!isReusable)
                return;

            (isReusable, isShared) = (false, false);
            spareId = data.GetValueOrDefault("id") is int ? data["id"] : null;
            data.Clear();
            Version++;
            spare.Enqueue(this);
        }

        /// <summary>The id boxed, in the box of the last tween that these arguments served if there is one.</summary>
        internal object BoxedId(int id)
        {
            if (spareId is not { } box)
                return id;

            spareId = null;
            Unsafe.Unbox<int>(box) = id;
            return box;
        }

        /// <summary>
        /// Makes the tween the one told of changes, if no other is; false if it must look for them itself. Arguments that two
        /// tweens read are never emptied for reuse, since either may end while the other goes on.
        /// </summary>
        internal bool Follow(Movrel tween)
        {
            reader ??= tween;
            if (reader != tween)
            {
                isShared = true;
                Expose();
            }
            return !isShared;
        }

        private void Changed()
        {
            Version++;
            reader?.NoteArgumentsChanged();
        }
    }
}

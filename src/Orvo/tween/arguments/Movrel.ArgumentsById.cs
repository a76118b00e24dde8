/*
 * Gives a live, read-only view of Registry without copying it. Every route that hands out a
 * MovrelDictionary first calls Expose on it, which stops Release from emptying it for another
 * tween; counts, keys and key tests hand out none and skip that step.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

public sealed partial class Movrel
{
    /// <summary>The registry as callers see it. Arguments that it hands out may be kept, so they are never reused.</summary>
    private sealed class ArgumentsById : IReadOnlyDictionary<int, MovrelDictionary>
    {
        public int Count => Registry.Count;

        public IEnumerable<int> Keys => Registry.Keys;

        /// <summary>
        /// Lazy: each dictionary is exposed when the enumeration reaches it, not when the property
        /// is read.
        /// </summary>
        public IEnumerable<MovrelDictionary> Values => Registry.Values.Select(args => args.Expose());

        public MovrelDictionary this[int key] => Registry[key].Expose();

        public bool ContainsKey(int key) => Registry.ContainsKey(key);

        public bool TryGetValue(int key, [MaybeNullWhen(false)] out MovrelDictionary value)
        {
            value = Registry.GetValueOrDefault(key)?.Expose();
            return value is not null;
        }

        public IEnumerator<KeyValuePair<int, MovrelDictionary>> GetEnumerator() =>
            Registry.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Expose())).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

/*
 * Passes delegates to Bell<T> in different ways: from generic methods, as null, by direct
 * assignment, among other arguments, and for removal. Some methods return text or a reference to
 * check, while PassAmongOthers checks its own result and throws.
 */
using System.Collections;

public static class Callbacks
{
    public static void PassInt() => Pass(1);

    public static void PassHero() => Pass(new Hero("Ada", 1));

    public static void PassNull() => new Bell<int>().Add(null);

    public static void StoreInt() => new Bell<int>().Listeners = _ => { };

    public static void PassAmongOthers()
    {
        var asked = 0;
        // Ask adds 1 through the ref, then the action adds 10 to the same captured variable,
        // giving 11; "four" has length 4.
        var answer = new Bell<string>().Ask(text => text.Length, "four", () => asked += 10, ref asked);
        if ((answer, asked) != (4, 11))
            throw new InvalidOperationException("The arguments were mixed up.");
    }

    public static string AddAndRemove()
    {
        var bell = new Bell<int>();
        List<int> kept = [], removed = [];
        bell.Add(kept.Add);
        Listen(bell, removed);
        bell.Raise(1);
        // A new delegate, equal to the one made in Listen because list and method are the same. So
        // 1 reaches both lists and 2 only kept: "12 1".
        bell.Remove(removed.Add);
        bell.Raise(2);
        return $"{string.Concat(kept)} {string.Concat(removed)}";
    }

    public static WeakReference ListenOnce()
    {
        List<int> heard = [];
        new Bell<int>().Add(heard.Add);
        // The weak reference does not keep the list alive, so it can be collected once the bell is
        // unreachable too.
        return new WeakReference(heard);
    }

    public static string Sort()
    {
        List<Hero> heroes = [new("b", 2), new("c", 3), new("a", 1)];
        List<int> numbers = [2, 3, 1];
        // Subtraction is enough to compare numbers this small; both lists come out ascending, as
        // "abc123".
        heroes.Sort((x, y) => x.Level - y.Level);
        numbers.Sort((x, y) => x - y);
        return string.Concat(heroes.Select(hero => hero.Name)) + string.Concat(numbers);
    }

    public static IEnumerator Start(IEnumerator? hostsOwn) => new Bell<int>().Start(hostsOwn ?? Steps());

    private static void Pass<T>(T value) => new Bell<T>().Add(_ => GC.KeepAlive(value));

    private static void Listen<T>(Bell<T> bell, List<T> heard) => bell.Add(heard.Add);

    private static IEnumerator Steps()
    {
        yield return "first";
    }
}

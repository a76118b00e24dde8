/*
 * Checks how delegates and iterators pass from the module to the host: by a registered shape,
 * through a convertor to another delegate type, or in the sequence adaptor. Registrations come
 * before the first call into a domain, and tests that need an unregistered one load their own.
 */
using System.Collections;

namespace Orvo.Scripting.Tests;

public class CallbackTests
{
    private readonly ScriptDomain domain = TinyDomain.Load();

    [Theory]
    [InlineData("PassInt", "(Int32)")]
    [InlineData("StoreInt", "(Int32)")]
    [InlineData("PassHero", "(Hero)")]
    [InlineData("PassAmongOthers", "(String) -> Int32")]
    public void A_callback_crosses_only_in_a_registered_shape(string method, string shape)
    {
        // Holds only shapes that come close, such as Action<object> for a Hero, so the call must
        // fail and name the missing one. Null needs no shape.
        var bare = TinyDomain.Load();
        bare.AddShape<Action<object>>();
        bare.AddShape<Func<int, int>>();
        Assert.Contains(shape, Assert.Throws<NotSupportedException>(() => bare.Call($"Callbacks.{method}")).Message);
        bare.Call("Callbacks.PassNull");

        domain.AddShape<Action<int>>();
        domain.AddShape<Action<ModuleObject>>();
        domain.AddShape<Func<string, int>>();
        domain.Call($"Callbacks.{method}");
    }

    [Fact]
    public void A_converted_listener_is_found_again_by_its_method_and_object()
    {
        domain.AddShape<Action<int>>();
        // Each run returns a new closure, equal to no earlier one, so removal works only if the
        // domain finds the one it made for the same method and object.
        domain.AddConvertor<Action<int>, Ring<int>>(script => value => script(value + 4));
        Assert.Equal("56 5", domain.Call("Callbacks.AddAndRemove"));
    }

    [Fact]
    public void A_converted_listener_does_not_keep_its_object_alive()
    {
        domain.AddShape<Action<int>>();
        domain.AddConvertor<Action<int>, Ring<int>>(script => script.Invoke);
        // Only a weak reference comes back, so this test does not itself keep the listener alive.
        var listener = (WeakReference)domain.Call("Callbacks.ListenOnce")!;

        GC.Collect();
        Assert.False(listener.IsAlive);
    }

    [Fact]
    public void A_convertor_for_module_objects_serves_the_modules_types_only()
    {
        // Swapped arguments sort the module's objects downwards, "cba"; the ascending "123" shows
        // a sort that the convertor left alone.
        domain.AddConvertor<Func<ModuleObject, ModuleObject, int>, Comparison<ModuleObject>>(Reversed);
        Assert.Equal("cba123", domain.Call("Callbacks.Sort"));
    }

    [Fact]
    public void An_iterator_crosses_only_in_the_adaptor()
    {
        // The brackets pass one null argument; a bare null would stand for the whole argument
        // array.
        Assert.Throws<NotSupportedException>(() => TinyDomain.Load().Call("Callbacks.Start", [null]));

        domain.AddSequenceAdaptor();
        var steps = Assert.IsType<SequenceAdaptor>(domain.Call("Callbacks.Start", [null]));
        Assert.True(steps.MoveNext());
        Assert.Equal("first", steps.Current);
        Assert.False(steps.MoveNext());

        IEnumerator hostsOwn = new List<int>().GetEnumerator();
        Assert.Same(hostsOwn, domain.Call("Callbacks.Start", hostsOwn));
    }

    private static Comparison<T> Reversed<T>(Func<T, T, int> script) => (x, y) => script(y, x);
}

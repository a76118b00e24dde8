/*
 * Checks that As gives a delegate another type of the same signature without changing what it
 * runs, whether it is bound to an instance, a static, extension, virtual or base method, or is a
 * chain of two.
 */
namespace Orvo.Scripting.Tests;

public class CallbackRetypingTests
{
    private delegate string Question();

    [Fact]
    public void A_retyped_callback_runs_the_same_code()
    {
        var heard = "";
        // The second link reads what this one appends, so the answer proves that both ran, in
        // order.
        Func<string> first = () => heard += "first ";
        (Func<string> Callback, string Answer)[] cases =
        [
            (" instance".Trim, "instance"),
            (Animal.Kind, "static"),
            ("cba".Backwards, "abc"),
            (new Dog().Speak, "woof"),
            (new Dog().SpeakAsAnimal, "..."),
            (first + (() => heard + "second"), "first second"),
        ];
        Assert.All(cases, each => Assert.Equal(each.Answer, each.Callback.As<Question>()()));
    }

    private class Animal
    {
        public static string Kind() => "static";

        public virtual string Speak() => "...";
    }

    private sealed class Dog : Animal
    {
        /// <summary>
        /// Bound to the base method itself; looking it up again by virtual dispatch would answer
        /// "woof".
        /// </summary>
        public Func<string> SpeakAsAnimal => base.Speak;

        public override string Speak() => "woof";
    }
}

file static class Texts
{
    public static string Backwards(this string text) => string.Concat(text.Reverse());
}

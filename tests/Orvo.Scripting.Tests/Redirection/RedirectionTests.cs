/*
 * Checks that Redirect sends the module's calls of a host member to a handler, which pops the
 * arguments from the operand stack and pushes the result. Binders translate between vector structs
 * and operands, and the handlers use them for both.
 */
using System.Numerics;

namespace Orvo.Scripting.Tests;

public class RedirectionTests
{
    private readonly ScriptDomain domain = TinyDomain.Load();

    [Fact]
    public void Routes_constructors_operators_and_instance_methods_through_their_handlers()
    {
        var pairs = new VectorBinder<Pair>();
        List<bool> constructions = [];
        domain.AddBinder(pairs);

        // Each handler computes something else than the member it replaces, so a call that goes past it shows.
        domain.Redirect(typeof(Pair).GetConstructors()[0], (ref stack, isNew) =>
        {
            // True when the call must yield a new value, which is pushed; false when it fills
            // existing storage, whose reference lies under the arguments and is popped after them.
            constructions.Add(isNew);
            // The last argument comes off first and so becomes A, which is what swaps the pair.
            var swapped = new Pair(stack.PopInteger(), stack.PopInteger());
            if (isNew)
                pairs.Push(ref stack, swapped);
            else
                pairs.Write(ref stack.Pop(), swapped);
        });
        // The right operand is popped first: the result takes A from the right one, times 10, and
        // B from the left one, times 100.
        domain.Redirect(typeof(Pair).GetMethod("op_Addition")!, (ref stack) =>
            pairs.Push(ref stack, new Pair(pairs.Pop(ref stack).A * 10, pairs.Pop(ref stack).B * 100)));
        domain.Redirect(typeof(Pair).GetMethod(nameof(Pair.Sum))!, (ref stack) => stack.PushInteger(-pairs.Pop(ref stack).A));

        Assert.Equal("-2 4:3 20:100", domain.Call("Calls.Construct"));
        Assert.Equal([false, true], constructions);
        // Redirected calls count as bound, so the callback must not run at all.
        domain.CollectCalls((member, _) => Assert.Fail($"{member} was counted."));
    }

    [Theory]
    [InlineData(true, OperandKind.Value)]
    [InlineData(false, OperandKind.Object)]
    public void Gives_each_operand_the_form_of_its_type(bool withBinder, OperandKind vectorKind)
    {
        var vectors = new VectorBinder<Vector3>();
        if (withBinder)
            domain.AddBinder(vectors);

        domain.Redirect(typeof(Meter).GetMethod(nameof(Meter.Describe))!, (ref stack) =>
        {
            // An int arrives as an integer operand, but a long as an object.
            Assert.Equal((1, 1L << 40, "label"), (stack.PopInteger(), stack.PopObject(), stack.PopObject()));
            // Popping from a copy shows the vector's kind and leaves the operand on the real stack
            // for the binder, which must read either form, even when the domain lacks it.
            var copy = stack;
            Assert.Equal(vectorKind, copy.Pop().Kind);
            Assert.Equal(new Vector3(1.5f, -2, 3), vectors.Pop(ref stack));
            Assert.Equal(0, stack.Count);
            stack.PushObject("redirected");
        });

        Assert.Equal("redirected", domain.Call("Calls.Describe"));
    }
}

/*
 * Checks how a cell, an MPos, crosses between a module and native code: as two slots on the
 * evaluation stack, through a reference to them, or boxed. The first test runs the same walk
 * natively and in the module and compares the results.
 */
using Orvo.Scripting;

namespace Orvo.Tests;

public class MPosBinderTests : RootTest
{
    [Fact]
    public void A_modules_cells_go_through_the_handlers_with_native_results()
    {
        var root = Started<LauncherRoot>();
        Assert.Equal(Cells.Walk(), Call(root, "Cells.Walk"));

        var error = Assert.Throws<Exception>(() => Call(root, "Cells.AskDirectionOfStranger"));
        Assert.Contains("MPosBinder.MPos_NeighborDir", (string)error.Data[ScriptTrace.Key]!);
    }

    [Fact]
    public void Reads_a_cell_as_two_slots_through_a_reference_or_from_a_box()
    {
        var stack = new EvaluationStack();
        MPosBinder.PushMPos(ref stack, new MPos(1, 2));
        stack.PushReference();
        ref var operand = ref stack.Pop();
        Assert.Equal((1, 2), (operand.Slot(distance: 1), operand.Slot(distance: 2)));
        Assert.Equal(new MPos(1, 2), new MPosBinder().Box(ref operand));

        // From the top the stack now gets a box, a reference and the cell's own slots. Three
        // parses read them in that order, and the final count of 0 shows that each took all of its
        // operand.
        stack.PushReference();
        stack.PushObject(new MPos(3, 4));
        Assert.Equal(new MPos(3, 4), MPosBinder.ParseMPos(ref stack));
        Assert.Equal(new MPos(1, 2), MPosBinder.ParseMPos(ref stack));
        Assert.Equal(new MPos(1, 2), MPosBinder.ParseMPos(ref stack));
        Assert.Equal(0, stack.Count);
    }

    [Theory]
    [InlineData(5L)]
    [InlineData(null)]
    public void Any_other_object_is_an_invalid_cast(object? operand) => Assert.Throws<InvalidCastException>(() =>
    {
        var stack = new EvaluationStack();
        stack.PushObject(operand);
        MPosBinder.ParseMPos(ref stack);
    });
}

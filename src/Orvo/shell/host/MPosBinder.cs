using System.Reflection;
using System.Runtime.CompilerServices;
using Orvo.Scripting;

/// <summary>
/// Keeps an <see cref="MPos"/> on the evaluation stack as two integers, and stands in for its constructor, operators and
/// neighbour members there. The handlers take the last operand first, as it lies on top.
/// </summary>
public sealed class MPosBinder : ValueBinder<MPos>
{
    private const int DistanceOfX = 1;
    private const int DistanceOfY = 2;

    private static readonly MPosBinder Form = new();

    /// <summary>
    /// Takes a cell off the stack: a value, a boxed cell or a reference to either. Anything else is an invalid cast.
    /// </summary>
    public static MPos ParseMPos(ref EvaluationStack stack) => Form.Pop(ref stack);

    /// <summary>Puts a cell on the stack as a value.</summary>
    public static void PushMPos(ref EvaluationStack stack, MPos cell) => Form.Push(ref stack, cell);

    public override void Write(ref Operand operand, MPos value)
    {
        operand.Slot(DistanceOfX) = value.x;
        operand.Slot(DistanceOfY) = value.y;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override MPos Read(ref Operand operand) => new(operand.Slot(DistanceOfX), operand.Slot(DistanceOfY));

    public override void InstallRedirections(ScriptDomain domain)
    {
        var (cell, integer) = (typeof(MPos), typeof(int));
        domain.Redirect(cell.GetConstructor([integer, integer])!, NewMPos);
        domain.Redirect(Member("op_Addition", cell, cell), MPos_Add);
        domain.Redirect(Member("op_Subtraction", cell, cell), MPos_Subtraction);
        domain.Redirect(Member("op_UnaryNegation", cell), MPos_Negate);
        domain.Redirect(Member("op_Equality", cell, cell), MPos_Equality);
        domain.Redirect(Member("op_Inequality", cell, cell), MPos_Inequality);
        domain.Redirect(Member(nameof(MPos.DistanceEx), cell), MPos_DistanceEx);
        domain.Redirect(Member(nameof(MPos.Neighbor), integer), MPos_Neighour);
        domain.Redirect(Member(nameof(MPos.Neighbors)), MPos_Neighours);
        domain.Redirect(Member(nameof(MPos.NeighborsEx)), MPos_NeighourEx);
        domain.Redirect(Member(nameof(MPos.IsNeighbor), cell), MPos_IsNeighbor);
        domain.Redirect(Member(nameof(MPos.NeighborDir), cell), MPos_NeighborDir);
        domain.Redirect(Member(nameof(MPos.NeighborsRange), integer), MPos_NeighborsRange);
    }

    private static MethodInfo Member(string name, params Type[] parameters) => typeof(MPos).GetMethod(name, parameters)!;

    // The handlers are instance methods because the runtime can inline those through a delegate, and static ones it cannot.
    // Those of inner loops have to ask for it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void NewMPos(ref EvaluationStack stack, bool isNew)
    {
        var cell = new MPos(y: stack.PopInteger(), x: stack.PopInteger());
        if (isNew)
            PushMPos(ref stack, cell);
        else
            Write(ref stack.Pop(), cell);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MPos_Add(ref EvaluationStack stack)
    {
        var (b, a) = (ParseMPos(ref stack), ParseMPos(ref stack));
        PushMPos(ref stack, a + b);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MPos_Subtraction(ref EvaluationStack stack)
    {
        var (b, a) = (ParseMPos(ref stack), ParseMPos(ref stack));
        PushMPos(ref stack, a - b);
    }

    private void MPos_Negate(ref EvaluationStack stack) => PushMPos(ref stack, -ParseMPos(ref stack));

    private void MPos_Equality(ref EvaluationStack stack) => stack.PushBoolean(ParseMPos(ref stack) == ParseMPos(ref stack));

    private void MPos_Inequality(ref EvaluationStack stack) => stack.PushBoolean(ParseMPos(ref stack) != ParseMPos(ref stack));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MPos_DistanceEx(ref EvaluationStack stack)
    {
        var other = ParseMPos(ref stack);
        stack.PushInteger(ParseMPos(ref stack).DistanceEx(other));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MPos_Neighour(ref EvaluationStack stack)
    {
        var direction = stack.PopInteger();
        PushMPos(ref stack, ParseMPos(ref stack).Neighbor(direction));
    }

    private void MPos_Neighours(ref EvaluationStack stack) => stack.PushObject(ParseMPos(ref stack).Neighbors());

    private void MPos_NeighourEx(ref EvaluationStack stack) => stack.PushObject(ParseMPos(ref stack).NeighborsEx());

    private void MPos_IsNeighbor(ref EvaluationStack stack)
    {
        var other = ParseMPos(ref stack);
        stack.PushBoolean(ParseMPos(ref stack).IsNeighbor(other));
    }

    private void MPos_NeighborDir(ref EvaluationStack stack)
    {
        var other = ParseMPos(ref stack);
        stack.PushInteger(ParseMPos(ref stack).NeighborDir(other));
    }

    private void MPos_NeighborsRange(ref EvaluationStack stack)
    {
        var range = stack.PopInteger();
        stack.PushObject(ParseMPos(ref stack).NeighborsRange(range));
    }
}

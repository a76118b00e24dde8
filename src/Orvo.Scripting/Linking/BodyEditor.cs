using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;

namespace Orvo.Scripting;

/// <summary>
/// Inserts code into a method while its branches, exception handlers and line numbers stay right. The insertions are
/// gathered and made all at once, since each one made alone would walk the whole method.
/// </summary>
internal sealed class BodyEditor(MethodBody body)
{
    // Shortening a jump measures the whole method anew, which for a generated table of thousands of rows takes seconds.
    private const int MostInstructionsToShorten = 4000;

    private readonly List<Instruction> atEntry = [];
    private readonly Dictionary<Instruction, List<Instruction>> following = [];

    /// <summary>The method's own instructions; what is inserted shows only after <see cref="Finish"/>.</summary>
    public IEnumerable<Instruction> Instructions => body.Instructions;

    /// <summary>The local that holds the address of the thread's call counts, once the method has a call to count.</summary>
    public VariableDefinition? Tally { get; set; }

    public VariableDefinition AddLocal(TypeReference type)
    {
        var local = new VariableDefinition(type);
        body.Variables.Add(local);
        return local;
    }

    /// <summary>Inserts code that runs whenever the instruction is reached, by a jump too.</summary>
    public void InsertBefore(Instruction anchor, List<Instruction> code)
    {
        if (code.Count == 0)
            return;

        // Nothing may come between an instruction and its prefixes.
        while (anchor.Previous is { OpCode.OpCodeType: OpCodeType.Prefix } prefix)
            anchor = prefix;

        // Jumps, handlers and line numbers point at the instruction object, so it trades contents with the first new one.
        var moved = code[0];
        (anchor.OpCode, moved.OpCode) = (moved.OpCode, anchor.OpCode);
        (anchor.Operand, moved.Operand) = (moved.Operand, anchor.Operand);
        InsertAfter(anchor, [.. code[1..], moved]);
    }

    /// <summary>Inserts code that runs only on the way from the instruction to the next.</summary>
    public void InsertAfter(Instruction anchor, List<Instruction> code) => following.Add(anchor, code);

    /// <summary>Inserts code that runs once, outside any loop or try block that opens the method.</summary>
    public void InsertAtEntry(List<Instruction> code) => atEntry.AddRange(code);

    public void Finish()
    {
        if (atEntry.Count == 0 && following.Count == 0)
            return;

        List<Instruction> edited = [.. atEntry];
        foreach (var instruction in body.Instructions)
        {
            edited.Add(instruction);
            if (following.TryGetValue(instruction, out var code))
                edited.AddRange(code);
        }

        body.Instructions.Clear();
        edited.ForEach(body.Instructions.Add);

        // A short jump may no longer reach: widen them all, then shorten those that can be.
        body.SimplifyMacros();
        if (edited.Count <= MostInstructionsToShorten)
            body.OptimizeMacros();
    }
}

using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;
using Mono.Collections.Generic;

namespace Orvo.Scripting;

/// <summary>Inserts code into a method while its branches, exception handlers and line numbers stay right.</summary>
internal sealed class BodyEditor(MethodBody body)
{
    private bool grown;

    public Collection<Instruction> Instructions => body.Instructions;

    /// <summary>The local that holds the address of the thread's call counts, once the method has a call to count.</summary>
    public VariableDefinition? Tally { get; set; }

    public VariableDefinition AddLocal(TypeReference type)
    {
        var local = new VariableDefinition(type);
        body.Variables.Add(local);
        return local;
    }

    /// <summary>Inserts code that runs whenever the instruction is reached, by a jump too.</summary>
    public void InsertBefore(int index, List<Instruction> code)
    {
        if (code.Count == 0)
            return;

        // Nothing may come between an instruction and its prefixes.
        while (Instructions[index].Previous is { OpCode.OpCodeType: OpCodeType.Prefix })
            index--;

        // Jumps, handlers and line numbers point at the instruction object, so it trades contents with the first new one.
        var (anchor, moved) = (Instructions[index], code[0]);
        (anchor.OpCode, anchor.Operand, moved.OpCode, moved.Operand) = (moved.OpCode, moved.Operand, anchor.OpCode, anchor.Operand);
        InsertAfter(index, [.. code[1..], moved]);
    }

    /// <summary>Inserts code that runs only on the way from the instruction to the next.</summary>
    public void InsertAfter(int index, List<Instruction> code)
    {
        grown = true;
        foreach (var instruction in code)
            Instructions.Insert(++index, instruction);
    }

    /// <summary>Inserts code that runs once, outside any loop or try block that opens the method.</summary>
    public void InsertAtEntry(List<Instruction> code) => InsertAfter(-1, code);

    public void Finish()
    {
        if (!grown)
            return;

        // A short jump may no longer reach: widen them all, then shorten those that can be.
        body.SimplifyMacros();
        body.OptimizeMacros();
    }
}

using System.Reflection;
using Mono.Cecil;
using Mono.Cecil.Cil;
using FieldAttributes = Mono.Cecil.FieldAttributes;
using MethodImplAttributes = Mono.Cecil.MethodImplAttributes;

namespace Orvo.Scripting;

internal sealed partial class Linker
{
    private MethodDefinition? tallyGetter;

    /// <summary><c>tally[member]++</c>, spelled out so that it takes nothing from the compiler's budget for inlining.</summary>
    private Instruction[] Count(BodyEditor body, MethodBase member) =>
    [
        Instruction.Create(OpCodes.Ldloc, body.Tally ??= body.AddLocal(module.TypeSystem.IntPtr)),
        Instruction.Create(OpCodes.Ldc_I4, counter.IndexOf(member) * sizeof(long)),
        Instruction.Create(OpCodes.Add),
        Instruction.Create(OpCodes.Dup),
        Instruction.Create(OpCodes.Ldind_I8),
        Instruction.Create(OpCodes.Ldc_I4_1),
        Instruction.Create(OpCodes.Conv_I8),
        Instruction.Create(OpCodes.Add),
        Instruction.Create(OpCodes.Stind_I8),
    ];

    /// <summary>
    /// A method that counts fetches its thread's tally on entry. An async method is entered anew after each await.
    /// </summary>
    private void OpenTally(BodyEditor body)
    {
        if (body.Tally is null)
            return;

        tallyGetter ??= DefineTallyGetter();
        body.InsertAtEntry([Instruction.Create(OpCodes.Call, tallyGetter), Instruction.Create(OpCodes.Stloc, body.Tally)]);
    }

    /// <summary><c>if (tally == 0) tally = counter.OpenTally(); return tally;</c> over a thread-static field.</summary>
    private MethodDefinition DefineTallyGetter()
    {
        var tally = linkClass.AddField("tally", module.TypeSystem.IntPtr, FieldAttributes.Private);
        tally.CustomAttributes.Add(new CustomAttribute(module.ImportReference(typeof(ThreadStaticAttribute).GetConstructor([]))));

        var getter = linkClass.AddMethod("Tally", module.TypeSystem.IntPtr);
        getter.ImplAttributes |= MethodImplAttributes.AggressiveInlining;
        var il = getter.Body.GetILProcessor();
        var opened = Instruction.Create(OpCodes.Ldsfld, tally);
        il.Emit(OpCodes.Ldsfld, tally);
        il.Emit(OpCodes.Brtrue, opened);
        il.Append(linkClass.Load(counter));
        il.Append(linkClass.Call(typeof(CallCounter), nameof(CallCounter.OpenTally)));
        il.Emit(OpCodes.Stsfld, tally);
        il.Append(opened);
        il.Emit(OpCodes.Ret);
        return getter;
    }
}

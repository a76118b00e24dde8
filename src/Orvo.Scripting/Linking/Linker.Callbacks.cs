/*
 * Generates the instructions that pass callbacks and iterators through the domain's objects where
 * module code hands them over. Each sequence expects the value on top of the stack and leaves its
 * checked or converted replacement there. The host's reflected signature decides whether a guard
 * is needed, while the emitted code uses the module's own type references; an empty list means
 * there is nothing to insert.
 */
using System.Collections;
using System.Reflection;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orvo.Scripting;

internal sealed partial class Linker
{
    /// <summary>
    /// IEnumerator must match exactly, because Adapt may return a SequenceAdaptor, which implements
    /// no narrower interface.
    /// </summary>
    private static bool NeedsGuard(Type type) => type == typeof(IEnumerator) || type.IsAssignableTo(typeof(Delegate));

    // Only a callback type has a constructor that takes a code address.
    private bool MakesConvertedCallback(MethodReference constructor) =>
        registrations.Convertors.MayConvert(constructor.DeclaringType.Name)
        && constructor.Parameters is [_, { ParameterType.MetadataType: MetadataType.IntPtr }];

    private List<Instruction> Convert(TypeReference callbackType) =>
    [
        linkClass.Load(registrations.Convertors),
        linkClass.Call(typeof(ConvertorTable), nameof(ConvertorTable.Convert), callbackType),
    ];

    /// <summary>Passes each callback or iterator among the arguments through the gate, setting aside those above it.</summary>
    private List<Instruction> GuardArguments(BodyEditor body, MethodReference target, MethodBase method)
    {
        var parameters = method.GetParameters();
        var first = Array.FindIndex(parameters, parameter => NeedsGuard(parameter.ParameterType));
        if (first < 0)
            return [];

        List<Instruction> stores = [];
        List<Instruction> loads = [];
        // For (Action, int, Action) the stores are b, a, and the loads are guard, a, b, guard:
        // each callback is checked while it is on top of the stack. Arguments before the first
        // guarded one are left untouched.
        for (var index = first; index < parameters.Length; index++)
        {
            var type = target.Parameters[index].ParameterType.AsSeenFrom(target);
            if (index > first)
            {
                var local = body.AddLocal(type);
                // The last argument is on top of the stack, so it has to be stored first.
                stores.Insert(0, Instruction.Create(OpCodes.Stloc, local));
                loads.Add(Instruction.Create(OpCodes.Ldloc, local));
            }

            loads.AddRange(Guard(parameters[index].ParameterType, type));
        }

        return [.. stores, .. loads];
    }

    private List<Instruction> GuardField(FieldReference field) =>
        host.Find(field) is { } found ? Guard(found.FieldType, field.FieldType.AsSeenFrom(field)) : [];

    private List<Instruction> Guard(Type declared, TypeReference used)
    {
        if (!NeedsGuard(declared))
            return [];

        // Admit is closed over the type as the call site sees it, which may still be a type
        // parameter of the caller.
        var check = declared == typeof(IEnumerator)
            ? linkClass.Call(typeof(CallbackGate), nameof(CallbackGate.Adapt))
            : linkClass.Call(typeof(CallbackGate), nameof(CallbackGate.Admit), used);
        return [linkClass.Load(registrations.Gate), check];
    }
}

/*
 * Builds the static stubs that are called in place of redirected members. A stub clears an
 * EvaluationStack local, pushes each argument through the OperandForm of its type, invokes the
 * handler and pops the result. Handlers and forms become constants of linkClass, so stubs must be
 * defined before LinkClass.Finish writes the constructor that fills those fields.
 */
using System.Reflection;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orvo.Scripting;

internal sealed partial class Linker
{
    /// <summary>
    /// A constructor can need two stubs: creating an object returns the owner, while calling it on
    /// existing storage takes that storage as an argument and returns nothing.
    /// </summary>
    private readonly Dictionary<(MethodBase Member, bool IsNew), MethodDefinition> stubs = [];
    private readonly Dictionary<Type, object> plainForms = [];

    /// <summary>A static method that takes and leaves on the stack exactly what the redirected instruction did.</summary>
    private MethodDefinition StubOf(MethodBase member, Delegate handler, bool isNew)
    {
        if (!stubs.TryGetValue((member, isNew), out var stub))
            stubs[(member, isNew)] = stub = DefineStub(member, handler, isNew);

        return stub;
    }

    private MethodDefinition DefineStub(MethodBase member, Delegate handler, bool isNew)
    {
        var owner = member.DeclaringType!;
        var result = isNew ? owner : (member as MethodInfo)?.ReturnType ?? typeof(void);
        var constructsInPlace = member.IsConstructor && !isNew;

        // The count keeps the names of overloads apart; the first stub ends in #0, the second in
        // #1.
        var stub = linkClass.AddMethod($"{owner.Name}.{member.Name}#{stubs.Count}", module.ImportReference(result));
        var stack = new VariableDefinition(module.ImportReference(typeof(EvaluationStack)));
        stub.Body.Variables.Add(stack);
        var il = stub.Body.GetILProcessor();

        // Inlined into a caller, stubs would use up the compiler's budget before their own handlers were inlined.
        stub.NoInlining = true;

        // Zeroing the whole stack would take a sixth of the call's time, and no operand is read before it is written.
        stub.Body.InitLocals = false;
        // With InitLocals off the local starts with arbitrary contents, so Clear has to come
        // before the first push.
        il.Emit(OpCodes.Ldloca, stack);
        il.Append(linkClass.Call(typeof(EvaluationStack), nameof(EvaluationStack.Clear)));

        if (!member.IsStatic && !isNew)
            PushArgument(owner, byReference: owner.IsValueType);

        if (constructsInPlace)
        {
            il.Emit(OpCodes.Ldloca, stack);
            il.Append(linkClass.Call(typeof(EvaluationStack), nameof(EvaluationStack.PushReference)));
        }

        foreach (var parameter in member.GetParameters())
            PushArgument(parameter.ParameterType, byReference: false);

        il.Append(linkClass.Load(handler));
        il.Emit(OpCodes.Ldloca, stack);
        // Invoke on a constructor's handler takes one more argument, which says whether a new
        // object is wanted.
        if (member.IsConstructor)
            il.Emit(isNew ? OpCodes.Ldc_I4_1 : OpCodes.Ldc_I4_0);

        il.Append(linkClass.Call(handler.GetType(), nameof(MethodHandler.Invoke)));

        if (constructsInPlace)
        {
            // The handler worked on a pushed copy of the struct, so the finished value is written
            // back through argument 0. Stobj needs the address beneath the value, hence the load
            // before Pop.
            il.Emit(OpCodes.Ldarg_0);
            Pop(owner);
            il.Emit(OpCodes.Stobj, module.ImportReference(owner));
        }
        else if (result != typeof(void))
        {
            Pop(result);
        }

        il.Emit(OpCodes.Ret);
        return stub;

        void PushArgument(Type type, bool byReference)
        {
            var argument = new ParameterDefinition(module.ImportReference(byReference ? type.MakeByRefType() : type));
            stub.Parameters.Add(argument);

            // LoadForm emits code as well as returning a type: the form and the stack's address
            // must already be loaded when the argument follows.
            var form = LoadForm(type);
            il.Emit(OpCodes.Ldarg, argument);
            if (byReference)
                il.Emit(OpCodes.Ldobj, module.ImportReference(type));

            il.Append(linkClass.Call(form, nameof(OperandForm<>.Push)));
        }

        void Pop(Type type) => il.Append(linkClass.Call(LoadForm(type), nameof(OperandForm<>.Pop)));

        Type LoadForm(Type type)
        {
            var formType = typeof(OperandForm<>).MakeGenericType(type);
            // The field is typed as OperandForm of the type, not as the form's own class, so that
            // Push and Pop can be called on it whichever form was registered.
            il.Append(linkClass.Load(FormOf(type), formType));
            il.Emit(OpCodes.Ldloca, stack);
            return formType;
        }
    }

    private object FormOf(Type type)
    {
        // A registered binder wins over the plain form. Plain forms are remembered because
        // LinkClass tells constants apart by reference, and a fresh form for each use would add a
        // field each time.
        if (!registrations.Binders.TryGetValue(type, out var form) && !plainForms.TryGetValue(type, out form))
            plainForms[type] = form = PlainForms.Of(type);

        return form;
    }
}

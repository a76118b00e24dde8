using System.Runtime.CompilerServices;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orvo.Scripting;

/// <summary>
/// The static class that the link pass adds to a module. It holds the generated methods, and the domain's objects in
/// read-only fields, which the runtime's compiler treats as constants: calls on them become direct and can be inlined.
/// </summary>
internal sealed class LinkClass(ModuleDefinition module)
{
    private const TypeAttributes ClassFlags = TypeAttributes.Abstract | TypeAttributes.Sealed | TypeAttributes.BeforeFieldInit;
    private const MethodAttributes ConstructorFlags = MethodAttributes.SpecialName | MethodAttributes.RTSpecialName;

    private readonly TypeDefinition type = new("", "<Link>", ClassFlags, module.TypeSystem.Object);
    private readonly OrderedDictionary<object, FieldDefinition> constants = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Type Owner, string Name), MethodReference> imported = [];

    /// <summary>The instruction that loads one of the host's objects, as its own type or as the one given.</summary>
    public Instruction Load(object constant, Type? asType = null)
    {
        if (!constants.TryGetValue(constant, out var field))
        {
            var fieldType = module.ImportReference(asType ?? constant.GetType());
            field = AddField($"constant{constants.Count}", fieldType, FieldAttributes.Assembly | FieldAttributes.InitOnly);
            constants.Add(constant, field);
        }

        return Instruction.Create(OpCodes.Ldsfld, field);
    }

    /// <summary>The instruction that calls one of the domain's own methods, which may have one type argument.</summary>
    public Instruction Call(Type owner, string name, TypeReference? typeArgument = null)
    {
        if (!imported.TryGetValue((owner, name), out var method))
            imported[(owner, name)] = method = module.ImportReference(owner.GetMethod(name));

        if (typeArgument is not null)
            method = new GenericInstanceMethod(method) { GenericArguments = { typeArgument } };

        return Instruction.Create(method.HasThis && !owner.IsValueType ? OpCodes.Callvirt : OpCodes.Call, method);
    }

    public FieldDefinition AddField(string name, TypeReference fieldType, FieldAttributes flags)
    {
        var field = new FieldDefinition(name, flags | FieldAttributes.Static, fieldType);
        type.Fields.Add(field);
        return field;
    }

    public MethodDefinition AddMethod(string name, TypeReference result, MethodAttributes flags = MethodAttributes.Assembly)
    {
        var method = new MethodDefinition(name, flags | MethodAttributes.Static, result);
        type.Methods.Add(method);
        return method;
    }

    /// <summary>
    /// Adds the class to the module, and gives the objects that its static constructor will ask its context for.
    /// </summary>
    public object[] Finish()
    {
        var il = AddMethod(".cctor", module.TypeSystem.Void, MethodAttributes.Private | ConstructorFlags).Body.GetILProcessor();
        il.Emit(OpCodes.Ldtoken, type);
        il.Append(Call(typeof(ModuleContext), nameof(ModuleContext.ConstantsOf)));
        foreach (var (index, field) in constants.Values.Index())
        {
            il.Emit(OpCodes.Dup);
            il.Emit(OpCodes.Ldc_I4, index);
            il.Emit(OpCodes.Ldelem_Ref);
            il.Emit(OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stsfld, field);
        }

        il.Emit(OpCodes.Pop);
        il.Emit(OpCodes.Ret);

        module.Types.Add(type);
        GrantAccessToDomain();
        return [.. constants.Keys];
    }

    /// <summary>Lets linked code call this assembly's internals.</summary>
    private void GrantAccessToDomain()
    {
        var constructor = module.ImportReference(typeof(IgnoresAccessChecksToAttribute).GetConstructors()[0]);
        var assemblyName = new CustomAttributeArgument(module.TypeSystem.String, typeof(LinkClass).Assembly.GetName().Name);
        module.Assembly.CustomAttributes.Add(new CustomAttribute(constructor) { ConstructorArguments = { assemblyName } });
    }
}

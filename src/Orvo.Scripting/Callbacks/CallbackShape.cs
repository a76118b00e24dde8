/*
 * Reduces a callback type to the parameter and return types of its Invoke method, so that
 * delegates with different names can be compared and spelled out in error messages. CallbackGate
 * and ConvertorTable ask the registered shape whether it covers the one in use.
 */
namespace Orvo.Scripting;

/// <summary>The parameters and result of a callback type, whatever its name.</summary>
internal sealed class CallbackShape
{
    private readonly Type[] parameters;
    private readonly Type result;

    public CallbackShape(Type callbackType)
    {
        // Delegate itself declares no Invoke, so only a concrete callback type will do; Admit
        // passes the callback's runtime type when its static type is abstract.
        var invoke = callbackType.GetMethod(nameof(Action.Invoke))!;
        parameters = Array.ConvertAll(invoke.GetParameters(), parameter => parameter.ParameterType);
        result = invoke.ReturnType;
    }

    public bool Covers(CallbackShape used) =>
        ModuleObject.Covers(result, used.result) && ModuleObject.Covers(parameters, used.parameters);

    /// <summary>Such as "(String, Int32)" or "() -> Boolean".</summary>
    public override string ToString() => $"({NamesOf(parameters)})" + (result == typeof(void) ? "" : $" -> {NameOf(result)}");

    /// <summary>Such as "Comparison&lt;String&gt;".</summary>
    public static string NameOf(Type type) =>
        type.IsGenericType ? $"{type.Name.Split('`')[0]}<{NamesOf(type.GetGenericArguments())}>" : type.Name;

    private static string NamesOf(Type[] types) => string.Join(", ", types.Select(NameOf));
}

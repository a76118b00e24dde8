/*
 * Turns the JSON of a signal field into a Filler that adds listeners to the signal of each copy.
 * Names are resolved once, while the template is read: ReadWire finds the target's slot and a
 * method that takes the signal's value, one member of it, or nothing. The listener made for a copy
 * looks in that slot of the copy's own array, so each copy calls its own components.
 */
using System.Reflection;

namespace Orvo.Engine;

// A wire is "path:Component.Method", or "path:Component.Method(Member)" to pass on one member of the signal's value.
// It can reach only public methods of the components in its own file, and brings no arguments of its own.
internal sealed partial class FieldReader
{
    private Filler ReadWiring(ContentValue json, EditorField field)
    {
        var valueType = ValueTypeOf(field.Type);
        var wires = (json.IsList ? json.Items : [json]).ConvertAll(wire => ReadWire(wire, valueType));
        return (target, copy) =>
        {
            var signal = field.Get(target) as IWirable ?? throw json.Error($"The signal '{json.Key}' is null.");
            foreach (var wire in wires)
                signal.Wire(value => wire(copy, value));
        };
    }

    /// <summary>
    /// Climbs the base classes, so a class derived from Signal&lt;int&gt; still gives int. Null
    /// means that no Signal&lt;&gt; was found, and then only methods without parameters fit.
    /// </summary>
    private static Type? ValueTypeOf(Type? signal) =>
        signal is null ? null
        : signal.IsGenericType && signal.GetGenericTypeDefinition() == typeof(Signal<>) ? signal.GenericTypeArguments[0]
        : ValueTypeOf(signal.BaseType);

    private Action<Component[], object?> ReadWire(ContentValue json, Type? valueType)
    {
        // "Door:Lock.Open(Id)" splits into "Door:Lock.Open" and "Id". Without the closing bracket
        // the whole text stays the call, and the method name then matches nothing.
        var (call, memberName) = json.Text.Split('(') is [var left, [.. var inner, ')']] ? (left, inner) : (json.Text, "");
        if (call.Split(':') is not [var path, var callee] || callee.Split('.') is not [var componentName, var methodName])
            throw json.Expected("a call such as \"Path/To/Object:Component.Method\"");

        var target = FindObject(path, json).FindComponent(typeof(Component), componentName, json);
        var member = memberName == "" ? null : FindMember(valueType, memberName, json);
        // A method that takes the value wins over one without parameters. Once a member is named
        // there is no such fallback, since the member would be silently dropped.
        var method = FindMethod(target.Type, methodName, member?.Type ?? valueType)
            ?? (member is null ? FindMethod(target.Type, methodName, null) : null)
            ?? throw json.Error($"{target.Type.Name} has no public method '{methodName}' that this signal can call.");

        var takesValue = method.GetParameters().Length == 1;
        return (copy, value) =>
        {
            // The signal keeps this listener after the target has died, so the call is skipped
            // then.
            if (!copy[target.Slot].IsAlive)
                return;

            object?[] arguments = takesValue ? [member is null ? value : member.Get(value!)] : [];
            method.Invoke(copy[target.Slot], BindingFlags.DoNotWrapExceptions, null, arguments, null);
        };
    }

    private static EditorField FindMember(Type? valueType, string name, ContentValue place) =>
        (valueType is null ? null : EditorField.Find(valueType, name)) ?? throw place.Error($"The signal's value has no '{name}'.");

    /// <summary>
    /// A null argument type selects the method without parameters, because IsAssignableFrom(null)
    /// is false.
    /// </summary>
    private static MethodInfo? FindMethod(Type component, string name, Type? argument) =>
        Array.Find(component.GetMethods(BindingFlags.Instance | BindingFlags.Public), method =>
            method is { IsSpecialName: false, IsGenericMethod: false } && method.Name == name && method.ReturnType == typeof(void)
            && method.GetParameters() switch
            {
                [] => argument is null,
                [var only] => only.ParameterType.IsAssignableFrom(argument),
                _ => false,
            });
}

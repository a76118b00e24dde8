using System.Reflection;

namespace Orvo.Scripting;

/// <summary>What a domain has been told, and the link pass puts into effect.</summary>
internal sealed class Registrations
{
    public Registrations() => Gate = new(Hosts.Values);

    public CallbackGate Gate { get; }

    public ConvertorTable Convertors { get; } = new();

    /// <summary>The <see cref="ValueBinder{T}"/> of each value type that has one.</summary>
    public Dictionary<Type, object> Binders { get; } = [];

    public Dictionary<MethodBase, Delegate> Redirections { get; } = [];

    /// <summary>The host's assemblies by simple name.</summary>
    public Dictionary<string, Bindings> Hosts { get; } = [];

    public void AddRedirection(MethodBase member, Delegate handler)
    {
        var owner = member.DeclaringType!;
        if (member.IsGenericMethod || owner.IsGenericType || (member.IsConstructor && !owner.IsValueType)
            || member.GetParameters().Any(parameter => parameter.ParameterType.IsByRef))
        {
            throw new ArgumentException(
                $"{owner}.{member.Name} cannot be redirected: it is generic, takes a reference, or constructs a class.");
        }

        // A constructor that runs in place has the value and a reference to it below its arguments.
        if (member.GetParameters().Length + 2 > EvaluationStack.Capacity)
            throw new ArgumentException($"{owner}.{member.Name} cannot be redirected: it has too many parameters.");

        Redirections.Add(member, handler);
    }
}

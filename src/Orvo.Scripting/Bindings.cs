using System.Reflection;

namespace Orvo.Scripting;

/// <summary>An assembly of the host, and the attribute that marks its bound members; without one, all are bound.</summary>
internal sealed record Bindings(Assembly Assembly, Type? Mark)
{
    /// <summary>Whether calls of the member are counted. Only members that a module calls are ever looked at.</summary>
    public bool IsWatched(MethodBase member)
    {
        var owner = member.DeclaringType!;

        // Making or raising a callback calls no code of the host's.
        return Mark is not null && member.IsPublic && !owner.IsSubclassOf(typeof(Delegate))
            && !IsMarked(member) && !IsMarked(owner) && !(member.IsSpecialName && IsMarkedAccessor(member, owner));
    }

    private bool IsMarkedAccessor(MethodBase accessor, Type owner) =>
        owner.GetProperties().Any(each => (accessor == each.GetMethod || accessor == each.SetMethod) && IsMarked(each))
        || owner.GetEvents().Any(each => (accessor == each.AddMethod || accessor == each.RemoveMethod) && IsMarked(each));

    private bool IsMarked(MemberInfo member) => member.IsDefined(Mark!, inherit: false);
}

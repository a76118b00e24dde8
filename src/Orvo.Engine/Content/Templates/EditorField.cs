using System.Reflection;

namespace Orvo.Engine;

/// <summary>A member that templates may fill: a public field or property, or a field marked for it.</summary>
internal sealed class EditorField(MemberInfo member)
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly | BindingFlags.IgnoreCase;

    public Type Type => member is FieldInfo info ? info.FieldType : ((PropertyInfo)member).PropertyType;

    public bool CanBeSet => member is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true };

    /// <summary>The member of that name in any case. Of a field and its property, the one spelt alike wins.</summary>
    public static EditorField? Find(Type type, string name)
    {
        // Reflection reads a final '*' as a wildcard.
        if (name.EndsWith('*'))
            return null;

        for (var level = type; level is not null && ComponentTypes.IsAllowed(level); level = level.BaseType)
        {
            EditorField? best = null;
            foreach (var member in level.GetMember(name, MemberTypes.Field | MemberTypes.Property, OwnMembers))
            {
                var found = new EditorField(member);
                if (IsOpen(member) && (best is not { CanBeSet: true } || (found.CanBeSet && member.Name == name)))
                    best = found;
            }
            if (best is not null)
                return best;
        }
        return null;
    }

    public object? Get(object target) => member is FieldInfo info ? info.GetValue(target) : ((PropertyInfo)member).GetValue(target);

    public void Set(object target, object? value)
    {
        if (member is FieldInfo info)
            info.SetValue(target, value);
        else
            ((PropertyInfo)member).SetValue(target, value);
    }

    private static bool IsOpen(MemberInfo member) => member switch
    {
        FieldInfo info => info.IsPublic || info.IsDefined(typeof(EditorFieldAttribute)),
        PropertyInfo property => property.GetAccessors().Length > 0 && property.GetIndexParameters().Length == 0,
        _ => false,
    };
}

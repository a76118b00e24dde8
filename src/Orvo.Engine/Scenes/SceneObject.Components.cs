namespace Orvo.Engine;

public sealed partial class SceneObject
{
    // Replaced, never changed, so a walk is safe from the moments that it raises.
    private Component[] components = [];

    /// <summary>The components in the order in which they were added, the transform first.</summary>
    public ReadOnlySpan<Component> Components => components;

    /// <summary>Adds a new component; it is created and enabled before this returns.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose editor fields are already set, as in <c>Add(new Image { Color = red })</c>.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component is Transform)
            throw new ArgumentException("An object gets its transform when it is made.", nameof(component));

        component.CheckAdditionTo(this);
        Attach(component);
        component.Create();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
                return match;
        }
        return null;
    }

    /// <summary>The first component whose type, or one of its base types, has that short or full name.</summary>
    public Component? Get(string? typeName) =>
        Array.Find(components, component => component.IsAlive && IsNamed(component.GetType(), typeName));

    /// <summary>The first <typeparamref name="T"/>, added if there is none.</summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? FirstAbove<T>() where T : class => Get<T>() ?? Transform.Parent?.Owner.FirstAbove<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? FirstBelow<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].Owner;
            if (includeInactive || child.Active)
                found = child.FirstBelow<T>(includeInactive);
        }
        return found;
    }

    /// <summary>A new list of every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public List<T> AllBelow<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Attaches without creating, so a template can set fields that point at components not yet made.</summary>
    internal void Attach(Component component)
    {
        ThrowIfDestroyed();
        if (component is Widget && Transform is not RectangleTransform)
            throw new InvalidOperationException($"A {component.GetType().Name} needs a rectangle, and '{Name}' has none.");

        component.Owner = this;
        components = [.. components, component];
    }

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    internal static bool IsNamed(Type? type, string? name) =>
        type is not null && (type.Name == name || type.FullName == name || IsNamed(type.BaseType, name));

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        found.AddRange(components.Where(component => component.IsAlive).OfType<T>());
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Owner.Active)
                child.Owner.Collect(found, includeInactive);
        }
    }
}

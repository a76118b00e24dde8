namespace Orvo.Engine;

/// <summary>A scene object as a template describes it. Keys in lower case are its own; the others name components.</summary>
internal sealed class ObjectPlan
{
    private readonly ObjectPlan? parent;
    private readonly List<ComponentPlan> components = [];
    private readonly List<ObjectPlan> children = [];
    private readonly Dictionary<string, ObjectPlan> childrenByName = [];
    private readonly List<Action<SceneObject>> settings = [];

    /// <summary>Reads an object and those beneath it, appending their components to <paramref name="all"/>.</summary>
    /// <param name="json">An object, or the list of a scene's top objects, whose parent is only a plan.</param>
    public ObjectPlan(ContentValue json, string defaultName, ObjectPlan? parent, List<ComponentPlan> all)
    {
        this.parent = parent;
        var isScene = parent is null && json.IsList;
        Name = (isScene ? null : json["name"]?.Text) ?? defaultName;
        if (!isScene)
            ReadOwnKeys(json, all);

        foreach (var item in (isScene ? json : json["children"])?.Items ?? [])
        {
            var child = new ObjectPlan(item, "", this, all);
            children.Add(child);
            childrenByName.TryAdd(child.Name, child);
        }
    }

    public string Name { get; }

    public ComponentPlan Transform => components[0];

    private bool IsScene => components.Count == 0;

    private bool IsRectangle => !IsScene && Transform.Type == typeof(RectangleTransform);

    /// <summary>The second pass, when every object that a field might refer to is known.</summary>
    public void ReadFields(AssetScope assets)
    {
        var reader = new FieldReader(assets, this);
        foreach (var component in components.Skip(1))
            component.Fill = reader.ReadFields(component.Json, component.Type);

        children.ForEach(child => child.ReadFields(assets));
    }

    /// <summary>The object at a path from this one: ".." is the parent, and a leading '/' starts at the top.</summary>
    public ObjectPlan? Follow(string path)
    {
        if (path.StartsWith('/') && parent is not null)
            return parent.Follow(path);

        var reached = this;
        foreach (var step in path.Split('/'))
        {
            reached = step switch
            {
                "" or "." => reached,
                ".." => reached?.parent,
                _ => reached?.childrenByName.GetValueOrDefault(step),
            };
        }
        return reached is { IsScene: false } ? reached : null;
    }

    public ComponentPlan FindComponent(Type type, string? name, ContentValue place) =>
        components.Find(plan => plan.Type.IsAssignableTo(type) && (name is null || SceneObject.IsNamed(plan.Type, name)))
        ?? throw place.Error($"'{Name}' has no {name ?? type.Name}{(name is null ? "" : " that fits here")}.");

    /// <summary>Makes the objects and attaches their components, which are neither filled nor created yet.</summary>
    public void Build(Transform? under, Component[] copy)
    {
        if (!IsScene)
        {
            var made = IsRectangle ? SceneObject.WithRectangle(Name, under) : new SceneObject(Name, under);
            copy[Transform.Slot] = under = made.Transform;
            foreach (var setting in settings)
                setting(made);

            for (var i = 1; i < components.Count; i++)
                made.Attach(copy[components[i].Slot] = (Component)Activator.CreateInstance(components[i].Type)!);
        }

        foreach (var child in children)
            child.Build(under, copy);
    }

    private static bool IsComponent(ContentValue member) => member.Key is [var first, ..] && !char.IsLower(first);

    private static Type TypeOf(ContentValue member) =>
        ComponentTypes.Find(member.Key) ?? throw member.Error($"There is no component '{member.Key}'.");

    private void ReadOwnKeys(ContentValue json, List<ComponentPlan> all)
    {
        var described = json.Members.FindAll(IsComponent);
        var types = described.ConvertAll(TypeOf);
        var isRectangle = parent is { IsRectangle: true }
            || (json["anchor"] ?? json["pivot"] ?? json["size"]) is not null
            || types.Exists(type => type.IsSubclassOf(typeof(Widget)));

        components.Add(new(isRectangle ? typeof(RectangleTransform) : typeof(Transform), all.Count, json));
        for (var i = 0; i < types.Count; i++)
            components.Add(new(types[i], all.Count + components.Count, described[i]));
        all.AddRange(components);

        foreach (var member in json.Members)
        {
            if (IsComponent(member))
                continue;
            if (json[member.Key] != member)
                throw member.Error($"'{member.Key}' is given twice.");
            if (member.Key is not ("name" or "children"))
                settings.Add(ObjectSettings.Read(member, json));
        }
    }
}

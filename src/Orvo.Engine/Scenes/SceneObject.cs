namespace Orvo.Engine;

/// <summary>A named node of the scene that carries components. Main thread only.</summary>
public sealed partial class SceneObject
{
    private bool isDying;

    /// <summary>Makes an active object at its parent's origin.</summary>
    public SceneObject(string name = "", Transform? parent = null)
        : this(name, new Transform(), parent)
    {
    }

    internal SceneObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
        transform.Join(parent);
        IsActiveInScene = parent?.Owner.IsActiveInScene ?? true;
    }

    public string Name { get; set; }

    /// <summary>A label by which <see cref="Scene.FindTagged"/> finds the object.</summary>
    public string Tag { get; set; } = "";

    /// <summary>0 to 31: the bit of a camera's <see cref="Camera.Layers"/> that shows the object.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>False once destroyed. The object can still be read, and used as a key.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether the object and its children outlive a scene load. Counts only on an object without a parent.</summary>
    public bool IsKeptAcrossLoads { get; set; }

    /// <summary>The object's own switch; off, it and its children neither run nor show.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>Whether the object is alive, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Makes an object with a <see cref="RectangleTransform"/>, which widgets need.</summary>
    public static SceneObject WithRectangle(string name = "", Transform? parent = null) =>
        new(name, new RectangleTransform(), parent);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Schedule.DestroyLater(Transform);

    /// <summary>Destroys the object and its children before returning.</summary>
    public void DestroyNow()
    {
        if (isDying)
            return;

        isDying = true;
        foreach (var component in components.Where(component => component != Transform).ToList())
            component.End();

        foreach (var child in Transform.Children.ToList())
        {
            // A moment may have moved it to safety, such as back into a pool.
            if (child.Parent == Transform)
                child.Owner.DestroyNow();
        }


        Transform.Leave();
        Transform.End();
        IsActiveInScene = false;
        IsAlive = false;
    }

    public override string ToString() => Name;

    internal void RefreshActive()
    {
        var active = IsAlive && Active && (Transform.Parent?.Owner.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        foreach (var component in components)
            component.RefreshRunning();

        Transform.RefreshChildren(static child => child.Owner.RefreshActive());
    }

    internal void ThrowIfDestroyed()
    {
        if (isDying)
            throw new InvalidOperationException($"The scene object '{Name}' has been destroyed.");
    }
}

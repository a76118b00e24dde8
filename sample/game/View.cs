namespace Sample.Game;

/// <summary>A copy of a template, and the code that drives it. The code knows the template only by its outlets.</summary>
internal abstract class View
{
    protected View(string template, Transform? parent)
    {
        Owner = Assets.Template(template).Instantiate(parent);
        Control = Owner.Get<DataBaseCtrl>()!;
    }

    public SceneObject Owner { get; }

    protected DataBaseCtrl Control { get; }

    /// <summary>Called in each frame for the screen that is shown.</summary>
    public virtual void Update()
    {
    }

    protected T Outlet<T>(string name) where T : class =>
        Control.GetOutlet<T>(name) ?? throw new KeyNotFoundException($"The template {Owner.Name} has no outlet '{name}'.");

    protected void OnClick(string outlet, Listener listener) => Outlet<Button>(outlet).Clicked.AddListener(listener);
}

namespace Orvo.Engine;

/// <summary>Changes the mesh of the graphic on the same object after each fill, in the order of the components.</summary>
public abstract class MeshEffect : Widget
{
    /// <summary>Changes the mesh in place, as the fill and the earlier effects left it.</summary>
    public abstract void Modify(MeshBuilder mesh);

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
            MarkGraphicDirty();
    }

    protected override void OnEnabled() => MarkGraphicDirty();

    protected override void OnDisabled() => MarkGraphicDirty();

    private void MarkGraphicDirty() => Owner.Get<Graphic>()?.MarkDirty();
}

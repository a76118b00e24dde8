namespace Orvo.Engine;

public abstract partial class Graphic
{
    // A font that is rebuilt during one round dirties its users for the next; the limit stops a fill that always dirties.
    private const int MostRounds = 6;

    private static readonly Queue<Graphic> Dirty = [];

    private bool isQueued;
    private Texture filledTexture = Texture.White;
    private Rect filledRect;
    private float filledScale;

    /// <summary>Has the mesh filled again before it is next drawn.</summary>
    public void MarkDirty()
    {
        if (isQueued || !IsRunning)
            return;

        isQueued = true;
        Dirty.Enqueue(this);
    }

    /// <summary>False when there were none.</summary>
    internal static bool FillDirtyMeshes()
    {
        var wasAnyDirty = Dirty.Count > 0;
        for (var round = 0; round < MostRounds; round++)
        {
            for (var left = Dirty.Count; left > 0 && Dirty.TryDequeue(out var graphic); left--)
            {
                graphic.isQueued = false;
                if (graphic.IsRunning)
                    graphic.Refill();
            }
        }
        return wasAnyDirty;
    }

    internal static void MarkUsersDirty(Texture texture)
    {
        foreach (var graphic in Scene.Roots.SelectMany(root => root.Owner.AllBelow<Graphic>()))
        {
            if (graphic.filledTexture == texture)
                graphic.MarkDirty();
        }
    }

    private void Refill()
    {
        (filledRect, filledScale) = (Rectangle.Rect, PixelScale);
        Mesh.Clear();
        try
        {
            filledTexture = MainTexture;
            FillMesh(Mesh);
            foreach (var component in Owner.Components)
            {
                if (component is MeshEffect { IsRunning: true } effect)
                    effect.Modify(Mesh);
            }
        }
        catch (Exception exception)
        {
            Mesh.Clear();
            EngineConsole.Error($"{this} failed (mesh): {exception}");
        }
    }
}

namespace Orvo.Engine;

/// <summary>Draws something in the world, for every camera that shows its layer.</summary>
public abstract class Renderer : Component, IDrawable
{
    private protected Renderer()
    {
    }

    /// <summary>A higher order is drawn in front; among equals, the nearer to the camera.</summary>
    public int SortingOrder { get; set; }

    bool IDrawable.IsShownBy(Camera? camera) => camera is not null && camera.Shows(Owner);

    void IDrawable.Draw(DrawList list, Camera? camera) =>
        Draw(list, Transform.ToScreenMatrix(camera), camera!.ScreenRect);

    private protected abstract void Draw(DrawList list, in Matrix4x4 toScreen, Rect clip);
}

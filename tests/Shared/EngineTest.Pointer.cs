using System.Numerics;
using Orvo.Engine;

namespace Orvo.Testing;

// Points are screen pixels from the bottom left corner. Each aid runs one frame.
public abstract partial class EngineTest
{
    /// <summary>Where an object's origin, or the middle of its rectangle, is shown; without a camera, on the overlay.</summary>
    protected static Vector2 ScreenPointOf(SceneObject target, Camera? camera = null)
    {
        var world = target.Transform.ToWorld(new((target.Transform as RectangleTransform)?.Rect.Center ?? default, 0));
        return camera?.ToScreen(world) ?? world.AsVector2();
    }

    protected void Press(Vector2 point)
    {
        UserInput.MovePointer(point);
        UserInput.SetButton(true);
        Step();
    }

    /// <summary>Moves the pointer, pressed or not.</summary>
    protected void Drag(Vector2 to)
    {
        UserInput.MovePointer(to);
        Step();
    }

    protected void Release()
    {
        UserInput.SetButton(false);
        Step();
    }

    protected void Click(Vector2 point)
    {
        UserInput.MovePointer(point);
        UserInput.SetButton(true);
        Release();
    }

    protected void Click(SceneObject target, Camera? camera = null) => Click(ScreenPointOf(target, camera));
}

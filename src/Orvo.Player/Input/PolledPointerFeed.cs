using Raylib_cs;

namespace Orvo.Player;

/// <summary>Reads the mouse once a frame, on systems whose events cannot be overheard.</summary>
internal sealed unsafe class PolledPointerFeed : IPointerFeed
{
    private const uint MouseButtonDown = 6;
    private const uint TouchUp = 14;

    public PolledPointerFeed() => Arm();

    public void Feed()
    {
        var position = Raylib.GetMousePosition() * App.ScreenWidth / Raylib.GetScreenWidth();
        UserInput.MovePointer(position with { Y = App.ScreenHeight - position.Y });
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            UserInput.TurnWheel(notches);

        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (isDown == Raylib.IsMouseButtonUp(MouseButton.Left))
            return;

        // A release implies a press before it, and the other way round; one that is already known changes nothing.
        UserInput.SetButton(!isDown);
        UserInput.SetButton(isDown);
        Arm();
    }

    // The library notes the button twice, as a mouse and as a touch, and every real event sets both alike.
    // Setting them at odds makes it read as both down and up, until the next event settles it.
    private static void Arm()
    {
        Raylib.PlayAutomationEvent(new() { Type = MouseButtonDown });
        Raylib.PlayAutomationEvent(new() { Type = TouchUp });
    }
}

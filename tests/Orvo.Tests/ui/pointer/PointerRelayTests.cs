/*
 * Checks which notifications a pointer relay passes on, in what order, and when it drops a click
 * or a long press. Listen puts the relay on a box with an Image and subscribes to its events, and
 * each event adds its name to the shared list heard. Gesture then plays press, optional drag, hold
 * and release, and the tests compare the list with the expected sequence.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class PointerRelayTests : EngineTest
{
    private static readonly Vector2 Inside = new(360, 640);
    /// <summary>
    /// Still over the box, so a drag from Inside to here raises no exit.
    /// </summary>
    private static readonly Vector2 Nearby = new(390, 640);
    private static readonly Vector2 Outside = new(10, 10);

    private readonly List<string> heard = [];

    [Fact]
    public void Relays_each_notification()
    {
        var relay = Listen(new EventTriggerListener());
        Hear(relay.onPointerEnter, "enter");
        Hear(relay.onPointerExit, "exit");
        Hear(relay.onBeginDrag, "begin");
        Hear(relay.onDrag, "drag");
        Hear(relay.onDrop, "drop");
        Hear(relay.onEndDrag, "end");
        // A press with no event to raise must pass quietly, and the rest of the gesture must still
        // be relayed.
        relay.onPointerDown = null!;
        Gesture(0, drags: true);
        Drag(Outside);

        Assert.Equal(["enter", "begin", "drag", "up", "click", "drop", "end", "exit"], heard);
    }

    /// <summary>
    /// Each row plays one gesture and then a plain click, which must come through. With
    /// ignoreDragginClick the dragged gesture gives only "up", so the list is "up up click"; a hold
    /// of 0.5 without a drag keeps its click.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.1, true, "up up click")]
    [InlineData(true, false, 0.5, false, "up click up click")]
    [InlineData(false, true, 0.5, false, "up up click")]
    [InlineData(false, true, 0.1, true, "up click up click")]
    public void Drops_only_the_click_that_ends_a_drag_or_a_long_press(
        bool noDrag, bool noPress, double held, bool drags, string events)
    {
        Listen(new EventTriggerListener { ignoreDragginClick = noDrag, ignorePressClick = noPress });
        Gesture(held, drags);
        Click(Inside);

        Assert.Equal(events.Split(), heard);
    }

    /// <summary>
    /// A hold of 0.2 is too short and stays a click. With a drag, or with the clock's scale at 0,
    /// even a hold of 2 is no long press, so the click survives.
    /// </summary>
    [Theory]
    [InlineData(0.2, false, 1, "up click")]
    [InlineData(2, false, 1, "long cancel up")]
    [InlineData(2, true, 1, "up click")]
    [InlineData(2, false, 0, "up click")]
    public void A_long_press_fires_once_and_swallows_its_click(double held, bool drags, float timeScale, string events)
    {
        GameClock.Scale = timeScale;
        Listen(new LongPressEventTrigger { ignoreDragginPress = true });
        Gesture(held, drags);

        Assert.Equal(events.Split(), heard);
    }

    [Fact]
    public void Leaving_or_hiding_the_object_ends_the_press()
    {
        var relay = Listen(new LongPressEventTrigger());
        Press(Inside);
        Step(0.5);
        Drag(Outside);
        Drag(Inside);
        Release();
        Assert.Equal(["long", "cancel", "up"], heard);

        heard.Clear();
        Press(Inside);
        // Disabling in mid-press must forget the press: neither the release nor the time after
        // enabling again may raise anything.
        relay.Enabled = false;
        Release();
        relay.Enabled = true;
        Step(0.5);
        Assert.Empty(heard);
    }

    private T Listen<T>(T relay) where T : EventTriggerListener
    {
        Box().Add<Image>().Owner.Add(relay);
        Hear(relay.onPointerUp, "up");
        Hear(relay.onPointerClick, "click");
        // For a plain EventTriggerListener the cast gives null, and Hear then subscribes to
        // nothing.
        Hear((relay as LongPressEventTrigger)?.onLongPress, "long");
        Hear((relay as LongPressEventTrigger)?.onLongPressCancel, "cancel");
        return relay;
    }

    private void Hear(EventTriggerListener.PointerEvent? source, string name) => source?.AddListener(_ => heard.Add(name));

    private void Gesture(double held, bool drags)
    {
        Press(Inside);
        if (drags)
            Drag(Nearby);
        Step(held / 4, frames: 4);
        Release();
    }
}

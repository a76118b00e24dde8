/*
 * Checks that a click handed on with UUtils.PassEvent reaches the receivers below, one after
 * another.
 */
using Orvo.Engine;

namespace Orvo.Tests;

public class PassEventTests : EngineTest
{
    [Fact]
    public void A_click_sinks_through_each_layer_that_passes_it_on()
    {
        List<string> heard = [];
        // Later boxes lie on top, so the click meets "hint" first. "button" keeps it, which is why
        // "hidden" is not heard.
        foreach (var (name, passes) in new[] { ("hidden", true), ("button", false), ("veil", true), ("hint", true) })
        {
            var layer = Box(name: name);
            layer.Add<Image>();
            layer.Add(new Layer(heard, passes));
        }

        Click(App.Screen.Center);
        Assert.Equal(["hint", "veil", "button"], heard);
    }

    private sealed class Layer(List<string> heard, bool passes) : Component, IClickReceiver
    {
        public void OnPointerClick(PointerData data)
        {
            heard.Add(Owner.Name);
            // Each layer forwards only to the next receiver, whose own handler decides whether the
            // click sinks further.
            if (passes)
                UUtils.PassEvent<IClickReceiver>(data, (receiver, passed) => receiver.OnPointerClick(passed));
        }
    }
}

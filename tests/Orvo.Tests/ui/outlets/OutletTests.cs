/*
 * Checks how a control reaches the components of its interface by outlet name and how it
 * subscribes to pointer events. The outlets come once from a JSON template, read through
 * GetOutlet, and once from a list filled by hand, where Bind is called directly. The event test
 * gives one object an Image and a LongPressEventTrigger before the control, then drives it with
 * the simulated presses of EngineTest.
 */
using Orvo.Engine;

namespace Orvo.Tests;

public class OutletTests : EngineTest
{
    public OutletTests() => ComponentTypes.Allow(typeof(DataBaseCtrl).Assembly);

    [Fact]
    public void A_control_finds_the_outlets_of_its_template()
    {
        var screen = ObjectTemplate.Parse("""
            {
              "DataBaseCtrl": {},
              "OutletInfosBehaviour": { "OutletInfos": [
                { "Name": "label", "ComponentType": "Orvo.Engine.Text", "Object": "Label" },
                { "Name": "place", "ComponentType": "Orvo.Engine.Transform", "Object": "Label" },
                { "Name": "direct", "ComponentType": "Image", "Object": "Label:Text" },
                { "Name": "no rectangle", "ComponentType": "Orvo.Engine.RectangleTransform", "Object": "." },
                { "Name": "no type", "Object": "Label" } ] },
              "children": [{ "name": "Label", "size": [10, 10], "Text": {} }]
            }
            """).Instantiate();
        var (control, label) = (screen.Get<DataBaseCtrl>()!, screen.FirstBelow<Text>()!);

        // A component named in Object wins over ComponentType: Label:Text yields the Text although
        // the type says Image. A missing type, a component that the object lacks and an unknown
        // name each give null.
        Assert.Equal(
            [label, label.Transform, label, null, null, null],
            "label,place,direct,no rectangle,no type,unknown".Split(',').Select(control.GetOutlet<Component>));
        // An outlet that exists but holds another type throws, where a missing one gives null.
        Assert.Throws<InvalidCastException>(() => control.GetOutlet<Image>("label"));
    }

    [Fact]
    public void Binding_stops_at_a_repeated_name_and_leaves_a_destroyed_object_unresolved()
    {
        var gone = new SceneObject();
        gone.DestroyNow();
        var outlets = new SceneObject().Add<OutletInfosBehaviour>();
        foreach (var name in "a a b".Split())
            outlets.OutletInfos.Add(new() { Name = name, Object = gone });

        // The first a is stored, the second throws and b is never reached, so b reads as null
        // below.
        Assert.Throws<ArgumentException>(outlets.Bind);
        Assert.Equal((gone, null), (outlets["a"], outlets["b"]));
    }

    [Fact]
    public void A_control_listens_through_its_relay_and_is_quiet_without_one()
    {
        List<string> heard = [];
        var bare = new SceneObject().Add<DataBaseCtrl>();
        bare.AddClickEvent(_ => heard.Add("bare"));
        Assert.Null(bare.GetOutlet<Text>("label"));

        var control = Box().Add<Image>().Owner.Add<LongPressEventTrigger>().Owner.Add<DataBaseCtrl>();
        control.AddClickEvent(_ => heard.Add("click"));
        control.AddLongPressEvent(_ => heard.Add("long"));
        control.AddOnBeginDrag(_ => heard.Add("begin"));
        control.AddOnDrag(_ => heard.Add("drag"));
        control.AddOnEndDrag(_ => heard.Add("end"));
        Click(control.Owner);
        // The click after this must add nothing, so "click" stands only once in the expected list.
        control.RemoveClickEvent();
        Click(control.Owner);
        Press(ScreenPointOf(control.Owner));
        Step(0.5);
        Drag(new(10, 10));
        Release();

        Assert.Equal(["click", "long", "begin", "drag", "end"], heard);
    }
}

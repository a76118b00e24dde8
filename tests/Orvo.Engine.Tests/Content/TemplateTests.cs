/*
 * Checks how JSON templates become scene objects. Parse reads a template once and Instantiate
 * makes a separate copy each time, with references and signals resolved inside that copy. The
 * refusal tests share AssertRefused, which wants a ContentException with a place and a scene left
 * empty. Specimen is the component whose fields and methods the templates try out.
 */
namespace Orvo.Engine.Tests;

public class TemplateTests : ContentTest
{
    [Fact]
    public void Places_objects_and_gives_widgets_rectangles()
    {
        // The comment and the trailing comma in this text must be accepted as well.
        var panel = ObjectTemplate.Parse("""
            {
              "name": "Panel", "position": [0, -20], "anchor": [0, 1, 1, 1], "pivot": [0.5, 1], // a bar along the top
              "children": [
                { "name": "Fill", "size": -10, "anchor": [0, 0, 1, 1], "Image": { "color": "#FF000080", "kind": "sliced" } },
                { "name": "Off", "active": false, "tag": "T", "layer": 3, "angle": 90, "scale": [2, 3], },
              ]
            }
            """).Instantiate(Overlay.Transform);

        // The overlay is measured from its centre, with its top at 640. The panel's top edge is 20
        // below that, at 620, and its height of 100 puts the bottom at 520. The anchors stretch it
        // over the full width, from -360 to 360.
        Assert.Equal(new Rect(-360, 520, 720, 100), ((RectangleTransform)panel.Transform).BoundsIn(Overlay.Transform));
        var image = panel.FirstBelow<Image>()!;
        // Anchored to all sides, Fill takes the panel's 720 by 100 and adds its size of -10 to
        // both.
        Assert.Equal(new Vector2(710, 90), image.Rectangle.Size);
        Assert.Equal((new Color(1, 0, 0, 128 / 255f), ImageKind.Sliced), (image.Color, image.Kind));
        var off = panel.Transform.Child("Off")!;
        Assert.Equal((false, "T", 3, new Vector3(2, 3, 1)), (off.Owner.Active, off.Owner.Tag, off.Owner.Layer, off.LocalScale));
        AssertNear(new Vector3(0, 0, 90), off.LocalAngles);
        // A Text needs a rectangle and brings one with it; a Camera keeps the plain transform.
        Assert.IsType<RectangleTransform>(Make("""{ "Text": {} }""").Transform);
        Assert.IsType<Transform>(Make("""{ "Camera": {} }""").Transform);
    }

    [Fact]
    public void Each_copy_refers_to_its_own_objects_and_is_filled_before_any_creation()
    {
        Game.WithBundle("art", ("gem.png", TestFiles.Png(2, 2)));
        var template = ObjectTemplate.Parse("""
            {
              "Specimen": {
                "friends": ["A", "A/B"], "marked": "yes", "curve": [[0, 0], [2, 4]],
                "parts": [{ "name": "x", "target": "A" }, { "target": "A:Transform" }, { "target": "@art:gem" }]
              },
              "children": [{ "name": "A", "Specimen": { "count": 1, "thing": "/" }, "children": [
                { "name": "B", "Specimen": { "count": 2, "thing": "..",
                  "curve": { "wrap": "Loop", "keys": [[0, 0, 1], [1, 1, 1]] } } }
              ] }]
            }
            """);

        // Two copies are made, since a reference leading into the template or the other copy would
        // not show with one.
        var (first, second) = (template.Instantiate().Get<Specimen>()!, template.Instantiate().Get<Specimen>()!);

        var a = second.Transform.Child("A")!;
        // The friends' counts of 1 and 2 add up to 3 only if they were filled in before this
        // component was created. The curve from (0, 0) to (2, 4) is at 2 halfway.
        Assert.Equal((3, "yes", 2f), (second.FriendsCountAtCreation, second.Secrets, second.Curve!.ValueAt(1)));
        Assert.Equal([a.Owner, a, App.Package!.Bundle("art").Load<Sprite>("gem")!], second.Parts.Select(part => part.Target));
        // "/" is the root of the copy, and ".." the parent of the object that holds the field.
        Assert.Equal([second.Owner, a.Owner], second.Friends.Select(friend => friend.Thing));
        // The curve loops over a length of 1, so 1.25 reads as 0.25.
        Assert.Equal(0.25f, second.Friends[1].Curve!.ValueAt(1.25f));
        Assert.NotSame(first.Parts[0], second.Parts[0]);
        Assert.NotSame(first.Curve, second.Curve);
        Assert.Same(first.Owner, first.Friends[0].Thing);
    }

    /// <summary>
    /// The three targets of dragged take a member of the event, the whole event and nothing, and
    /// must be called in the order listed.
    /// </summary>
    [Fact]
    public void Wires_signals_to_methods_of_living_components()
    {
        var root = ObjectTemplate.Parse("""
            {
              "Specimen": { "dragged": [":Specimen.Move(Delta)", ":Specimen.Hear", ":Specimen.Ping"] }, "size": 100,
              "children": [{ "name": "Go", "Image": {}, "Button": { "clicked": "..:Specimen.Ping" } }]
            }
            """).Instantiate(Overlay.Transform);
        var specimen = root.Get<Specimen>()!;
        Step();

        Click(root);
        specimen.Dragged.Invoke(new() { Delta = new(3, 0) });
        specimen.DestroyNow();
        // The button still lives but its target does not, so this click must add no fifth entry
        // and must not throw.
        Click(root);

        Assert.Equal(["ping", "move 3", "hear 3", "ping"], specimen.Calls);
    }

    /// <summary>
    /// Places count lines and columns from 1: in the first row the brace that stands where a value
    /// should be is the 11th character. The kind "7" is refused although .NET's enum parsing would
    /// take a number, and the complaint lists the valid names.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": }""", "(1,11)")]
    [InlineData("{} {}", "(1,4)")]
    [InlineData("[]", "top object")]
    [InlineData("{\n  \"colour\": 1 }", "(2,3): 'colour' is none of")]
    [InlineData("""{ "size": 1, "size": 2 }""", "twice")]
    [InlineData("""{ "layer": 32 }""", "0 to 31")]
    [InlineData("""{ "position": [1e99, 0] }""", "too large")]
    [InlineData("""{ "name": "\ud800" }""", "Unicode")]
    [InlineData("""{ "children": [[]] }""", "Expected an object")]
    [InlineData("""{ "Image": { "color": "red" } }""", "#RRGGBB")]
    [InlineData("""{ "Image": { "kind": "7" } }""", "Sliced")]
    [InlineData("""{ "Image": { "sprite": "gone" } }""", "no Sprite named 'gone'")]
    [InlineData("""{ "Image": { "sprite": "../up:x" } }""", "name of a bundle")]
    [InlineData("""{ "Specimen": { "count": 1.5 } }""", "Int32")]
    [InlineData("""{ "Specimen": { "count": null } }""", "a number")]
    [InlineData("""{ "Specimen": { "thing": ".." } }""", "no object at '..'")]
    [InlineData("""{ "Button": { "face": "." } }""", "has no Graphic")]
    public void A_slip_is_reported_with_its_place(string json, string complaint) => AssertRefused(json, complaint);

    /// <summary>
    /// Templates name types and members in plain text, so these rows mark the limit: no types other
    /// than components, no hidden or read-only members, and no signal to a property setter, to
    /// OnCreated or to a class that is not on the object. Move is refused when its argument is not
    /// named.
    /// </summary>
    [Theory]
    [InlineData("""{ "System.IO.MemoryStream": {} }""", "no component")]
    [InlineData("""{ "Curve": {} }""", "no component")]
    [InlineData("""{ "Transform": {} }""", "no component")]
    [InlineData("""{ "Orvo.Engine.Image, Orvo.Engine": {} }""", "no component")]
    [InlineData("""{ "Specimen": { "hidden": "x" } }""", "no editor field")]
    [InlineData("""{ "Specimen": { "c*": 1 } }""", "no editor field")]
    [InlineData("""{ "Specimen": { "owner": "." } }""", "cannot be set")]
    [InlineData("""{ "Specimen": { "file": {} } }""", "cannot be written")]
    [InlineData("""{ "Specimen": { "callback": {} } }""", "cannot be written")]
    [InlineData("""{ "Specimen": { "dragged": ":Specimen.OnCreated" } }""", "no public method")]
    [InlineData("""{ "Specimen": { "dragged": ":Specimen.Move" } }""", "no public method")]
    [InlineData("""{ "Specimen": { "dragged": ":Specimen.set_Enabled(IsDown)" } }""", "no public method")]
    [InlineData("""{ "Specimen": { "dragged": ":Environment.Exit" } }""", "has no Environment")]
    public void A_template_reaches_only_components_and_their_editor_fields(string json, string complaint) =>
        AssertRefused(json, complaint);

    [Fact]
    public void Endless_nesting_and_circles_are_ordinary_errors()
    {
        // Must end in a ContentException, since .NET cannot catch a stack overflow and the process
        // would end.
        AssertRefused(string.Concat(Enumerable.Repeat("""{ "children": [""", 100_000)), "depth");

        // The template names itself, so loading it would need it to be loaded already.
        Game.WithResources(("self.json", """{ "Specimen": { "template": "self" } }"""));
        Assert.Contains("circle", Assert.Throws<ContentException>(() => ResourceFolder.Load<ObjectTemplate>("self")).Message);
    }

    [Fact]
    public void A_field_that_refuses_its_value_leaves_no_objects()
    {
        // The Camera's object comes before the one that fails, so AssertRefused also shows that
        // finished siblings are removed.
        AssertRefused("""{ "children": [{ "Camera": {} }, { "Specimen": { "refuses": true } }] }""", "be set. Never.");
    }

    /// <summary>
    /// Make must throw during the call, and no Step follows, so objects left behind would still be
    /// among the roots. The message starts with the template's place, as in "Template(1,11)".
    /// </summary>
    private static void AssertRefused(string json, string complaint)
    {
        var message = Assert.Throws<ContentException>(() => Make(json)).Message;
        Assert.StartsWith("Template(", message);
        Assert.Contains(complaint, message);
        Assert.Empty(Scene.Roots);
    }
}

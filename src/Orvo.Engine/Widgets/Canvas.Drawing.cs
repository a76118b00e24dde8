/*
 * Flattens the canvas's active subtree into one reused list for drawing and hit testing. Survey
 * rebuilds it before each use, parents before children, so Draw runs forwards and FindHits
 * backwards, meeting the front widget first. A running inner canvas that overrides sorting is left
 * out of the walk, since IsShownBy lets it be shown by itself.
 */
using System.Runtime.InteropServices;

namespace Orvo.Engine;

public sealed partial class Canvas : IDrawable
{
    private readonly List<(Widget Widget, Surroundings Surroundings)> shown = [];

    bool IDrawable.IsShownBy(Camera? camera) =>
        RootCanvas is { IsRunning: true } root && (root == this || OverridesSorting) && ShownBy == camera;

    void IDrawable.Draw(DrawList list, Camera? camera)
    {
        var scale = RootCanvas!.Scale;
        Survey(camera);
        foreach (ref var entry in CollectionsMarshal.AsSpan(shown))
            (entry.Widget as Graphic)?.Draw(list, entry.Surroundings, scale);
    }

    void IDrawable.FindHits(Vector2 screenPoint, Camera? camera, List<PointerHit> hits)
    {
        Survey(camera);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var (widget, surroundings) = shown[i];
            var hit = new PointerHit(widget.Owner, camera);
            // A scroll view is no Graphic, so it passes here; a graphic can opt out.
            var takesPointer = widget is not Graphic { TakesPointer: false };
            if (takesPointer && surroundings.IsHit(widget.Rectangle.Rect, screenPoint) && !hits.Contains(hit))
                hits.Add(hit);
        }
    }

    /// <summary>Lists this canvas's graphics from back to front, with the scroll views, which take the pointer unseen.</summary>
    private void Survey(Camera? camera)
    {
        shown.Clear();
        // Starts from the parent's surroundings because Visit enters the canvas's own transform
        // itself.
        Visit(Transform, Surroundings.Of(Transform.Parent, camera));
    }

    private void Visit(Transform transform, in Surroundings outer)
    {
        var surroundings = outer.Enter(transform);
        var first = shown.Count;
        foreach (var component in transform.Owner.Components)
        {
            if (!component.IsRunning)
                continue;

            if (component is Canvas { OverridesSorting: true } && transform != Transform)
            {
                // Widgets listed before the canvas component on the same object are dropped too,
                // as they belong to the inner canvas's own walk; returning skips its children.
                CollectionsMarshal.SetCount(shown, first);
                return;
            }
            if (component is Graphic or ScrollView)
                shown.Add(((Widget)component, surroundings));
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.Active)
                Visit(children[i], surroundings);
        }
    }
}

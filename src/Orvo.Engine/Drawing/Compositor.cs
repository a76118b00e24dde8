/*
 * Turns the scene into one sorted list of placements, one for each pairing of a camera, or the
 * overlay, with a drawable it shows. The scene is walked only after Invalidate, but placements are
 * rebuilt and sorted at each Arrange, so movement needs no Invalidate. Draw goes through the list
 * forwards and FindHits backwards, so what is painted last is hit first. Both use the same static
 * lists, so Arrange must not be called again while its result is being read.
 */
using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>Puts cameras, renderers and canvases in order, and draws them.</summary>
internal static class Compositor
{
    private static readonly List<Camera> Cameras = [];
    private static readonly List<IDrawable> Drawables = [];
    private static readonly List<Placement> Placements = [];
    private static bool isStale;

    /// <summary>Cameras or drawables may have come, gone or changed places. Until then no frame has to walk the scene.</summary>
    public static void Invalidate() => isStale = true;

    /// <summary>Everything that is shown now, from back to front. Valid until the next call.</summary>
    public static ReadOnlySpan<Placement> Arrange()
    {
        if (isStale)
        {
            isStale = false;
            Cameras.Clear();
            Drawables.Clear();
            Gather(Scene.Roots);
        }

        Placements.Clear();
        foreach (var camera in Cameras)
        {
            // The lowest order and nearness put the background before the drawables of its pass.
            // The growing count gives each camera its own pass, so two of equal order are painted
            // one after the other, in scene order.
            Placements.Add(new(camera, null, (camera.Order, Placements.Count), int.MinValue, float.NegativeInfinity, 0));
            Place(camera, Placements[^1].Pass);
        }
        // The overlay's pass sorts last, even after a camera whose order is int.MaxValue, because
        // its count is higher.
        Place(null, (int.MaxValue, Placements.Count));
        Placements.Sort();
        return CollectionsMarshal.AsSpan(Placements);
    }

    public static void Draw(DrawList list)
    {
        list.Clear();
        foreach (var placement in Arrange())
        {
            if (placement.Drawable is { } drawable)
                drawable.Draw(list, placement.Camera);
            else
                placement.Camera!.DrawBackground(list);
        }
    }

    /// <summary>Replaces the contents of <paramref name="hits"/> by what lies under a screen point, foremost first.</summary>
    public static void FindHits(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        var placements = Arrange();
        for (var i = placements.Length - 1; i >= 0; i--)
        {
            var camera = placements[i].Camera;
            // The overlay has no camera, so it is tested against the whole screen. Backgrounds
            // have no drawable and give no hits.
            if ((camera?.ScreenRect ?? App.Screen).Contains(screenPoint))
                placements[i].Drawable?.FindHits(screenPoint, camera, hits);
        }
    }

    private static void Gather(IReadOnlyList<Transform> level)
    {
        for (var i = 0; i < level.Count; i++)
        {
            var transform = level[i];
            // Skips the children too, so an inactive parent hides its whole branch.
            if (!transform.Owner.Active)
                continue;

            foreach (var component in transform.Owner.Components)
            {
                if (!component.IsRunning)
                    continue;

                if (component is Camera camera)
                    Cameras.Add(camera);
                else if (component is IDrawable drawable)
                    Drawables.Add(drawable);
            }
            Gather(transform.Children);
        }
    }

    private static void Place(Camera? camera, (int, int) pass)
    {
        foreach (var drawable in Drawables)
        {
            if (!drawable.IsShownBy(camera))
                continue;

            // Negated so that the farther sorts first: depths 10 and 4 become -10 and -4. In the
            // overlay it is 0 for all, which leaves sorting order and then scene order to decide.
            var nearness = -camera?.DepthOf(drawable.Transform.Position) ?? 0;
            Placements.Add(new(camera, drawable, pass, drawable.SortingOrder, nearness, Placements.Count));
        }
    }
}

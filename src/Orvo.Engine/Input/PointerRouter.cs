namespace Orvo.Engine;

/// <summary>Finds what lies under the pointer, and hands each event to the nearest object from there up that hears it.</summary>
public static partial class PointerRouter
{
    /// <summary>How many pixels a press must move to become a drag.</summary>
    public const float DragThreshold = 10;

    /// <summary>The pointer's present state.</summary>
    public static PointerData Pointer { get; private set; } = new();

    /// <summary>A new list of everything under a screen point that takes the pointer, foremost first.</summary>
    public static List<PointerHit> HitsAt(Vector2 screenPoint)
    {
        List<PointerHit> hits = [];
        FindHits(screenPoint, hits);
        return hits;
    }

    /// <summary>Calls every running <typeparamref name="T"/> on that one object; an exception goes to the console.</summary>
    public static void Deliver<T>(SceneObject? target, PointerData data, PointerCall<T> call)
    {
        if (target is null)
            return;

        foreach (var component in target.Components)
        {
            if (!component.IsRunning || component is not T receiver)
                continue;

            try
            {
                call(receiver, data);
            }
            catch (Exception exception)
            {
                EngineConsole.Error($"{component} failed (pointer): {exception}");
            }
        }
    }

    // Filters are the game's own code and may change the scene or search it, so they are asked only once the walk is over.
    private static void FindHits(Vector2 screenPoint, List<PointerHit> hits)
    {
        Compositor.FindHits(screenPoint, hits);
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (!PassesFilters(hits[i], screenPoint))
                hits.RemoveAt(i);
        }
    }

    private static bool PassesFilters(PointerHit hit, Vector2 screenPoint)
    {
        foreach (var component in hit.Target.Components)
        {
            try
            {
                if (component.IsRunning && component is IPointerFilter filter && !filter.Accepts(screenPoint, hit.Camera))
                    return false;
            }
            catch (Exception exception)
            {
                EngineConsole.Error($"{component} failed (pointer filter): {exception}");
            }
        }

        return true;
    }

    private static SceneObject? Nearest<T>(SceneObject? start)
    {
        for (var candidate = start; candidate is not null; candidate = candidate.Transform.Parent?.Owner)
        {
            foreach (var component in candidate.Components)
            {
                if (component is T && component.IsRunning)
                    return candidate;
            }
        }
        return null;
    }
}

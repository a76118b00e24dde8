using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvo.Engine;

/// <summary>Who is to be started, called each frame, and destroyed when the frame ends.</summary>
internal static class Schedule
{
    private static readonly string[] RecurringMoments = ["OnFrame", "OnLateFrame", "OnLayout", "OnOverlay"];
    private static readonly ConditionalWeakTable<Type, StrongBox<bool>> RecursByType = [];

    private static readonly Queue<Component> Newcomers = [];
    private static readonly List<Component> Recurring = [];
    private static readonly Queue<Component> Doomed = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Newcomers.Enqueue(component);

        if (!component.IsEnlisted && Recurs(component.GetType()))
        {
            component.IsEnlisted = true;
            Recurring.Add(component);
        }
    }

    /// <summary>A transform stands for its whole object.</summary>
    public static void DestroyLater(Component component) => Doomed.Enqueue(component);

    public static void StartNewcomers()
    {
        while (Newcomers.TryDequeue(out var component))
        {
            if (component.HasStarted || !component.IsRunning)
                continue;

            component.HasStarted = true;
            component.Raise(Moment.Started);
        }
    }

    public static void Raise(Moment moment)
    {
        // By index, because a moment may enlist more components.
        for (var i = 0; i < Recurring.Count; i++)
        {
            if (Recurring[i] is { IsRunning: true } component && (component.HasStarted || moment == Moment.Layout))
                component.Raise(moment);
        }
    }

    public static void EndFrame()
    {
        while (Doomed.TryDequeue(out var component))
        {
            if (component is Transform)
                component.Owner.DestroyNow();
            else
                component.DestroyNow();
        }

        Recurring.RemoveAll(static component =>
        {
            component.IsEnlisted = component.IsRunning;
            return !component.IsEnlisted;
        });
    }

    // Most components are pictures and texts with nothing to do in a frame; leaving them out makes them free.
    private static bool Recurs(Type type) =>
        RecursByType.GetValue(type, static type => new(RecurringMoments.Any(name => Overrides(type, name)))).Value;

    private static bool Overrides(Type type, string moment) =>
        type.GetMethod(moment, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}

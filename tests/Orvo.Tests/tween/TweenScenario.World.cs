using System.Collections;
using System.Globalization;
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

internal sealed partial class TweenScenario
{
    /// <summary>A new scene that a script plays in, and what it saw there.</summary>
    private sealed class World
    {
        private const double FrameSeconds = 0.25;

        private readonly ManualClock clock;
        private readonly SceneObject[] slots;
        private readonly List<(string Label, Movrel Tween)> kept = [];
        private readonly List<string> seen = [];
        private int objectsMade;

        public World(ManualClock clock)
        {
            this.clock = clock;
            FrameLoop.Reset(clock);
            EngineConsole.Written += NoteConsole;
            Driver = new SceneObject("driver").Add<MovrelRoot>();

            // Ids only grow, so those of earlier plays are told apart from this one's, and this one's written from 1.
            FirstId = Movrel.GenerateID();
            slots = [.. Enumerable.Range(0, Slots).Select(_ => NewObject())];
            Shaker = new("shaker");
            Scratch = [.. Enumerable.Range(0, 8).Select(i => new SceneObject($"s{i}"))];
        }

        public MovrelRoot Driver { get; }

        public int FirstId { get; }

        /// <summary>Takes only shakes, whose jitter no seed decides, so that its place is not compared.</summary>
        public SceneObject Shaker { get; }

        /// <summary>The objects of bursts of launches.</summary>
        public SceneObject[] Scratch { get; }

        /// <summary>Actions that a game keeps, to start or stop again.</summary>
        public List<MovrelUtils.MovrelAct> Actions { get; } = [];

        public List<Movrel.MovrelDictionary> KeptArguments { get; } = [];

        /// <summary>The object in the slot; one that is gone gives way to a new one if <paramref name="renew"/>.</summary>
        public SceneObject Target(int slot, bool renew)
        {
            if (renew && !slots[slot].IsAlive)
                slots[slot] = NewObject();
            return slots[slot];
        }

        /// <summary>Whether a script may destroy the object: the shaker and the scratch objects stay.</summary>
        public bool IsSlot(SceneObject? obj) => Array.IndexOf(slots, obj) >= 0;

        public void Do(Action<World> call)
        {
            try
            {
                call(this);
            }
            catch (Exception exception)
            {
                Note($"throws {exception.GetType().Name}: {exception.Message}");
            }
        }

        public void Step()
        {
            clock.Advance(FrameSeconds);
            try
            {
                FrameLoop.Step();
            }
            catch (Exception exception)
            {
                Note($"frame throws {exception.GetType().Name}: {exception.Message}");
            }
            NoteFrame();
        }

        public List<string> End()
        {
            Note($"left registered: {Movrel.tweens.Count(id => id >= FirstId)}");

            // Within the play, so that what it lets go of is let go of in its own way.
            FrameLoop.Reset(clock);
            Note($"left after the scene: {Movrel.tweens.Count(id => id >= FirstId)}");
            EngineConsole.Written -= NoteConsole;
            return seen;
        }

        public void Note(string line) => seen.Add(line);

        public void Keep(string label, Movrel? tween)
        {
            Note($"{label} gives {(tween is null ? "nothing" : $"k{kept.Count}")}");
            if (tween is not null)
                kept.Add((label, tween));
        }

        public Movrel? KeptAt(int pick) => kept.Count == 0 ? null : kept[pick % kept.Count].Tween;

        public MovrelUtils.MovrelAct? ActionAt(int pick) => Actions.Count == 0 ? null : Actions[pick % Actions.Count];

        /// <summary>A callback that notes each call, and does <paramref name="effect"/> at the first.</summary>
        public Action Callback(string label, Action<World>? effect)
        {
            var isFirst = true;
            return () =>
            {
                Note($"{label} at {F(GameClock.Time)}");
                if (isFirst && effect is not null)
                {
                    isFirst = false;
                    effect(this);
                }
            };
        }

        public Action<float> Values(string label) => value => Note($"{label} = {F(value)}");

        public void Sequence(string label, IEnumerator steps)
        {
            MovrelRoot.StartTimedSequence(Noted());

            IEnumerator Noted()
            {
                yield return steps;
                Note($"{label} sequence ends at {F(GameClock.Time)}");
            }
        }

        /// <summary>The entries, with ids counted from this play's first.</summary>
        public string Describe(Movrel.MovrelDictionary args) => string.Join(", ", args.Select(entry =>
            $"{entry.Key}={(entry is { Key: "id", Value: int id } ? Id(id) : Describe(entry.Value))}"));

        private static string Describe(object? value) => value switch
        {
            null => "null",
            float number => F(number),
            Vector3 vector => V(vector),
            SceneObject named => named.Name,
            Transform transform => transform.Owner.Name,
            Delegate => "callback",
            string or Enum or bool => value.ToString()!,
            _ => value.GetType().Name,
        };

        private void NoteFrame()
        {
            Note($"frame at {F(GameClock.Time)}");
            foreach (var slot in slots)
            {
                var (place, turn) = (slot.Transform, slot.Transform.LocalRotation);
                Note($"{slot.Name}{(slot.IsAlive ? "" : " gone")} at {V(place.LocalPosition)} scale {V(place.LocalScale)} "
                    + $"turn {F(turn.X)},{F(turn.Y)},{F(turn.Z)},{F(turn.W)}{(MovrelRoot.HasMovrels(slot) ? " tweened" : "")}");
            }
            Note($"shaker {(MovrelRoot.HasMovrels(Shaker) ? "shakes" : "rests")}, "
                + $"scratch at {string.Join(" ", Scratch.Select(scratch => V(scratch.Transform.LocalPosition)))}");
            Note($"registered {string.Join(" ", Movrel.tweens.Where(id => id >= FirstId).Select(id => id - FirstId))}");
            foreach (var (label, tween) in kept)
            {
                Note($"{label}: {tween.type} {tween.method} running {tween.isRunning} paused {tween.isPaused} "
                    + $"enabled {tween.enabled} at {F(tween.percentage)} on {tween.targetObject?.Name} id {Id(tween.id)} "
                    + $"named {tween._name}; {Describe(tween.tweenArguments)}");
            }
            foreach (var args in KeptArguments)
                Note($"kept arguments: {Describe(args)}");
        }

        private string Id(int id) => id >= FirstId ? $"{id - FirstId}" : id == 0 ? "none" : "of an earlier play";

        private SceneObject NewObject() => new($"o{objectsMade++}");

        // Only the first line: a stack trace names lines of code, not behaviour.
        private void NoteConsole(ConsoleLevel level, string text) => Note($"{level}: {text.Split('\n')[0]}");

        private static string F(float value) => value == 0 ? "0" : value.ToString("R", CultureInfo.InvariantCulture);

        private static string V(Vector3 vector) => $"{F(vector.X)},{F(vector.Y)},{F(vector.Z)}";
    }
}

using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>The host queues what the user does, and the next frame plays it in the same order. Main thread only.</summary>
public static class UserInput
{
    private static readonly Queue<Entry> Pending = [];
    private static readonly List<EditKey> FrameKeys = [];
    private static readonly Signal[] KeySignals = Array.ConvertAll(Enum.GetValues<EditKey>(), _ => new Signal());

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Text,
        Key,
    }

    /// <summary>What was typed since the frame before; usually empty.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The editing keys struck since the frame before, repeats included.</summary>
    public static ReadOnlySpan<EditKey> Keys => CollectionsMarshal.AsSpan(FrameKeys);

    /// <summary>Raised for typed text, in order with <see cref="Struck"/>. The listeners of both outlive a scene load.</summary>
    public static Signal<string> Typed { get; } = new();

    /// <summary>Raised for one editing key and its repeats. It has no value, so a module needs no callback shape for it.</summary>
    public static Signal Struck(EditKey key) => KeySignals[(int)key];

    /// <summary>For the host: the pointer is at a point, in pixels from the screen's bottom left corner.</summary>
    public static void MovePointer(Vector2 position) => Pending.Enqueue(new(Kind.Move, position));

    /// <summary>For the host: the button went down or up. Repeating the present state does nothing.</summary>
    public static void SetButton(bool isDown) => Pending.Enqueue(new(isDown ? Kind.Press : Kind.Release));

    /// <summary>For the host: the wheel turned; positive is away from the user.</summary>
    public static void TurnWheel(float notches) => Pending.Enqueue(new(Kind.Wheel, new(0, notches)));

    /// <summary>For the host: characters were typed.</summary>
    public static void Type(string text) => Pending.Enqueue(new(Kind.Text, Text: text));

    /// <summary>For the host: an editing key went down or repeated.</summary>
    public static void Strike(EditKey key) => Pending.Enqueue(new(Kind.Key, Key: key));

    internal static void Play()
    {
        TypedText = "";
        FrameKeys.Clear();

        // Only what is queued now, so that a listener that queues more cannot hold the frame up.
        for (var left = Pending.Count; left > 0 && Pending.TryDequeue(out var entry); left--)
        {
            try
            {
                Play(entry);
            }
            catch (Exception exception)
            {
                EngineConsole.Error($"An input listener failed: {exception}");
            }
        }

        // Objects also move under a pointer that stands still.
        PointerRouter.Hover();
    }

    internal static void Reset()
    {
        Pending.Clear();
        FrameKeys.Clear();
        TypedText = "";
        Typed.RemoveAllListeners();
        Array.ForEach(KeySignals, signal => signal.RemoveAllListeners());
        PointerRouter.Reset();
    }

    private static void Play(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                PointerRouter.Move(entry.Amount);
                break;
            case Kind.Press:
                PointerRouter.Press();
                break;
            case Kind.Release:
                PointerRouter.Release();
                break;
            case Kind.Wheel:
                PointerRouter.Turn(entry.Amount.Y);
                break;
            case Kind.Text when entry.Text is not "":
                TypedText += entry.Text;
                Typed.Invoke(entry.Text);
                break;
            case Kind.Key:
                FrameKeys.Add(entry.Key);
                Struck(entry.Key).Invoke();
                break;
        }
    }

    private readonly record struct Entry(Kind Kind, Vector2 Amount = default, string Text = "", EditKey Key = default);
}

/*
 * Gives template tests something to fill, call and inspect. Its methods record their calls as
 * text, and its read-only properties expose private fields and the state found at creation, so
 * that a test can tell what was set, and when.
 */
namespace Orvo.Engine.Tests;

/// <summary>A component with an editor field of every sort, and some members that templates must not reach.</summary>
public sealed class Specimen : Component
{
    public readonly List<string> Calls = [];
    public readonly Signal<PointerData> Dragged = new();
    public int Count;
    public Curve? Curve;
    public Part[] Parts = [];
    public List<Specimen> Friends = [];
    public SceneObject? Thing;
    public ObjectTemplate? Template;
    public FileStream? File;
    public Action? Callback;

    [EditorField]
    private string marked = "";

    /// <summary>
    /// Lacks the attribute that the field above carries; the property below joins both, so a value
    /// that got in here would show.
    /// </summary>
    private string hidden = "";

    public string Secrets => marked + hidden;

    /// <summary>
    /// Stays -1 until creation; a creation without friends gives 0. The sum is taken just once, so
    /// it shows whether friends and their counts were filled in by then.
    /// </summary>
    public int FriendsCountAtCreation { get; private set; } = -1;

    public bool Refuses
    {
        set => throw new InvalidOperationException("Never.");
    }

    public void Ping() => Calls.Add("ping");

    public void Move(Vector2 delta) => Calls.Add($"move {delta.X}");

    public void Hear(PointerData data) => Calls.Add($"hear {data.Delta.X}");

    protected override void OnCreated() => FriendsCountAtCreation = Friends.Sum(friend => friend.Count);

    public sealed class Part(string name, object? target)
    {
        public string Name = name;
        public object? Target = target;
    }
}

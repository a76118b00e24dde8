namespace Sample;

/// <summary>What game and server say to each other, with the keys of each record.</summary>
internal enum Message : ushort
{
    /// <summary>The game asks with { device }; the answer is { name, seed, gems }.</summary>
    Login = 1,

    /// <summary>The game asks with { x, y, effort, worth } as it worked them out; the answer is { gems }.</summary>
    Step,

    /// <summary>The game sends { hero, text }; the server pushes { name, hero, text } to everyone, as rich text.</summary>
    Chat,
}

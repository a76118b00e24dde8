using System.Text;
using Raylib_cs;

namespace Orvo.Player;

/// <summary>Hands <see cref="UserInput"/> the typed text and the editing keys, in the order in which they were struck.</summary>
internal sealed class KeyFeed
{
    private static readonly Dictionary<KeyboardKey, EditKey> EditKeys = new()
    {
        [KeyboardKey.Backspace] = EditKey.Backspace,
        [KeyboardKey.Delete] = EditKey.Delete,
        [KeyboardKey.Enter] = EditKey.Enter,
        [KeyboardKey.KpEnter] = EditKey.Enter,
        [KeyboardKey.Escape] = EditKey.Escape,
        [KeyboardKey.Left] = EditKey.Left,
        [KeyboardKey.Right] = EditKey.Right,
        [KeyboardKey.Home] = EditKey.Home,
        [KeyboardKey.End] = EditKey.End,
    };

    private readonly Queue<Rune> characters = [];
    private readonly List<KeyboardKey> pressed = [];

    public void Feed()
    {
        while (Raylib.GetCharPressed() is not 0 and var code)
            characters.Enqueue(Rune.TryCreate(code, out var character) ? character : Rune.ReplacementChar);

        var typingKeys = 0;
        while (Raylib.GetKeyPressed() is not 0 and var code)
        {
            pressed.Add((KeyboardKey)code);
            typingKeys += Types(pressed[^1]) ? 1 : 0;
        }

        // The library queues characters and keys apart. Each typing key accounts for one character;
        // those left over came from an input method, and go first so that an Enter after them sends them.
        Type(characters.Count - typingKeys);
        foreach (var key in pressed)
        {
            if (EditKeys.TryGetValue(key, out var editKey))
                UserInput.Strike(editKey);
            else if (Types(key))
                Type(1);
        }
        pressed.Clear();

        foreach (var (key, editKey) in EditKeys)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                UserInput.Strike(editKey);
        }
    }

    private static bool Types(KeyboardKey key) => key is < KeyboardKey.Escape or (>= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd);

    private void Type(int count)
    {
        for (; count > 0 && characters.TryDequeue(out var character); count--)
            UserInput.Type(character.ToString());
    }
}

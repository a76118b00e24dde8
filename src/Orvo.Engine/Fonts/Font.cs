using System.Text;

namespace Orvo.Engine;

/// <summary>Draws characters into a texture as they are asked for, each from the first typeface that has it.</summary>
/// <param name="chain">Walked only as far as a character needs, so it may open its typefaces lazily.</param>
public sealed partial class Font(string name, IEnumerable<Typeface> chain)
{
    private const float BoldWidening = 1 / 22f;
    private const int SpacesPerTab = 4;

    private readonly Dictionary<int, (Typeface? Typeface, float Advance)> sources = [];

    /// <summary>The system's sans-serif, with its fallbacks for Chinese and symbols.</summary>
    public static Font BuiltIn { get; } = new("Arial.ttf", SystemTypefaces.Chain);

    public string Name { get; } = name;

    private Typeface? Primary => field ??= chain.FirstOrDefault();

    /// <summary>Reads a TrueType file; characters that it lacks come from the system's typefaces.</summary>
    /// <exception cref="InvalidDataException">The bytes are no TrueType font, or a damaged one.</exception>
    public static Font FromBytes(string name, byte[] file) =>
        new(name, SystemTypefaces.Chain.Prepend(OutlineTypeface.OfGame(file)));

    /// <summary>From the top of a line down to its baseline.</summary>
    public float Ascent(int size) => (Primary?.Ascent ?? 1) * size;

    /// <summary>From one baseline to the next.</summary>
    public float LineHeight(int size) => (Primary?.LineHeight ?? 1) * size;

    /// <summary>How far the pen moves for a Unicode code point; nothing is drawn to find out.</summary>
    public float AdvanceOf(int character, int size, FontStyle style = FontStyle.Normal)
    {
        var advance = SourceOf(character).Advance;
        return (advance > 0 && style.HasFlag(FontStyle.Bold) ? advance + BoldWidening : advance) * size;
    }

    private (Typeface? Typeface, float Advance) SourceOf(int character)
    {
        if (!sources.TryGetValue(character, out var source))
            sources[character] = source = FindSource(character);
        return source;
    }

    private (Typeface?, float) FindSource(int character)
    {
        if (character == '\t')
            return (null, SourceOf(' ').Advance * SpacesPerTab);
        if (Rune.TryCreate(character, out var rune) && Rune.IsControl(rune))
            return (null, 0);

        var typeface = chain.FirstOrDefault(candidate => candidate.Has(character)) ?? Primary;
        return (typeface, typeface?.AdvanceOf(character) ?? 0);
    }
}

using Orvo.Engine;

public static partial class Localize
{
    private const string FontPrefix = "MY";

    internal static readonly Dictionary<string, Font> lanuageFonts = [];

    /// <summary>The font of a language that has none of its own; null until <see cref="LoadAllFont"/>.</summary>
    public static Font? SystemDefaultFont { get; internal set; }

    /// <summary>Registers the font "MY" as "cn" and one like "MY_EN" as "en", skipping the rest; a key taken twice throws.</summary>
    [Bound]
    public static void LoadAllFont(object?[] fonts)
    {
        foreach (var font in fonts.OfType<Font>().Where(font => font.Name.StartsWith(FontPrefix, StringComparison.Ordinal)))
            lanuageFonts.Add(font.Name == FontPrefix ? Chinese : font.Name[(FontPrefix.Length + 1)..].ToLowerInvariant(), font);

        SystemDefaultFont = Font.BuiltIn;
    }

    /// <summary>The font that the font table picks for a language, null being the current one; else the default font.</summary>
    public static Font? GetLanguageFont(string? lang) =>
        fontMap?[lang ?? Language] is string key && lanuageFonts.TryGetValue(key, out var font) ? font : SystemDefaultFont;
}

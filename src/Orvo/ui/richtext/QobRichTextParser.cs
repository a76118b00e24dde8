using System.Text.RegularExpressions;

/// <summary>Finds the tags of a rich text. They stay in the text; a mask tells the layout how to step over them.</summary>
public partial class QobRichTextParser
{
    // The counts keep every tag under 100 characters, which is all that the mask can hold. They also keep the search
    // linear in a text that is full of unclosed tags.
    private static readonly (Regex Pattern, int Kind)[] Tags =
    [
        (new(@"<emote=(\d{3})>"), RICHTEXT_EMOTE_BASE),
        (new("<icon=(.{1,92}?)>"), RICHTEXT_CICON_BASE),
        (new(@"<res=(.{1,89}?\.png)>"), RICHTEXT_RES_PATH_BASE),
        (new("<color=([0-9a-fA-F]{8}|[0-9a-fA-F]{16})>"), RICHTEXT_COLOR_BASE),
        (new("<url=(.{1,93}?)>"), RICHTEXT_LINK_BASE),
        (new("<u>"), RICHTEXT_UNDER_LINE_BASE),
        (new("</url>"), RICHTEXT_LINK_END),
        (new("</color>"), RICHTEXT_COLOR_END),
        (new("</u>"), RICHTEXT_UNDER_LINE_END),
        (new("<b>"), RICHTEXT_BOLD_BASE),
        (new("</b>"), RICHTEXT_BOLD_END),
        (new("<i>"), RICHTEXT_ITALIC_BASE),
        (new("</i>"), RICHTEXT_ITALIC_END),
        (new(@"<size=(\d{1,92})>"), RICHTEXT_SIZE_BASE),
        (new("</size>"), RICHTEXT_SIZE_END),
        (new("<d>"), RICHTEXT_DELETE_LINE_BASE),
        (new("</d>"), RICHTEXT_DELETE_LINE_END),
    ];

    /// <summary>Returns the display text, which always ends with a line break, and hands out a new mask and tables.</summary>
    /// <param name="mask">At the first character of each tag, its kind plus its length; 0 elsewhere.</param>
    /// <param name="param">By that index, the tag's parameter, or the whole tag if it has none.</param>
    /// <param name="preLoadAsset">The kind of each picture, by its path.</param>
    public static string Parse(
        string? str, ref int[] mask, ref Dictionary<int, string> param, ref Dictionary<string, int> preLoadAsset,
        bool enableRichText)
    {
        var text = enableRichText ? (str + "\n").Replace("<r>", "\n") : str + "\n";
        (mask, param, preLoadAsset) = (new int[text.Length], [], []);
        if (enableRichText && text.Contains('<'))
        {
            foreach (var (pattern, kind) in Tags)
                ParseSingle(text, pattern, kind, mask, param, preLoadAsset);
        }
        return text;
    }

    /// <summary>Whether an emote number is still or animated; <see cref="RICHTEXT_UNKNOWN"/> outside both ranges.</summary>
    public static int GetEmoteType(int idx) => idx switch
    {
        >= ANIM_EMOTE_IDX_BEGIN and <= ANIM_EMOTE_IDX_END => RICHTEXT_ANIM_EMOTE_BASE,
        >= EMOTE_IDX_BEGIN and <= EMOTE_IDX_END => RICHTEXT_EMOTE_BASE,
        _ => RICHTEXT_UNKNOWN,
    };

    /// <summary>Whether a character is one of the usual Latin or Chinese marks of a chat message.</summary>
    public static bool IsPunctuation(char c) => "[【】]~!！@#,，.。？?".Contains(c);

    /// <summary>A fixed notice that the parser keeps no log.</summary>
    public static string GetLog() => "为了避免不必要的性能消耗，富文本的log被屏蔽了=、=";

    /// <summary>The path and kind of the picture that a tag shows; none for the other tags.</summary>
    internal static (string Path, int Kind)? PictureOf(int tagKind, string parameter) => tagKind switch
    {
        RICHTEXT_EMOTE_BASE when int.TryParse(parameter, out var number) => GetEmoteType(number) == RICHTEXT_ANIM_EMOTE_BASE
            ? (string.Format(QobRichText.animEmoteTemplatePathFormat, parameter), RICHTEXT_ANIM_EMOTE_BASE)
            : (string.Format(QobRichText.emotePngPathFormat, parameter), RICHTEXT_EMOTE_BASE),
        RICHTEXT_RES_PATH_BASE => (parameter, tagKind),
        RICHTEXT_CICON_BASE => (string.Format(QobRichText.cIconPngPathFormat, parameter), tagKind),
        _ => null,
    };

    private static void ParseSingle(
        string text, Regex pattern, int kind, int[] mask, Dictionary<int, string> parameters, Dictionary<string, int> pictures)
    {
        for (var match = pattern.Match(text); match.Success; match = match.NextMatch())
        {
            var parameter = match.Groups[^1].Value;
            mask[match.Index] = kind + match.Length;
            parameters[match.Index] = parameter;
            if (PictureOf(kind, parameter) is { } picture)
                pictures.TryAdd(picture.Path, picture.Kind);
        }
    }
}

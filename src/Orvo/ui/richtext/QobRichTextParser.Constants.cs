public partial class QobRichTextParser
{
    /// <summary>Splits a mask value: the tag's length is the remainder, and its kind is the rest.</summary>
    public const int RICHTEXT_MULL_BASE = 100;

    public const int RICHTEXT_EMOTE_BASE = 10000;

    /// <summary>Found only in the preload table; the mask marks every emote <see cref="RICHTEXT_EMOTE_BASE"/>.</summary>
    public const int RICHTEXT_ANIM_EMOTE_BASE = 10100;

    public const int RICHTEXT_RES_PATH_BASE = 10200;
    public const int RICHTEXT_CICON_BASE = 10300;
    public const int RICHTEXT_COLOR_BASE = 20000;
    public const int RICHTEXT_LINK_BASE = 20100;
    public const int RICHTEXT_UNDER_LINE_BASE = 20200;
    public const int RICHTEXT_LINK_END = 20300;
    public const int RICHTEXT_COLOR_END = 20400;

    /// <summary>Reserved; no tag produces it.</summary>
    public const int RICHTEXT_ENTER = 20500;

    public const int RICHTEXT_UNDER_LINE_END = 20600;
    public const int RICHTEXT_BOLD_BASE = 20700;
    public const int RICHTEXT_BOLD_END = 20800;
    public const int RICHTEXT_ITALIC_BASE = 20900;
    public const int RICHTEXT_ITALIC_END = 21000;
    public const int RICHTEXT_SIZE_BASE = 21100;
    public const int RICHTEXT_SIZE_END = 21200;
    public const int RICHTEXT_DELETE_LINE_BASE = 21300;
    public const int RICHTEXT_DELETE_LINE_END = 21400;
    public const int RICHTEXT_UNKNOWN = -9999;

    /// <summary>The length of a tag with one colour.</summary>
    public const int FIXED_LEN_COLOR_BLOCK = 16;

    /// <summary>The length of a tag with a top and a bottom colour.</summary>
    public const int FIXED_LEN_COLOR_MORPH_BLOCK = 24;

    public const int EMOTE_IDX_BEGIN = 1;
    public const int EMOTE_IDX_END = 499;
    public const int ANIM_EMOTE_IDX_BEGIN = 500;
    public const int ANIM_EMOTE_IDX_END = 999;
}

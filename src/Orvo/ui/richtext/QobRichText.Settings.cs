using Orvo.Engine;

public partial class QobRichText
{
    [EditorField] private string? m_Text = "";
    [EditorField] private Font? m_Font;
    [EditorField] private int m_FontSize = 28;
    [EditorField] private float m_LineHeght = 40;
    [EditorField] private float m_LineSpacing;
    [EditorField] private float m_OffCharX = 8;
    [EditorField] private int m_MaxChars = 1000;
    [EditorField] private bool m_IsCustomWidthToNewLine;
    [EditorField] private float m_CustomWidthToNewLine = 100;
    [EditorField] private bool m_IsNeedOutLine;
    [EditorField] private Color32 m_OutLineColor = Color.Black;
    [EditorField] private Color32 m_TColor = Color.Black;
    [EditorField] private bool m_IsAutoAdaptiveWidthHeight;
    [EditorField] private HorizontalOverflow m_HorizontalOverflow;
    [EditorField] private VerticalOverflow m_VerticalOverflow;
    [EditorField] private Alignment m_Alignment;
    [EditorField] private bool m_EnableRichText = true;

    /// <summary>The text with its tags.</summary>
    public string? text { get => m_Text; [Bound] set => Reparse(ref m_Text, value); }

    /// <summary>Left unset, it becomes the built-in font at start.</summary>
    public Font? font { get => m_Font; set => Relayout(ref m_Font, value); }

    /// <summary>The size of every glyph, at least 1; the size tag does not change it.</summary>
    public int fontSize { get => m_FontSize; [Bound] set => Relayout(ref m_FontSize, Math.Max(value, 1)); }

    /// <summary>The least height of a line; tall glyphs and pictures raise it.</summary>
    public float lineHeght { get => m_LineHeght; set => Relayout(ref m_LineHeght, value); }

    /// <summary>The gap between lines.</summary>
    public float lineSpacing { get => m_LineSpacing; set => Relayout(ref m_LineSpacing, value); }

    /// <summary>The gap after every character and picture.</summary>
    public float offCharX { get => m_OffCharX; set => Relayout(ref m_OffCharX, value); }

    /// <summary>How many characters of <see cref="text"/> are used, those of tags included.</summary>
    public int maxChars { get => m_MaxChars; set => Reparse(ref m_MaxChars, Math.Max(value, 0)); }

    /// <summary>Whether lines wrap at <see cref="customWidthToNewLine"/> instead of the rectangle's width.</summary>
    public bool isCustomWidthToNewLine { get => m_IsCustomWidthToNewLine; set => Relayout(ref m_IsCustomWidthToNewLine, value); }

    public float customWidthToNewLine { get => m_CustomWidthToNewLine; set => Relayout(ref m_CustomWidthToNewLine, value); }

    /// <summary>Whether glyphs get an outline; lines and pictures never do.</summary>
    public bool isNeedOutLine { get => m_IsNeedOutLine; set => Relayout(ref m_IsNeedOutLine, value); }

    public Color32 outLineColor
    {
        get => m_OutLineColor;
        [Bound]
        set
        {
            m_OutLineColor = value;
            if (m_IsNeedOutLine)
                UpdateLines();
        }
    }

    /// <summary>The colour of text outside colour tags.</summary>
    public Color color { get => m_TColor; set => Reparse(ref m_TColor, value); }

    /// <summary>The same as <see cref="color"/>, for code that handles any graphic.</summary>
    public override Color Color { get => color; set => color = value; }

    /// <summary>Whether the rectangle takes the text's size, along each axis on which the text may overflow.</summary>
    public bool isAutoAdaptiveWidthHeight
    {
        get => m_IsAutoAdaptiveWidthHeight;
        set => Relayout(ref m_IsAutoAdaptiveWidthHeight, value);
    }

    /// <summary>Whether long lines wrap or run on.</summary>
    public HorizontalOverflow horizontalOverflow { get => m_HorizontalOverflow; set => Relayout(ref m_HorizontalOverflow, value); }

    /// <summary>Truncating drops the first line that does not fit whole, and all after it.</summary>
    public VerticalOverflow verticalOverflow { get => m_VerticalOverflow; set => Relayout(ref m_VerticalOverflow, value); }

    public Alignment alignment { get => m_Alignment; set => Relayout(ref m_Alignment, value); }

    /// <summary>Off, tags are shown as they are written.</summary>
    public bool enableRichText { get => m_EnableRichText; set => Reparse(ref m_EnableRichText, value); }

    private void Reparse<T>(ref T setting, T value)
    {
        setting = value;
        ParseText();
        UpdateLines();
    }

    private void Relayout<T>(ref T setting, T value)
    {
        setting = value;
        UpdateLines();
    }
}

using Orvo.Engine;

/// <summary>Shows text with gradients, lines, styles, inline pictures and links; see <see cref="QobRichTextParser"/>.</summary>
public partial class QobRichText : Graphic, ILayoutAnswers
{
    private readonly List<LineData> m_Lines = [];
    private string m_ParsedText = "";
    private int[] m_StrMask = [];
    private Dictionary<int, string> m_ParamDict = [];
    private Dictionary<string, int> m_PreLoadAssetDic = [];
    private float m_PreferredWidth;
    private float m_PreferredHeight;
    private float laidOutScale = 1;
    private Rect laidOutRect;
    private bool m_IsFontTextureDirty;
    private bool m_IsPopulateMeshDone;

    /// <summary>How many lines are laid out.</summary>
    public int Lines => m_Lines.Count;

    /// <summary>The width of the longest line.</summary>
    public float PreferredWidth => m_PreferredWidth;

    /// <summary>The height of the lines with the gaps between them.</summary>
    public float PreferredHeight => m_PreferredHeight;

    /// <summary>Always −1: the text has no use for spare room.</summary>
    public float FlexibleWidth => -1;

    /// <inheritdoc cref="FlexibleWidth"/>
    public float FlexibleHeight => -1;

    public override Texture MainTexture => m_Font?.Texture ?? Texture.White;

    protected override bool IsPixelAligned => true;

    protected override void OnStarted()
    {
        m_Font ??= Font.BuiltIn;
        Font.Rebuilt += OnFontRebuilt;
        ParseText();
        UpdateLines();
    }

    protected override void OnFrame()
    {
        if (m_IsPopulateMeshDone)
        {
            m_IsPopulateMeshDone = false;
            UpdateAssetGo();
            if (m_IsAutoAdaptiveWidthHeight)
                AdaptSize();
        }
        if (m_IsFontTextureDirty)
            UpdateLines();
    }

    protected override void OnResized()
    {
        UpdateLines();
        base.OnResized();
    }

    protected override void OnDestroyed()
    {
        Font.Rebuilt -= OnFontRebuilt;
        ClearAssetGo();
        m_Lines.Clear();
        m_AssetDataDict.Clear();
    }

    protected override void FillMesh(MeshBuilder mesh)
    {
        // Left until the next frame, a rebuilt font, a new scale or a moved pivot would show as a flicker.
        if (m_IsFontTextureDirty || laidOutScale != PixelScale || laidOutRect != Rectangle.Rect)
            UpdateLines();

        foreach (var line in m_Lines)
            line.OnPopulateCharMesh(mesh);
        m_IsPopulateMeshDone = true;
    }

    private void OnFontRebuilt(Font rebuilt) => m_IsFontTextureDirty |= rebuilt == m_Font;

    private void ParseText()
    {
        m_ParsedText = "";
        if (!IsCreated || string.IsNullOrEmpty(m_Text))
            return;

        var kept = m_Text[..Math.Clamp(m_MaxChars, 0, m_Text.Length)];
        m_ParsedText = QobRichTextParser.Parse(kept, ref m_StrMask, ref m_ParamDict, ref m_PreLoadAssetDic, m_EnableRichText);
        PreLoadAsset();
    }

    private void AdaptSize()
    {
        if (m_HorizontalOverflow == HorizontalOverflow.Overflow)
            Rectangle.Size = Rectangle.Size with { X = m_PreferredWidth };
        if (m_VerticalOverflow == VerticalOverflow.Overflow)
            Rectangle.Size = Rectangle.Size with { Y = m_PreferredHeight };
    }
}

namespace Orvo.Engine;

/// <summary>Shows a text in one font and size.</summary>
public class Text : Graphic, ILayoutAnswers
{
    private readonly TextLayout layout = new();

    /// <summary>May hold &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; … &lt;/color&gt;. Null counts as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Content { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>None stands for <see cref="Font.BuiltIn"/>.</summary>
    public Font? Font { get; set => Change(ref field, value); }

    /// <summary>In units of the canvas; at least 1.</summary>
    public int FontSize { get; set => Change(ref field, Math.Max(value, 1)); } = 28;

    public FontStyle Style { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); }

    public HorizontalOverflow HorizontalOverflow { get; set => Change(ref field, value); }

    /// <summary>Truncating always keeps the first line.</summary>
    public VerticalOverflow VerticalOverflow { get; set => Change(ref field, value); } = VerticalOverflow.Overflow;

    /// <summary>Turn it off for text that players type.</summary>
    public bool ReadsTags { get; set => Change(ref field, value); } = true;

    public override Texture MainTexture => (Font ?? Font.BuiltIn).Texture;

    /// <summary>The width at which no line wraps.</summary>
    public float PreferredWidth => Arranged.NaturalWidth;

    /// <summary>The height of all the lines, at the width that the rectangle has now.</summary>
    public float PreferredHeight => Arranged.Height;

    protected override bool IsPixelAligned => true;

    private TextLayout Arranged => layout.Arrange(
        new(Content, Font ?? Font.BuiltIn, FontSize, Style, ReadsTags),
        HorizontalOverflow == HorizontalOverflow.Wrap ? Rectangle.Rect.Width : float.PositiveInfinity);

    protected override void FillMesh(MeshBuilder mesh) =>
        Arranged.Fill(mesh, Rectangle.Rect, Alignment, VerticalOverflow, Color, PixelScale);
}

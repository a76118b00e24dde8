namespace Orvo.Engine;

/// <summary>Keeps its rectangle at the size that the object's <see cref="ILayoutAnswers"/> ask for.</summary>
public sealed class SizeFitter : Widget
{
    public SizeFit Horizontal { get; set; }

    public SizeFit Vertical { get; set; }

    // So that components find the fitted size in their very first frame.
    protected override void OnStarted() => OnLayout();

    private protected override void OnLayout()
    {
        if (FindAnswers() is not { } answers)
            return;

        // The width first, because the height of a wrapped text depends on it.
        if (Horizontal == SizeFit.Preferred)
            Fit(0, Math.Max(answers.MinWidth, answers.PreferredWidth));
        if (Vertical == SizeFit.Preferred)
            Fit(1, Math.Max(answers.MinHeight, answers.PreferredHeight));
    }

    private void Fit(int axis, float length)
    {
        // Stretched anchors give a size back with a rounding error, which must not count as a change in every frame.
        if (Math.Abs(Rectangle.Size[axis] - length) > 1e-3f)
            Rectangle.Size = Rectangle.Size.WithElement(axis, length);
    }

    private ILayoutAnswers? FindAnswers()
    {
        ILayoutAnswers? best = null;
        foreach (var component in Owner.Components)
        {
            if (!component.IsRunning || component is not ILayoutAnswers answers)
                continue;

            if (best is null || answers.LayoutPriority > best.LayoutPriority)
                best = answers;
        }
        return best;
    }
}

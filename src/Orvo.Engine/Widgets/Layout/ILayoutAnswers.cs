namespace Orvo.Engine;

/// <summary>Tells how large a component would like its rectangle to be.</summary>
public interface ILayoutAnswers
{
    float MinWidth => 0;

    float MinHeight => 0;

    float PreferredWidth { get; }

    /// <summary>At the width that the rectangle has now.</summary>
    float PreferredHeight { get; }

    /// <summary>Among the components of one object the highest answers; among equals, the first.</summary>
    int LayoutPriority => 0;
}

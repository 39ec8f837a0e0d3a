namespace Voidwright.Engine;

/// <summary>How an object is brought to its aspect ratio.</summary>
public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent.</summary>
    FitInParent,

    /// <summary>As small as covers the parent.</summary>
    CoverParent,
}

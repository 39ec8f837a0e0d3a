namespace Voidwright.Engine;

/// <summary>How a canvas scaler arrives at its factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>The factor is given.</summary>
    Fixed,

    /// <summary>The canvas is as wide as the reference.</summary>
    MatchWidth,

    /// <summary>The canvas is as high as the reference.</summary>
    MatchHeight,

    /// <summary>The whole reference fits, and the canvas is longer one way.</summary>
    FitReference,
}

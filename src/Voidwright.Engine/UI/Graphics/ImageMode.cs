namespace Voidwright.Engine;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>The borders keep their size and the middle stretches.</summary>
    Sliced,

    /// <summary>The borders keep their size and the middle repeats.</summary>
    Tiled,

    /// <summary>Only a share of the sprite shows.</summary>
    Filled,
}

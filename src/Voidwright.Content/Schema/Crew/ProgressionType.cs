namespace Voidwright.Content;

/// <summary>The curve from a stat's first value to its final one.</summary>
public enum ProgressionType
{
    Linear,
    EaseIn,
    EaseOut,
}

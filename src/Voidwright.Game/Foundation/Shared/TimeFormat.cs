namespace Voidwright.Game;

/// <summary>The forms in which a duration can be written.</summary>
public enum TimeFormat
{
    /// <summary>"1h 30m"</summary>
    Suffix,

    /// <summary>"01:30:00"</summary>
    NoSuffix,

    /// <summary>"1h+"</summary>
    Single,
}

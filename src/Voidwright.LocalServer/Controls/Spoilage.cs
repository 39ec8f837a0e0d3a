namespace Voidwright.LocalServer;

/// <summary>A way in which a test can make a reply go wrong. All but the last still carry the operation out.</summary>
public enum Spoilage
{
    /// <summary>Only the first half of the body arrives.</summary>
    CutShort,

    /// <summary>The body is neither XML nor JSON.</summary>
    Garbage,

    /// <summary>The status is 500.</summary>
    ServerError,

    /// <summary>The connection drops before the operation has run.</summary>
    Unreachable,
}

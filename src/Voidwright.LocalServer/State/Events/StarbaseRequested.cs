namespace Voidwright.LocalServer;

/// <summary>A captain asks to log in as their fleet's starbase. Without a listener that names one, it is refused.</summary>
public sealed record StarbaseRequested(Captain Captain)
{
    public Captain? Starbase { get; set; }
}

namespace Voidwright.Content;

/// <summary>How often something begins anew.</summary>
public enum Recurrence
{
    Daily,

    /// <summary>On Mondays.</summary>
    Weekly,
    Monthly,
}

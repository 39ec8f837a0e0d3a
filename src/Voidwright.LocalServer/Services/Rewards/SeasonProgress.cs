namespace Voidwright.LocalServer;

/// <summary>Which run of the season pass a captain's points and rewards belong to.</summary>
public sealed class SeasonProgress
{
    public DateTime Start { get; set; }
}

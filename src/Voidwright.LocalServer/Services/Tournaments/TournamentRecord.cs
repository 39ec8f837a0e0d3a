namespace Voidwright.LocalServer;

/// <summary>The month whose tournament a captain has been settled up to.</summary>
public sealed class TournamentRecord
{
    public DateTime Month { get; set; }
}

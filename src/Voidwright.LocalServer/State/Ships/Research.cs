/*
 * Keeps a project's start and state, and derives its end from the design's research time.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>One research project of a ship, running or done.</summary>
public sealed partial class Research
{
    public int ResearchId { get; set; }
    public int ShipId { get; set; }
    public int ResearchDesignId { get; set; }
    public DateTime ResearchStartDate { get; set; }
    public ResearchState ResearchState { get; set; }

    public ResearchRow Design => Designs.Get<ResearchRow>(ResearchDesignId);

    /// <summary>
    /// Started at 12:00 with a ResearchTime of 90, it ends at 12:01:30.
    /// </summary>
    [ServerOnly]
    public DateTime EndDate => ResearchStartDate.AddSeconds(Design.ResearchTime);
}

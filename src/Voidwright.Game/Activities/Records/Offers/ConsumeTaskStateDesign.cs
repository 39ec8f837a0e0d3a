namespace Voidwright.Game;

/// <summary>The state of one consumption step, found by its design id.</summary>
public sealed class ConsumeTaskStateDesign
{
    public string? DesignId;

    /// <summary>2 claimable, 3 claimed, anything else not reached.</summary>
    public int state;

    /// <summary>Glint spent so far.</summary>
    public string? ProgressValue;
}

namespace Voidwright.LocalServer;

public sealed partial class Captain
{
    /// <summary>The captain's fleet, which travels inside their own record. Others' records leave it out.</summary>
    [Wire("Alliance")]
    public Fleet? Alliance => AllianceId == 0 ? null : World.Find<Fleet>(AllianceId);
}

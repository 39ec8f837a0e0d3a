namespace Voidwright.Game;

/// <summary>
/// A task whose state is "0" not done, "1" claimable or "2" claimed, and which Glint takes back once it was missed.
/// </summary>
public abstract class ActivityTaskRow : TaskRow
{
    public string? GetbackNeedGlint;
}

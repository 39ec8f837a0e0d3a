namespace Voidwright.Game;

/// <summary>A page of an activity window, with the time it was last opened.</summary>
public sealed class ActivityChildPanel : Component
{
    public DateTime _lastOpenTime = DateTime.MinValue;
}

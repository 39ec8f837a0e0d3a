namespace Voidwright.Game;

/// <summary>A page of the cadet week with a row of day buttons, which it tells the day that is chosen.</summary>
public interface INoviceDayPage
{
    Action<int>? DayChosen { get; set; }
}

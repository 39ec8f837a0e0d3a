namespace Voidwright.Game;

/// <summary>
/// The button of one day on a page of the cadet week. From its creation to its destruction it hears which day its page
/// chooses, and shows itself chosen or not.
/// </summary>
public abstract class NoviceDayButton<TPage> : Component
    where TPage : class, INoviceDayPage
{
    public int dayIndex;
    public TPage? parentClass;

    protected override void OnCreated()
    {
        if (parentClass is not null)
            parentClass.DayChosen += Selected;
    }

    protected override void OnDestroyed()
    {
        if (parentClass is not null)
            parentClass.DayChosen -= Selected;
    }

    /// <summary>Heard for every day the page chooses; <paramref name="i"/> is that day.</summary>
    public abstract void Selected(int i);

    public abstract void ResetState();
}

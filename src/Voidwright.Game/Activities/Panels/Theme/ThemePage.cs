namespace Voidwright.Game;

/// <summary>
/// A page of an activity window, which the window shows and hides: it sets itself up the first time it is shown, and
/// refreshes when it is shown again.
/// </summary>
public abstract class ThemePage : Component
{
    /// <summary>Set when the page is hidden, so that its next showing refreshes it.</summary>
    public bool isNeedReOpen;

    private bool isSetUp;

    protected static ActivityManager Activities => ActivityManager.Instance;

    protected override void OnEnabled()
    {
        if (!isSetUp)
        {
            isSetUp = true;
            FirstShown();
        }
        else if (isNeedReOpen)
        {
            ShownAgain();
            isNeedReOpen = false;
        }
    }

    protected override void OnDisabled()
    {
        isNeedReOpen = true;
        Hidden();
    }

    protected abstract void FirstShown();

    protected virtual void ShownAgain() { }

    protected virtual void Hidden() { }
}

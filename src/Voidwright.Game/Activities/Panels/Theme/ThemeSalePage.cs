namespace Voidwright.Game;

/// <summary>
/// A page of the festival that sells its cards: it builds them when first shown and again after a new design set,
/// counts down while shown, and after an accepted purchase stores the reply and shows the player's new balances.
/// </summary>
public abstract class ThemeSalePage<TInfo> : ThemePage
    where TInfo : VWJsonObject, new()
{
    [Wired]
    public TextLabel timerText = null!;

    private Routine? timerRoutine;

    /// <summary>The page's flag, set by the window after a new design set, that rebuilds the cards.</summary>
    protected abstract bool ForceInit { get; set; }

    /// <summary>Takes the page's design set from the manager again.</summary>
    protected abstract void ReadSet();

    public abstract void InitPanel();

    public abstract void UpdateMainUI();

    /// <summary>The countdown that the timer shows while the page is.</summary>
    protected abstract IEnumerator Countdown();

    /// <summary>Stores an accepted purchase's reply in the manager.</summary>
    protected abstract void Store(TInfo info);

    protected override void FirstShown()
    {
        ReadSet();
        InitPanel();
        StartSaleTimer();
    }

    protected override void ShownAgain()
    {
        if (!ForceInit)
        {
            UpdateMainUI();
            return;
        }
        ReadSet();
        InitPanel();
        ForceInit = false;
        StartSaleTimer();
    }

    protected override void Hidden() => StopTimer();

    public void UpdateResources()
    {
        GameController.CurrentUIManager?.UpdateUI();
        UpdateMainUI();
    }

    /// <summary>Sends a purchase with the wait panel up; its result goes to the page first, then to the card.</summary>
    protected void Send(Action<VWRTypedActionCompletionHandler<ServerPurchase>> request, Action<ServerPurchase?> card)
    {
        request(
            new(
                SceneObject,
                result =>
                {
                    GetPurchaseComplete(result);
                    card(result);
                }
            )
        );
        AlertController.ShowWaitPanel("Please wait...".Translate());
    }

    public void GetPurchaseComplete(ServerPurchase? result)
    {
        if (ActivityPanels.Accepted<TInfo>(result) is { } info)
        {
            Store(info);
            ShipManager.Instance.GetCurrentResources(UpdateResources);
        }
        AlertController.HideWaitPanel();
    }

    public void StartSaleTimer()
    {
        StopTimer();
        timerRoutine = RunRoutine(Countdown());
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    public void HandleClose() => StopTimer();
}

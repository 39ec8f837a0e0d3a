/*
 * Shows the hamper's rewards and leads the player from purchase to daily claim. The first showing
 * builds the reward cells from the design data; later ones only refresh their state, unless
 * isForceInit asks for a rebuild. A claim goes to the server through RequestRewardOnClick, and
 * GetRewardComplete stores the answer before the page is drawn again, since State is read from
 * that stored answer. The countdown runs only between being shown and hidden.
 */
namespace Voidwright.Game;

/// <summary>
/// The festival's daily hamper: bought once in the bank, then claimed on every day of the festival. It shows the
/// hamper's rewards and one control by the player's state.
/// </summary>
public sealed partial class ThemeDailyOfferPanel : ThemePage
{
    /// <summary>
    /// Set by ThemeAllPanel after new designs are downloaded and cleared by ShownAgain once the
    /// cells are rebuilt.
    /// </summary>
    public static bool isForceInit;

    [Wired]
    public SceneObject gridContainer = null!;

    [Wired]
    public SceneObject purchaseBtn = null!;

    [Wired]
    public SceneObject receiveBtn = null!;

    [Wired]
    public SceneObject receivedImg = null!;

    [Wired]
    public TextLabel timerText = null!;

    /// <summary>
    /// The reward cells that RefreshItmes updates without building them anew.
    /// </summary>
    public ThemeOfferItem[] offerItems = [];
    public ThemeDailyOfferData? panelData;

    private Routine? timerRoutine;

    /// <summary>
    /// A static flag outlives the page, so it is cleared whenever the runtime resets.
    /// </summary>
    static ThemeDailyOfferPanel() => Runtime.Resetting += () => isForceInit = false;

    /// <summary>
    /// Empty while no state has arrived; RefreshState ignores that value, so the controls stay as
    /// they are.
    /// </summary>
    private static string State => Activities.themeDailyOfferInfo?.Msg?.state ?? "";

    protected override void FirstShown()
    {
        panelData = Activities.themeDailyOfferData;
        InitPanel();
        StartSaleTimer();
    }

    protected override void ShownAgain()
    {
        // New designs mean new rewards, so panelData must be taken again before InitPanel;
        // otherwise the present cells are kept.
        if (isForceInit)
        {
            panelData = Activities.themeDailyOfferData;
            InitPanel();
            isForceInit = false;
        }
        else
            UpdateMainUI();
        StartSaleTimer();
    }

    protected override void Hidden() => StopTimer();

    public void InitPanel()
    {
        var state = State;
        // The old cells go first, or a rebuild would put the new ones beside them.
        RemoveAllChildren(gridContainer.Transform);
        foreach (var row in panelData.Rows())
        {
            offerItems = new ThemeOfferItem[row.Rewards.Length];
            for (var i = 0; i < row.Rewards.Length; i++)
            {
                var cell = Templates.Of<ThemeOfferItem>().Create<ThemeOfferItem>(gridContainer.Transform);
                cell.init(row.Rewards[i], state);
                offerItems[i] = cell;
            }
        }
        RefreshState(state);
    }

    public void UpdateMainUI()
    {
        var state = State;
        RefreshState(state);
        RefreshItmes(state);
    }

    /// <summary>
    /// Runs once the resources are reloaded after a claim, so the main interface shows the new
    /// amounts along with the claimed state.
    /// </summary>
    public void UpdatePanelUI()
    {
        GameController.CurrentUIManager?.UpdateUI();
        UpdateMainUI();
    }

    /// <summary>"0" offers the bank, "1" the claim, "2" shows it claimed; any other state changes nothing.</summary>
    public void RefreshState(string state)
    {
        if (state is not ("0" or "1" or "2"))
            return;
        purchaseBtn.SetActive(state == "0");
        receiveBtn.SetActive(state == "1");
        receivedImg.SetActive(state == "2");
    }

    public void RefreshItmes(string state)
    {
        // A cell may have been destroyed since it was stored, so each is checked before use.
        foreach (var cell in offerItems)
            if (cell.Exists())
                cell.RefershItemState(state);
    }

    public void SetPurchaseState() => RefreshState("0");

    public void SetReceiveBtnState() => RefreshState("1");

    public void SetReceivedImgState() => RefreshState("2");

    public void GotoBank()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();
    }

    public void RequestRewardOnClick()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The claim uses the first design row. Without one, the player gets an error and nothing
        // is sent.
        if (panelData?.Data.Values.FirstOrDefault() is not { } row)
        {
            AlertController.ShowAlert("Oops".Translate(), " offerItemDesign is undefined", isError: true);
            return;
        }
        UserManager.Instance.ReceiveThemeDailyOffer(
            ActivityPanels.Int(row.ThemeDailyGiftDesignID),
            new(SceneObject, GetRewardComplete)
        );
        AlertController.ShowWaitPanel("Please wait...".Translate());
    }

    public void GetRewardComplete(ServerPurchase? result)
    {
        if (ActivityPanels.Accepted<ThemeDailyOfferInfo>(result) is { } info)
        {
            // Stored before the reload is started, because UpdatePanelUI reads State from it. A
            // refused claim skips both steps but still hides the wait panel.
            Activities.UpdateThemeDailyOfferInfoData(info);
            ShipManager.Instance.GetCurrentResources(UpdatePanelUI);
        }
        AlertController.HideWaitPanel();
    }

    /// <summary>
    /// Counts to 00:00 UTC, not to China midnight: at 23:59:00 UTC it starts from 60 seconds.
    /// </summary>
    public void StartSaleTimer()
    {
        StopTimer();
        timerRoutine = RunRoutine(ThemeCountdown.ToNextUtcDay(timerText));
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    public void HandleClose() => StopTimer();

    public int GetCurrentTime(out int remainingTime) => remainingTime = ThemeCountdown.SecondsToNextUtcDay();

    public static void RemoveAllChildren(Transform parent)
    {
        // Works on a copy of the list, so destroying a child can't disturb the loop.
        var children = parent.Children.ToList();
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].SceneObject.Destroy();
    }
}

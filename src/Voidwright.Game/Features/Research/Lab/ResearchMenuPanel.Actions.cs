/*
 * Handles a press of the action button and the server replies that follow from it. BuyResearch
 * looks at what is running and goes either to StartSelection, which checks Glint and then gas or
 * supplies, or to OfferRush, which picks between a free finish, the boost gauge and Glint. Starts
 * pass through BeginResearch to StartResearchComplete, where the costs are taken from the local
 * balances; rushes end in one of the two ResearchRushed overloads. The replies arrive later, so
 * the costs travel along as arguments, while the chosen research is read from
 * currentResearchDesignSelection, shared with the rest of the panel.
 */
namespace Voidwright.Game;

// The action button: starting the chosen research once its costs are covered, or rushing the running one.
public sealed partial class ResearchMenuPanel
{
    /// <summary>
    /// Outside a station login there is nothing to ask. In a station the alliance rank must allow
    /// research, and rushing needs the build speed-up right as well; a missing user or missing
    /// permissions fails the pattern and counts as a refusal.
    /// </summary>
    private static bool MayResearch(bool alsoRush) =>
        !UserManager.stationLogin
        || UserManager.OriginalVwUser?.AlliancePermissions is { canResearch: true } rank
            && (!alsoRush || rank.canSpeedUpBuild);

    public void BuyResearch()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (currentResearchDesignSelection is not { } selection)
            return;
        // A null here means that nothing is running, and only then can a start be tried. While
        // something runs, both rights are asked for first, even if the press would end in no more
        // than the in-progress message.
        var running = Research.GetCurrentResearch(getFirstResearchIfNull: false);
        if (running is null)
            StartSelection(selection);
        else if (!MayResearch(alsoRush: true))
            DenyAccess();
        else if (running.ResearchDesignId == selection.ResearchDesignId)
            OfferRush(running);
        else
            ShowError(
                "Research In Progress",
                "There is currently a research in progress. Try again later once the research is completed."
            );
    }

    private void StartSelection(ResearchDesign selection)
    {
        if (!MayResearch(alsoRush: false))
        {
            DenyAccess();
            return;
        }
        // Glint is checked before gas, so that nobody is offered a paid top-up for a research
        // whose own Glint cost they cannot meet.
        if (UserManager.Glint < selection.GlintCost)
        {
            SharedManager.ShowInsufficientGlintDialogue(selection.GlintCost.ToGlintObject());
            return;
        }

        // The same gas cost is paid from Supplies in a station and from the ship's gas otherwise.
        // A missing ship counts as a balance of 0.
        var station = UserManager.stationLogin;
        var balance = station ? UserManager.Supplies : Ship?.TotalGas ?? 0;
        if (balance >= selection.GasCost)
        {
            // One of the first two arguments is 0, so StartResearchComplete can subtract both
            // without asking which login it is.
            BeginResearch(station ? 0 : selection.GasCost, station ? selection.GasCost : 0, selection.GlintCost, null);
            return;
        }

        // Only the gap is bought: with a cost of 500 and a balance of 350, lacking is 150 and the
        // price is asked for 150.
        var lacking = selection.GasCost - balance;
        var missing = station ? lacking.ToSuppliesObject() : lacking.ToGasObject();
        var price = SharedManager.GetGlintRequiredToPurchaseResources(missing).ToGlintObject();
        AlertController.ShowMissingResourceOptionPanel("Not enough resources".Translate(), missing, price, TopUp);

        void TopUp()
        {
            var handler = new VWRTypedActionCompletionHandler<ServerPurchase>(SceneObject, ToppedUp);
            if (station)
                SharedManager.ConvertGlintToSupplies(lacking, price, handler);
            else
                SharedManager.ConvertGlintToResource(missing, price, handler);
        }

        // The start goes out as soon as the top-up reports. The server takes the research's own Glint with the
        // gas, so that cost is deducted here too; if the top-up left too little Glint, the server refuses the start
        // and its message is shown.
        void ToppedUp(ServerPurchase? purchase) =>
            BeginResearch(
                station ? 0 : selection.GasCost,
                station ? selection.GasCost : 0,
                selection.GlintCost,
                purchase?.error
            );
    }

    private void OfferRush(VWResearch running)
    {
        // The price is worked out from the time left at the press, and the confirmation keeps this
        // same group however long the dialogue stays open.
        var rushCost = SharedManager
            .GetSpeedUpCostWithConstructionTime(running.ResearchTimeRemaining, freeTime: true)
            .ToGlintObject();
        var gaugeUsable = BoostGaugeUI.CanUseBoostGauge();
        // The order of these cases matters: a price below 1 rushes without a question, the Glint
        // shortage only stops a player who cannot use the gauge, and a usable gauge is offered
        // before Glint even when there is Glint enough.
        if (rushCost.quantity < 1)
        {
            RushResearch(running, rushCost);
        }
        else if (UserManager.Glint < rushCost.quantity && !gaugeUsable)
        {
            SharedManager.ShowInsufficientGlintDialogue(rushCost);
        }
        else if (gaugeUsable)
        {
            // The gauge spends no more than the research still needs: with 600 in the gauge and
            // 90.7 seconds left, seconds is 90, as the cast drops the fraction.
            var seconds = Math.Min(BoostGaugeUI.GetBoostGaugeAmount(), (int)running.ResearchTimeRemaining);
            AlertController.ShowOptionPanel(
                "Rush Research".Translate(),
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Speed up research by {0}?".Translate(),
                    BoostGaugeUI.GetCappedTimeString(Math.Min(seconds, BoostGaugeUI.GetBoostGaugeCap()))
                ),
                () => RushResearchBoostGauge(running, seconds)
            );
        }
        else
        {
            AlertController.ShowOptionPanel(
                "Rush Research".Translate(),
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Speed up research for {0} {1}?".Translate(),
                    rushCost.quantity,
                    rushCost.GetRewardName()
                ),
                () => RushResearch(running, rushCost)
            );
        }
    }

    public void RushResearch(VWResearch research, VWResourceGroup rushCost)
    {
        research.rushedResearch = true;
        Research.RushResearch(
            research.ResearchId,
            new(SceneObject, error => ResearchRushed(error, research, rushCost))
        );
    }

    /// <summary>The reply has set the Glint balance already, so nothing is taken here.</summary>
    public void ResearchRushed(VWServerMessage? error, VWResearch research, VWResourceGroup rushCost)
    {
        if (error is not null)
        {
            ShowReloadingError(error);
            return;
        }
        SoundManager.Instance.PlaySound("chemistry.ogg");
        // Moving the start back by the full research time puts its end in the past before
        // CompleteResearch is called. A research of 3600 seconds begun 600 seconds ago then counts
        // as begun 4200 seconds ago. Without a design the start does not move.
        research.ResearchStartDate = research.ResearchStartDate.AddSeconds(
            -(research.ResearchDesign?.ResearchTime ?? 0)
        );
        Research.CompleteResearch(research, restartIfNew: false);
        Refresh();
    }

    public void RushResearchBoostGauge(VWResearch research, int actualCost)
    {
        research.rushedResearch = true;
        Research.RushResearchBoostGauge(
            research.ResearchId,
            new(SceneObject, error => ResearchRushed(error, research, actualCost))
        );
    }

    /// <summary>
    /// Reply to a gauge rush, told apart from the Glint one by its integer cost. The gauge may
    /// cover only part of the time, so the state is read after the reply instead of completing the
    /// research here.
    /// </summary>
    public void ResearchRushed(VWServerMessage? error, VWResearch research, int actualCost)
    {
        if (error is not null)
        {
            ShowReloadingError(error);
            return;
        }
        SoundManager.Instance.PlaySound("chemistry.ogg");

        // A research that the gauge did not finish goes on counting down.
        if (research.ResearchState == ResearchState.Researching)
            StartResearchTimer(research);
        Refresh();
    }

    public void BeginResearch(int gasCost, int supplyCost, int glintCost, VWServerMessage? error)
    {
        // The top-up's error arrives here too, so a failed purchase stops before any request is
        // sent. With no error and nothing chosen, the method ends silently.
        if (error is not null || currentResearchDesignSelection is not { } selection)
        {
            if (error is not null)
                ShowError("Oops", error.Message, translateMessage: false);
            return;
        }
        SoundManager.Instance.PlaySound("chemistry.ogg");
        // Goes up before the request; StartResearchComplete takes it down first thing, so that a
        // refused start does not leave it on the screen.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        Research.StartResearch(
            selection.ResearchDesignId,
            SharedManager.CurrentTime(),
            (reply, started) => StartResearchComplete(reply, started, gasCost, supplyCost, glintCost)
        );
    }

    public void StartResearchComplete(
        VWServerMessage? error,
        VWResearch? newResearch,
        int gasCost,
        int supplyCost,
        int glintCost
    )
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            ShowError("Oops", error.Message, translateMessage: false);
            return;
        }
        // The balances belong to the player and the ship, not to this panel, so they are reduced
        // before the check that the panel still exists. Put after it, a panel closed during the
        // wait would leave the costs untaken on the client.
        if (Ship is { } ship)
            ship.TotalGas -= gasCost;
        UserManager.Supplies -= supplyCost;
        UserManager.Glint -= glintCost;
        if (!this.Exists())
            return;
        // The timer runs on the research that the manager holds under this design, not on the
        // object from the reply; if it holds none, no timer starts.
        if (newResearch is not null && Research.GetResearch(newResearch.ResearchDesignId) is { } held)
            StartResearchTimer(held);
        UpdateResearchMenu();
        ResourcePanel.UpdateAllResourcePanels();
        MainSceneUIManager.Instance.OrNull()?.selectionBlocker.SetActive(false);
        selectedRoom.OrNull()?.GetComponent<RoomMainEntity>()?.StartResearchCheck();
    }

    private void Refresh()
    {
        UpdateResearchMenu();
        // The cast gives null in a scene with another UI manager, which skips the research check
        // but still updates the resource panels.
        var ui = GameController.CurrentUIManager;
        (ui as MainSceneUIManager)?.CheckResearches();
        ui?.UpdateAllResourcePanels();
    }

    /// <summary>
    /// Used for failed rushes: closing the alert calls ForceDisconnect, whereas a failed start goes
    /// through ShowError and leaves the player in the menu.
    /// </summary>
    private static void ShowReloadingError(VWServerMessage error) =>
        AlertController.ShowAlert(
            "Oops".Translate(),
            error.Message,
            isError: true,
            closeAction: () => AlertController.ForceDisconnect(false)
        );

    private static void DenyAccess() => ShowError("Access Denied", "You don't have permission to perform this action!");

    /// <summary>
    /// Pass translateMessage as false for text that comes from the server, which is shown as
    /// received; the title is translated either way.
    /// </summary>
    private static void ShowError(string title, string message, bool translateMessage = true) =>
        AlertController.ShowAlert(title.Translate(), translateMessage ? message.Translate() : message, isError: true);
}

/*
 * Shows the research picked from the list and keeps its button up to date. SelectResearchItem
 * finds the design, stores it in currentResearchDesignSelection and fills the picture and texts;
 * ShowButtonState then decides between blocked, rush and start, and ShowComparison fills the stat
 * rows. For the running research, ResearchRushChecker goes on redrawing the price at each timer
 * step until the research ends or another is chosen. The stored selection must be set before the
 * button is drawn, because the cost and rush code read it from the field.
 */
using QuillEngine;

namespace Voidwright.Game;

// The chosen research: its picture and texts, and the one button, which starts it, rushes it or says why it cannot.
public sealed partial class ResearchMenuPanel
{
    public void SelectResearchItem(SceneObject button)
    {
        SoundManager.Instance.PlaySound("UISelect.ogg");
        ActivateResearchSelector(button);

        researchMenuSelectedItemContainer.Parent?.LocalScale = buttonScale;
        ShopViews.Clear(researchMenuSelectedItemContainer);
        // The button's index is a position in the manager's design list, so the list buttons must
        // be numbered in that order. A button without data gives -1, for which ElementAtOrDefault
        // returns null, and the method stops.
        var index = button.GetComponent<ButtonData>()?.index ?? -1;
        if (Research.GetResearchDesigns().ElementAtOrDefault(index) is not { } selection)
            return;

        var picture = Kit.Figure().Named(selection.ResearchName + "Selection").At(TextAlignment.Center);
        picture.Under(researchMenuSelectedItemContainer);
        picture.SceneObject.GetComponent<Image>().SetImageSprite(selection.Sprite, nativeSize: true);
        currentResearchDesignSelection = selection;

        var done = Research.HasCompletedResearch(selection.ResearchDesignId);
        researchMenuSelectedItemNameText.Text = selection.ResearchName;
        researchMenuSelectedItemDescriptionText.Text = selection.ResearchDescription;
        // A finished research, or one that takes less than 1 second, shows neither the icon nor
        // the time.
        var showsTime = selection.ResearchTime >= 1 && !done;
        researchMenuResearchTimeIcon.SetActive(showsTime);
        researchMenuResearchTimeText.SceneObject.SetActive(showsTime);
        if (showsTime)
            researchMenuResearchTimeText.Text = SharedManager.ConvertTimeToString(selection.ResearchTime);

        var running = Research.GetCurrentResearch(getFirstResearchIfNull: false);
        // Hides the bar left by an earlier choice. It has to come before ShowButtonState, which
        // shows it again for the running research alone.
        ShowProgress(false);
        ShowButtonState(selection, done, running);
        ShowComparison(selection);
    }

    private void ShowButtonState(ResearchDesign selection, bool done, VWResearch? running)
    {
        // Both captions go off first, so that a blocked button, which returns early, carries only
        // its reason.
        researchMenuBuyRushText.SceneObject.SetActive(false);
        startText.SetActive(false);
        if (done)
        {
            ShowBlocked("Completed".Translate().ToUpperInvariant().Translate(), Disabled);
            return;
        }
        // The first reason that applies is the one shown: done, then lab level, then the required
        // research. At lab level 3, a design that needs 4 asks for the upgrade even if its
        // required research is missing too.
        if (LabLevel < selection.RequiredLabLevel)
        {
            ShowBlocked("UPGRADE REQUIRED".Translate(), Color.White);
            return;
        }
        // An id of 0 means that nothing is required. A required research that was never started is
        // null here, differs from Completed and so blocks as well.
        if (
            selection.RequiredResearchDesignId != 0
            && Research.GetResearch(selection.RequiredResearchDesignId)?.ResearchState != ResearchState.Completed
        )
        {
            ShowBlocked("Requirements Not Met".Translate().ToUpperInvariant(), Color.White);
            return;
        }

        // ShowBlocked may have turned these off for the last choice, so they are turned on again
        // before the cost is drawn.
        researchMenuBuyButton.Interactable = true;
        researchMenuBuyCostIcon.SceneObject.SetActive(true);
        if (running?.ResearchDesignId == selection.ResearchDesignId)
        {
            researchMenuBuyRushText.SceneObject.SetActive(true);
            ShowProgress(true);
            ShowTimeLeft(running);
            ShowRushCost(running);
            StopRoutine(nameof(ResearchRushChecker));
            RunRoutine(ResearchRushChecker());
        }
        else
        {
            // This is also reached while a different research runs: the start cost is shown, and
            // BuyResearch answers the press with the in-progress message.
            startText.SetActive(true);
            SetResearchCosts();
        }

        void ShowBlocked(string text, Color color)
        {
            researchMenuBuyButton.Interactable = false;
            researchMenuBuyCostIcon.SceneObject.SetActive(false);
            researchMenuBuyCostText.Text = text;
            researchMenuBuyCostText.Color = color;
        }
    }

    private void ShowProgress(bool shown)
    {
        researchMenuProgressBarFrame.SetActive(shown);
        // The spacer is shown exactly when the bar is not, so one of the two is active at any
        // time.
        progressSpace.SetActive(!shown);
    }

    /// <summary>What finishing the running research now costs: Glint, time from the gauge, or nothing at the end.</summary>
    private void ShowRushCost(VWResearch running)
    {
        var cost = SharedManager.GetSpeedUpCostWithConstructionTime(running.ResearchTimeRemaining, freeTime: true);
        if (cost < 1 || BoostGaugeUI.CanUseBoostGauge())
        {
            // A usable gauge shows time instead of a price: with 60 in the gauge and 90 seconds
            // left, the text is made from 60, within the gauge's cap.
            researchMenuBuyCostIcon.SceneObject.SetActive(false);
            researchMenuBuyCostText.Color = Color.White;
            researchMenuBuyCostText.Text = BoostGaugeUI.CanUseBoostGauge()
                ? BoostGaugeUI.GetCappedTimeString(
                    Math.Min(BoostGaugeUI.GetBoostGaugeAmount(), (int)running.ResearchTimeRemaining)
                )
                : "FREE".Translate();
            return;
        }
        // An earlier pass may have hidden the icon, so it is turned on again whenever a Glint
        // price is shown.
        researchMenuBuyCostIcon.SceneObject.SetActive(true);
        researchMenuBuyCostIcon.SetImageSprite(glintSprite, nativeSize: true);
        researchMenuBuyCostText.Text = cost.ToFormattedString(roundUp: true, truncateMillions: true);
        researchMenuBuyCostText.Color = UserManager.Glint >= cost ? Color.White : Short;
    }

    /// <summary>The start cost: Glint before gas, and free when it has neither.</summary>
    public void SetResearchCosts()
    {
        if (currentResearchDesignSelection is not { } selection)
            return;
        int cost,
            balance;
        // One price fits on the button, so a research that costs both shows its Glint alone;
        // StartSelection still checks both when it is pressed.
        if (selection.GlintCost >= 1)
        {
            researchMenuBuyCostIcon.SetImageSprite(glintSprite, nativeSize: true);
            (cost, balance) = (selection.GlintCost, UserManager.Glint);
        }
        else if (selection.GasCost >= 1)
        {
            researchMenuBuyCostIcon.SetImageSprite(
                UserManager.stationLogin ? supplySprite : gasSprite,
                nativeSize: true
            );
            (cost, balance) = (
                selection.GasCost,
                UserManager.stationLogin ? UserManager.Supplies : Ship?.TotalGas ?? 0
            );
        }
        else
        {
            researchMenuBuyCostIcon.SceneObject.SetActive(false);
            researchMenuBuyCostText.Text = "FREE".Translate();
            researchMenuBuyCostText.Color = Color.White;
            return;
        }
        researchMenuBuyCostText.Text = cost.ToFormattedString(roundUp: true, truncateMillions: true);
        // Too small a balance only changes the colour. The button stays usable, since a press
        // leads to the shortage dialogue or the offer to buy what is missing.
        researchMenuBuyCostText.Color = balance >= cost ? Color.White : Short;
    }

    /// <summary>
    /// Keeps the rush price current while the running research stays chosen. It ends with the research too, since
    /// a research that was finished can be chosen again at once, as done, and must then keep saying so.
    /// </summary>
    public IEnumerator ResearchRushChecker()
    {
        // ShowButtonState has just drawn the price, so the first redraw can wait a frame.
        yield return null;
        var running = Research.GetCurrentResearch(getFirstResearchIfNull: false);
        // The research is fetched once and its state read anew at each step. If nothing is
        // running, the pattern fails on null and the routine ends at once.
        while (
            running is { ResearchState: ResearchState.Researching }
            && currentResearchDesignSelection?.ResearchDesignId == running.ResearchDesignId
        )
        {
            ShowRushCost(running);
            yield return Yielders.Get(TimerStep);
        }
    }
}
